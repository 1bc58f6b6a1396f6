using System.Numerics;
using System.Runtime.CompilerServices;
using Ripplemere.Engine.Core;

namespace Ripplemere.World;

/// <summary>
/// Runs the frame's wrap check and content checks of all 625 tiles in one loop, in the order and at the
/// place in the frame that the tiles' own updates would have: tile by tile in the order they were made,
/// each tile's <see cref="ScrollObject"/> before its <see cref="ObjGenerator"/>. The world root adds it
/// just before it makes the tiles.
/// Most tiles, most frames, are well inside the grid, hold nothing counted and have searched already: their
/// checks would do nothing, and the loop sees that from the tile's local place and the layer's offset
/// alone, without working out the tile's world place through its parents. A tile found quiet also keeps how
/// far the layer may drift before it could need its checks; in a frame after one with no placing and no flag
/// written, only the tiles whose box the layer has left are looked at.
/// </summary>
public sealed class TileGrid : Component
{
    /// <summary>
    /// How much, relative to the numbers added, a tile's world place worked out through its parents may
    /// differ from its local place plus the layer's offset (each float addition rounds by at most 2⁻²⁴).
    /// </summary>
    private const float Rounding = 1f / (1 << 20);

    /// <summary>A little beyond every magnitude in play, so that a tile near the origin also keeps a margin.</summary>
    private const float Floor = 64f;

    // One entry per tile, side by side, so that the loop reads its tiles from one array.
    private Tile[] tiles = new Tile[16];
    private int count;
    private readonly List<Component> handed = new();

    /// <summary>A tile, with its edges and, as last read, its local place and whether it stands on the layer.</summary>
    private struct Tile
    {
        internal Transform Place;
        internal ScrollObject? Scroll;
        internal ObjGenerator? Content;
        // The edges never change (read-only fields), so they are kept here beside the place.
        internal float Left, Right, Top, Bottom;
        internal float X, Y;
        internal bool OnLayer;
        // The grid's place stamp when the place was read: while it stands, the place is the same.
        internal int Placings;
        // The content's flags as last read, and the grid's flag stamp then.
        internal bool EnemyCounted, SearchDue;
        internal int FlagWrites;
    }

    // Apart from the tiles, so that the loop of a quiet frame reads small arrays.
    private readonly QuietBoxes quiet = new();

    // The boxes hold while no tile was read again as a whole, and the layer's magnitudes stay within the bound.
    private bool quietKept;
    private float quietMagnitude;
    // Safe travel as the boxes were made, and as it stands in this frame's loop: a tile that counts a crayfish is quiet only without it.
    private bool quietSafeTravel, safeTravel;
    private WorldGenerator? world;

    // A tile's kept place (flags) holds while its stamp is the grid's. The layer's placings and the flag writes
    // as last seen: what changed since is put down to the one tile that made it all, or else to every tile.
    private int placeStamp, flagStamp;
    private int seenPlacings, seenFlagWrites;
    private readonly Dictionary<Transform, int> tileOf = new();

    // The tile that wrote flags last, and the count of writes before its first one in a row.
    private int lastWriter = -1, writerSince;

    /// <summary>The boxes' margin: many times the rounding the quiet test allows for, and a floor for the rounding of the offsets.</summary>
    private const float QuietRounding = 1f / (1 << 16);

    private const float QuietFloor = 1f / (1 << 10);

    /// <summary>Writes of any tile's content flags so far; the loop reads a tile's flags again only after one.</summary>
    internal int FlagWrites { get; private set; }

    /// <summary>The content of tile <paramref name="index"/> wrote one of its flags.</summary>
    internal void FlagWritten(int index)
    {
        if (index != lastWriter)
        {
            lastWriter = index;
            writerSince = FlagWrites;
        }
        FlagWrites++;
    }

    /// <summary>Takes over the updates of a tile just made; tiles are run in the order they were added.</summary>
    public void Add(GameObject tile)
    {
        // A widget's place set through its anchors does not count as a placing, so the kept place could go stale.
        if (tile.Transform is Engine.Ui.RectTransform) throw new ArgumentException("a tile is a world object, not a widget", nameof(tile));
        var scroll = tile.GetComponent<ScrollObject>();
        var content = tile.GetComponent<ObjGenerator>();
        if (count == tiles.Length) Array.Resize(ref tiles, count * 2);
        quiet.Grow(count + 1);
        quiet.Clear(count);
        quietKept = false;
        tiles[count++] = new Tile
        {
            Place = tile.Transform,
            Scroll = scroll,
            Content = content,
            Left = scroll?.XrPoint ?? 0f,
            Right = scroll?.XlPoint ?? 0f,
            Top = scroll?.YtPoint ?? 0f,
            Bottom = scroll?.YbPoint ?? 0f,
            // Read at the first check.
            Placings = placeStamp - 1,
            FlagWrites = flagStamp - 1,
        };
        tileOf[tile.Transform] = count - 1;
        content?.CheckedBy(this, count - 1);
        if (scroll is not null) handed.Add(scroll);
        if (content is not null) handed.Add(content);
    }

