using Ripplemere.Engine.Core;

namespace Ripplemere.World;

/// <summary>
/// The content of one tile. At every wrap the tile throws its content away and draws what it is now:
/// open water (90 %), a patch of microorganisms (5 %) or a stone group (5 %). Open water that has wrapped
/// at least once raffles one thing when it first comes within 10 units of the centre, and only if the
/// whole 5 × 5 block around it is open water too.
/// </summary>
public sealed partial class ObjGenerator : Component, RecieveInterface
{
    public const string Green = "green";
    public const string Red = "red";
    public const string Brown = "brown";

    /// <summary>The other tiles of the 5 × 5 block.</summary>
    public const int BlockTiles = 24;

    /// <summary>Half-width of the square around the centre inside which the search runs.</summary>
    public const float SearchReach = 10f;

    /// <summary>The tile is open water (content never clears it).</summary>
    public bool green_flg;

    /// <summary>The neighbourhood search is still due.</summary>
    public bool sarch_flg
    {
        get => searchDue;
        set => Write(ref searchDue, value);
    }
    private bool searchDue;

    /// <summary>The tile holds an exit counted in <see cref="WorldGenerator.Exits"/>.</summary>
    public bool Exit_flg;

    /// <summary>The kind drawn at the last wrap: <see cref="Green"/>, <see cref="Red"/> or <see cref="Brown"/>.</summary>
    public string tile = Green;

    /// <summary>Open-water tiles found by the last search (<see cref="BlockTiles"/> = all).</summary>
    public int green_count;

    /// <summary>The tile has wrapped at least once; only then may it raffle.</summary>
    public bool Start_flg;

    public bool Egg_flg;

    /// <summary>The tile holds a crayfish or dark-state sign counted in <see cref="WorldGenerator.Enemmies"/>.</summary>
    public bool Enemmy_flg
    {
        get => holdsEnemy;
        set => Write(ref holdsEnemy, value);
    }
    private bool holdsEnemy;

    // The grid that checks this tile keeps its two flags above, and reads them again when told of a write.
    [KeptOnReuse] private TileGrid? grid;
    [KeptOnReuse] private int gridIndex;

    /// <summary>From now on each write of <see cref="sarch_flg"/> or <see cref="Enemmy_flg"/> is told to <paramref name="checker"/>, as its tile <paramref name="index"/>.</summary>
    internal void CheckedBy(TileGrid checker, int index)
    {
        grid = checker;
        gridIndex = index;
    }

    private void Write(ref bool flag, bool value)
    {
        flag = value;
        grid?.FlagWritten(gridIndex);
    }

    /// <summary>The content object made last, while it lives.</summary>
    public GameObject? new_obj { get => madeLast.Target; set => madeLast = value; }
    private Handle<GameObject> madeLast;

    private WorldGenerator? world;
    private ScrollObject? scroll;

    protected override void Start()
    {
        world = GameObject.Parent?.GetComponent<WorldGenerator>();
        scroll = GetComponent<ScrollObject>();
    }

    protected override void Update() => Step();

    /// <summary>The frame's checks; the world's <see cref="TileGrid"/> calls them for the tiles it made.</summary>
    internal void Step()
    {
        if (world is null) return;
        // Safe travel takes every crayfish and sign away: the tile is drawn again where it stands.
        if (Enemmy_flg && world.Session is { zen_flg: true }) OnScrollEnd();
        if (!sarch_flg) return;
        var p = Transform.Position;
        if (MathF.Abs(p.X) >= SearchReach || MathF.Abs(p.Y) >= SearchReach) return;
        Search();
        if (green_count == BlockTiles && Start_flg) Raffle();
        sarch_flg = false;
    }

    /// <summary>Clears the content and draws the tile again.</summary>
    public void OnScrollEnd()
    {
        green_count = 0;
        Settle();
        // Destroyed children stay listed until the end of the frame, so this reaches every one.
        for (int i = 0; i < GameObject.ChildCount; i++) Game.Destroy(GameObject.Child(i));
        Start_flg = true;
        int d = Game.Random.Range(0, 100);
        tile = d < 90 ? Green : d < 95 ? Red : Brown;
        green_flg = tile == Green;
        sarch_flg = green_flg;
        if (tile == Red) MicrobeGenerate();
        else if (tile == Brown) StoneGenerate();
    }

    /// <summary>A jewel of this tile hatched: it no longer counts.</summary>
    public void EggsDown()
    {
        if (world is not null) world.Eggs -= 1;
        Egg_flg = false;
    }

    /// <summary>
    /// Takes the tile's counted content off the world's counts, once. This happens whether or not the
    /// content is still there: a crayfish removed by a jewel, say, would otherwise keep its count (and
    /// so keep every other crayfish away) until the tile next held something.
    /// </summary>
    private void Settle()
    {
        if (world is null) return;
        if (Egg_flg) world.Eggs -= 1;
        if (Exit_flg)
        {
            if (GameObject.ChildCount > 0 && GameObject.Child(0).GetComponent<INearCentre>() is { CameNear: true })
                world.Through_int += 1;
            world.Exits -= 1;
        }
        if (Enemmy_flg) world.Enemmies -= 1;
        Egg_flg = false;
        Exit_flg = false;
        Enemmy_flg = false;
    }

    /// <summary>Counts the open-water tiles of the 5 × 5 block round the torus, stopping at the first that is not.</summary>
    private void Search()
    {
        if (world is null || scroll is null) return;
        for (int down = -2; down <= 2; down++)
            for (int right = -2; right <= 2; right++)
            {
                if (down == 0 && right == 0) continue;
                if (world.Tile(WorldGenerator.Neighbour(scroll.num, down, right)) is not { green_flg: true }) return;
                green_count++;
            }
    }
}
