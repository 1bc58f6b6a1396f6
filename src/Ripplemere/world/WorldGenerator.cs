using System.Numerics;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Session;

namespace Ripplemere.World;

/// <summary>
/// The root of the endless puddle: builds the 625 tiles of the torus once, as its children in index
/// order, and keeps the counts of the things the raffle caps (jewels, exits, crayfish or signs). The
/// tiles and their content reach the session through <see cref="GameCtrl"/>.
/// </summary>
public sealed class WorldGenerator : Component
{
    /// <summary>Tiles along each side of the grid.</summary>
    public const int Side = 25;

    public const int TileCount = Side * Side;

    /// <summary>Index of the middle row and column.</summary>
    public const int Middle = Side / 2;

    /// <summary>Content slots of <see cref="GeneratObj"/>.</summary>
    public const int Slots = 10;

    /// <summary>The tile template, carrying <see cref="ScrollObject"/> and <see cref="ObjGenerator"/>.</summary>
    public Template? obj;

    /// <summary>Holder of the free-moving creatures that belong to no tile.</summary>
    public GameObject? Enemy;

    /// <summary>The session controller's object (<see cref="GameController"/>, <see cref="LumenCtrl"/>, album scratch).</summary>
    public GameObject? GameCtrl;

    /// <summary>Content templates by slot; an empty slot places nothing.</summary>
    public Template?[] GeneratObj = new Template?[Slots];

    public Template? Leaf;

    /// <summary>Half-extent of the grid in tiles: rings are made while their number is below it (above 12, at most 13).</summary>
    public float BirthPoint = 13f;

    /// <summary>Most jewels alive in the puddle at once.</summary>
    public int maxEgg = 2;

    public int Eggs;
    public int Exits;

    /// <summary>Crayfish and dark-state signs now in the puddle.</summary>
    public int Enemmies;

    /// <summary>Exits that came near the centre and wrapped away unused.</summary>
    public int Through_int;

    /// <summary>The tile made last.</summary>
    public GameObject? new_obj;

    private readonly GameObject?[] made = new GameObject?[TileCount];
    private readonly ObjGenerator?[] tiles = new ObjGenerator?[TileCount];
    private GameController? session;
    private LumenCtrl? lumen;
    private TileGrid? grid;

    /// <summary>The session controller, or null where the world runs without one.</summary>
    public GameController? Session => session ??= GameCtrl?.GetComponent<GameController>();

    public LumenCtrl? Lumen => lumen ??= GameCtrl?.GetComponent<LumenCtrl>();

    /// <summary>The tile with index <paramref name="num"/> (the world root's child of that number).</summary>
    public ObjGenerator? Tile(int num) => tiles[num];

    /// <summary>The index of the tile <paramref name="down"/> rows and <paramref name="right"/> columns from tile <paramref name="num"/>, round the torus.</summary>
    public static int Neighbour(int num, int down, int right)
    {
        int row = ((num / Side + down) % Side + Side) % Side;
        int column = ((num % Side + right) % Side + Side) % Side;
        return row * Side + column;
    }

    protected override void Start()
    {
        if (obj is null) return;
        // Made first, so that it runs the tiles' checks where their own updates stood in the frame.
        grid = GameObject.AddComponent<TileGrid>();
        for (int x = 0; x < BirthPoint; x++)
            for (int y = 0; y < BirthPoint; y++)
            {
                MakeTile(x, y);
                if (x > 0) MakeTile(-x, y);
                if (y > 0) MakeTile(x, -y);
                if (x > 0 && y > 0) MakeTile(-x, -y);
            }
        for (int n = 0; n < TileCount; n++)
            if (made[n] is { } tile) tile.Transform.SiblingIndex = n;
        grid.TakeOver();
    }

    private void MakeTile(int px, int py)
    {
        int num = (Middle - py) * Side + Middle + px;
        if ((uint)num >= TileCount || (uint)(Middle + px) >= Side) return;
        new_obj = Game.Instantiate(obj!, new Vector3(px, py, 0f), 0f, Transform);
        var content = new_obj.GetComponent<ObjGenerator>();
        if (content is not null)
        {
            // The starting puddle is open water that still looks round itself, but never raffles.
            content.green_flg = true;
            content.sarch_flg = true;
        }
        if (new_obj.GetComponent<ScrollObject>() is { } scroll) scroll.num = num;
        grid!.Add(new_obj);
        made[num] = new_obj;
        tiles[num] = content;
    }
}