    /// <summary>Once every tile is added: from now on the frame loop leaves their updates to this grid.</summary>
    public void TakeOver()
    {
        Game.HandOverUpdates(handed);
        handed.Clear();
    }

    protected override void Update()
    {
        bool plain = PlainLayer(out var offset, out var magnitude);
        // In single numbers rather than pairs: the loop runs 625 times a frame, and the pairs cost it a fifth more.
        float ox = offset.X, oy = offset.Y, gx = magnitude.X, gy = magnitude.Y;
        // While no tile had to be read again as a whole, only the tiles whose quiet box the layer's offset has
        // left (or that were placed or had a flag written since) need their checks.
        safeTravel = SafeTravel();
        bool fast = Seen(-1) && plain && quietKept && safeTravel == quietSafeTravel && gx <= quietMagnitude && gy <= quietMagnitude;
        if (!fast)
        {
            quietMagnitude = MathF.Max(gx, gy) * 2f;
            quietKept = plain && float.IsFinite(quietMagnitude);
            quietSafeTravel = safeTravel;
        }
        for (int i = 0; i < count; i++)
        {
            if (fast && (i = quiet.NextOutside(i, count, ox, oy)) == count) break;
            Check(i, plain, ox, oy, gx, gy);
            // A placing or a flag write that is not one tile's own, or safe travel begun or ended: every tile is read
            // again, this frame and next.
            bool safe = SafeTravel();
            if (!Seen(i) || safe != safeTravel)
            {
                fast = false;
                quietKept = false;
                safeTravel = safe;
            }
        }
    }

    /// <summary>
    /// Takes in the placings and flag writes since last seen: when one tile made them all, only that tile is read
    /// again; otherwise every tile is, and false is returned. <paramref name="checkedNow"/>: the tile just checked
    /// (−1: none), the one that most often made them.
    /// </summary>
    private bool Seen(int checkedNow)
    {
        bool one = true;
        int placings = Transform.ChildPlacings;
        if (placings != seenPlacings)
        {
            if (Transform.SolePlacedSince(seenPlacings) is { } placed && TileOf(placed, checkedNow) is var index and >= 0)
            {
                tiles[index].Placings = placeStamp - 1;
                quiet.Clear(index);
            }
            else
            {
                placeStamp++;
                one = false;
            }
            seenPlacings = placings;
        }
        if (FlagWrites != seenFlagWrites)
        {
            if (lastWriter >= 0 && writerSince <= seenFlagWrites)
            {
                tiles[lastWriter].FlagWrites = flagStamp - 1;
                quiet.Clear(lastWriter);
            }
            else
            {
                flagStamp++;
                one = false;
            }
            seenFlagWrites = FlagWrites;
        }
        return one;
    }

    /// <summary>Safe travel, in which a tile's content check clears what it counted (crayfish and dark signs).</summary>
    private bool SafeTravel() => (world ??= GetComponent<WorldGenerator>())?.Session is { zen_flg: true };

    /// <summary>The tile placed at <paramref name="place"/>, looked up only when it is not <paramref name="likely"/>; −1 for none.</summary>
    private int TileOf(Transform place, int likely) =>
        likely >= 0 && tiles[likely].Place == place ? likely : tileOf.GetValueOrDefault(place, -1);

