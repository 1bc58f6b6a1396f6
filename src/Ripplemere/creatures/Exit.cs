using Ripplemere.Content.Templates;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Motion;
using Ripplemere.Session;
using Ripplemere.World;

namespace Ripplemere.Creatures;

/// <summary>
/// An exit, the checkpoint: the fellows that swim into it leave the school and are counted; once only
/// the leader is left it closes, the photos earned on the way are stored and the result panel opens.
/// Every goldfish that enters brings its kind's photo.
/// </summary>
public sealed class Exit : Component, INearCentre
{
    /// <summary>The animator's flag that starts the closing animation, which ends by calling <see cref="Destroy"/>.</summary>
    public const string ClosingFlag = "ExitOut";

    /// <summary>Half-width of the square round the view centre within which the exit counts as seen.</summary>
    public const float NearReach = 5f;

    /// <summary>Above this the device is held upside down (upright portrait reads about −1).</summary>
    public const float UpsideDown = 0.5f;

    /// <summary>A school with more kinds than this brings the photo of many kinds.</summary>
    public const int ManyKinds = 9;

    /// <summary>Exits passed by that must come before one is used for the photo of patience.</summary>
    public const int PassedBy = 2;

    /// <summary>Goldfish the crayfish must have eaten in all before an exit brings the photo about it.</summary>
    public const int Eaten = 9;

    /// <summary>Alpha of the safe-travel button at rest.</summary>
    public const float RestingButtonAlpha = 150f / 255f;

    /// <summary>The hidden conditions an entry can meet (photo-book slot 24 + condition).</summary>
    public const int ManyKindsCondition = 24, UpsideDownCondition = 1, PassedByCondition = 4, EatenCondition = 10;

    /// <summary>The lights that rise when a goldfish enters while the school has fellows.</summary>
    public Template? particle;

    /// <summary>The exit has once come within <see cref="NearReach"/> of the view centre on both axes.</summary>
    public bool near_flg;

    /// <summary>The session controller's object, taken from each goldfish that enters.</summary>
    public GameObject? GameCtrl;

    /// <summary>The exit's tile, taken when the exit closes.</summary>
    public GameObject? WGen;

    /// <summary>The kinds found in the school at the first entry (room for every kind, so counting them makes nothing in play).</summary>
    public List<int> DiffFish = new(ResourceManager.Kinds);
    public bool diff_flg;

    /// <summary>A goldfish has entered while the school had fellows: exit mode is on.</summary>
    public bool enter_flg;

    /// <summary>Fellows that have entered.</summary>
    public int count;
    public bool center_flg;

    bool INearCentre.CameNear => near_flg;

    private GameController? Session => GameCtrl?.GetComponent<GameController>();

    protected override void Update()
    {
        if (enter_flg && Session is { GfishAryIndex: <= 1 }) GetComponent<Animator>()?.SetBool(ClosingFlag, true);
        if (center_flg) return;
        var p = Transform.Position;
        if (MathF.Abs(p.X) >= NearReach || MathF.Abs(p.Y) >= NearReach) return;
        near_flg = true;
        center_flg = true;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != GoldfishTemplates.GoldfishTag) return;
        var fish = other.GameObject.GetComponent<GFishController>();
        if (fish?.GameController is not { } sessionObject || sessionObject.GetComponent<GameController>() is not { } s) return;
        int k = fish.PotoNo;
        GameCtrl = sessionObject;
        var album = sessionObject.GetComponent<Album.Album>();
        if (!Acquired(ManyKindsCondition) && !s.exit && s.GfishAryIndex > ManyKinds) CountKinds(s);
        if (s.GfishAryIndex > 1) Enter(s, fish);
        if (album is not null && (uint)k < (uint)album.album.Length && album.album[k] == 0) album.album[k] = 1;
    }

    protected override void OnTriggerStay2D(Collider2D other) => ClearingContact.Stay(Game, other);

    /// <summary>The end of the closing animation: the checkpoint is settled and the result panel opens.</summary>
    public void Destroy()
    {
        var s = Session;
        GameCtrl?.GetComponent<Album.Album>()?.Commit();
        WGen = GameObject.Parent;
        if (WGen?.GetComponent<ObjGenerator>() is { } tile) tile.Exit_flg = false;
        if (World is { } world) world.Exits -= 1;
        enter_flg = false;
        if (s is not null)
        {
            s.exit = false;
            s.GameStop(count, s.UICanvas);
        }
        Game.Destroy(GameObject);
    }

    /// <summary>
    /// An exit taken away before it closed (its tile wrapped while the school was still swimming in)
    /// would leave the session steering fellows to nowhere: exit mode ends with it.
    /// </summary>
    protected override void OnDestroy()
    {
        if (!enter_flg || Session is not { } s || !s.IsExitObj(GameObject)) return;
        s.exit = false;
        s.ExitObj = null;
    }

    private WorldGenerator? World => GameObject.Parent?.Parent?.GetComponent<WorldGenerator>();

    /// <summary>The photo of hidden condition <paramref name="condition"/> is already in the book.</summary>
    private bool Acquired(int condition) => FlagString.IsSet(Game.Store, ProgressKeys.Album, Album.Album.FirstCondition + condition);

    /// <summary>The kinds in the school, leader included, counted once as the first goldfish comes in.</summary>
    private void CountKinds(GameController s)
    {
        s.DiffFishCount = 0;
        for (int i = 0; i < s.GfishAryIndex && i < s.Gfish_ary.Count; i++)
        {
            int kind = s.Gfish_ary[i].GetComponent<GFishController>()?.PotoNo ?? -1;
            diff_flg = i == 0 || !DiffFish.Contains(kind);
            if (!diff_flg) continue;
            DiffFish.Add(kind);
            s.DiffFishCount++;
        }
        if (s.DiffFishCount > ManyKinds) s.tmpAlbum(ManyKindsCondition);
    }

    private void Enter(GameController s, GFishController fish)
    {
        enter_flg = true;
        if (Game.Input.Acceleration.Y > UpsideDown && !Acquired(UpsideDownCondition)) s.tmpAlbum(UpsideDownCondition);
        if (!Acquired(PassedByCondition) && World is { } world)
        {
            if (world.Through_int > PassedBy) s.tmpAlbum(PassedByCondition);
            else world.Through_int = 0;
        }
        if (Game.Store.GetInt(ProgressKeys.Eat) > Eaten && !Acquired(EatenCondition)) s.tmpAlbum(EatenCondition);
        if (fish.IndexNum != 0) count++;
        s.ExitObj = GameObject;
        s.exit = true;
        // The roster pass applies the checkpoint entry for every fellow still swimming in; a school
        // that enters all at once leaves it no fellow to do so, and the timer would run on.
        s.CheckpointEntry();
        if (s.zen_flg)
        {
            s.zen_flg = false;
            if (s.Zen_Bt is { } button)
            {
                button.Sprite = s.Zen_Def;
                button.Color = new Color(1f, 1f, 1f, RestingButtonAlpha);
            }
        }
        if (particle is not null) Game.Instantiate(particle, Transform.Position);
        fish.GFishExit();
    }
}