    /// <summary>The checks of one tile, as its own updates would have made them, then where its quiet box now lies.</summary>
    private void Check(int i, bool plain, float ox, float oy, float gx, float gy)
    {
        ref var tile = ref tiles[i];
        if (tile.Placings != placeStamp)
        {
            var local = tile.Place.LocalPosition;
            tile.X = local.X;
            tile.Y = local.Y;
            tile.OnLayer = tile.Place.Parent == Transform;
            tile.Placings = placeStamp;
        }
        var scroll = tile.Scroll;
        var content = tile.Content;
        if (content is not null && tile.FlagWrites != flagStamp)
        {
            tile.EnemyCounted = content.Enemmy_flg;
            tile.SearchDue = content.sarch_flg;
            tile.FlagWrites = flagStamp;
        }
        quiet.Clear(i);
        bool inside = false, idle = false;
        if (plain && tile.OnLayer)
        {
            float x = tile.X + ox, y = tile.Y + oy;
            float mx = (MathF.Abs(tile.X) + gx) * Rounding, my = (MathF.Abs(tile.Y) + gy) * Rounding;
            inside = scroll is null || Inside(in tile, x, y, mx, my);
            idle = content is null || Idle(in tile, x, y, mx, my, safeTravel);
            if (inside && idle)
            {
                KeepQuiet(i, in tile, x, y, ox, oy);
                return;
            }
        }
        // A wrap check that would not wrap is passed over; after one that ran, the content is checked where the tile now stands.
        if (!inside && scroll is { IsUpdating: true })
        {
            scroll.Step();
            idle = false;
        }
        if (!idle && content is { IsUpdating: true }) content.Step();
    }

    /// <summary>
    /// Keeps the box of layer offsets round (<paramref name="ox"/>, <paramref name="oy"/>) within which the quiet
    /// tile, now at (<paramref name="x"/>, <paramref name="y"/>), surely stays quiet while its place and flags stay:
    /// each side as far as the offset may go that way before the tile reaches an edge, or comes back within reach
    /// of its due search along the axis it is farthest out on, less a margin well beyond the rounding above. An
    /// empty box (or one that does not hold the offset) has the tile checked again next frame.
    /// </summary>
    private void KeepQuiet(int i, in Tile tile, float x, float y, float ox, float oy)
    {
        float margin = (MathF.Abs(tile.X) + MathF.Abs(tile.Y) + MathF.Abs(ox) + MathF.Abs(oy) + 2f * quietMagnitude) * QuietRounding + QuietFloor;
        float left = float.NegativeInfinity, right = float.PositiveInfinity, bottom = float.NegativeInfinity, top = float.PositiveInfinity;
        if (tile.Scroll is not null)
        {
            left = ox - (x - tile.Left) + margin;
            right = ox + (tile.Right - x) - margin;
            bottom = oy - (y - tile.Bottom) + margin;
            top = oy + (tile.Top - y) - margin;
        }
        if (tile.Content is not null && tile.SearchDue)
        {
            float outX = MathF.Abs(x) - ObjGenerator.SearchReach, outY = MathF.Abs(y) - ObjGenerator.SearchReach;
            if (outX >= outY)
            {
                if (x > 0f) left = MathF.Max(left, ox - outX + margin);
                else right = MathF.Min(right, ox + outX - margin);
            }
            else if (y > 0f) bottom = MathF.Max(bottom, oy - outY + margin);
            else top = MathF.Min(top, oy + outY - margin);
        }
        quiet.Set(i, left, right, bottom, top);
    }

    /// <summary>
    /// True when the tiles' parents only shift them (no turn, no scale), so that a tile's world place is its
    /// local place plus <paramref name="offset"/>, up to rounding in numbers as large as <paramref name="magnitude"/>.
    /// </summary>
    private bool PlainLayer(out Vector2 offset, out Vector2 magnitude)
    {
        offset = Vector2.Zero;
        magnitude = new Vector2(Floor, Floor);
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.LocalRotation != 0f || t.LocalScale != Vector3.One) return false;
            var p = t.LocalPosition;
            offset += new Vector2(p.X, p.Y);
            magnitude += new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y));
        }
        return float.IsFinite(magnitude.X + magnitude.Y);
    }

    /// <summary>The tile near (<paramref name="x"/>, <paramref name="y"/>) is surely inside every edge, so its wrap check would not wrap it (false for any non-number).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Inside(in Tile tile, float x, float y, float mx, float my) =>
        x > tile.Left + mx && x < tile.Right - mx && y > tile.Bottom + my && y < tile.Top - my;

    /// <summary>The content check would do nothing: nothing counted that safe travel (when on) removes, and no search due within reach.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Idle(in Tile tile, float x, float y, float mx, float my, bool safeTravel) =>
        !(tile.EnemyCounted && safeTravel)
        && (!tile.SearchDue || MathF.Abs(x) > ObjGenerator.SearchReach + mx || MathF.Abs(y) > ObjGenerator.SearchReach + my);
}
