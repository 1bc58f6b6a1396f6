/*
 * Plays short legs in a CheckpointPond and checks which photo slots end up in the saved album
 * string and which are flagged in newPhoto_flg. A feat first becomes a pending mark in TmpAlbum;
 * Checkpoint then sends the school through an exit, whose closing commits the pending marks to the
 * store. ImmediateMark skips that wait and stores its one slot at once. The helpers Swim,
 * BreakWalls, TouchStriders and TimeOut bring the feats about, and must run before Checkpoint for
 * their marks to be in its commit. Tests about saved values fill the store before they build the
 * pond, since a session looks at them when it starts.
 */
using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Storage;
using Ripplemere.Motion;
using Ripplemere.Session;
using Ripplemere.Tests.Creatures;

// Not "Ripplemere.Tests.Album": that would hide the game's Album namespace from every test beside it.
namespace Ripplemere.Tests.PhotoBook;

/// <summary>
/// The photo book's slots as a player earns them in the puddle: a feat met on the way, a checkpoint
/// reached, and the photo stored and handed out.
/// </summary>
public class AlbumConditionTests
{
    /// <summary>
    /// Condition n has slot 24 + n, so TmpAlbum[9] goes with slot 33 and TmpAlbum[17] with slot 41.
    /// </summary>
    private const int FirstCondition = Ripplemere.Album.Album.FirstCondition;

    private static readonly Vector3 ExitAt = new(-2f, 1f, 0f);

    /// <summary>Where the leader is held while it swims: far enough out that the puddle scrolls at full pull.</summary>
    private static readonly Vector3 Ahead = new(0f, 4f, 0f);

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(23)]
    public void A_goldfish_of_a_kind_reaching_the_checkpoint_brings_that_kinds_photo(int kind)
    {
        // Kinds 1 and 23 are the ends of the range below FirstCondition that a fellow can fill
        // here; slot 0 is the leader's own kind.
        var p = new CheckpointPond();
        p.AddFellows(kind);

        Checkpoint(p);

        var saved = Saved(p);
        Assert.Equal('1', saved[kind]);
        Assert.Equal('1', saved[0]);
        // A kind that was not in the school must stay '0': slot 1 serves for this, except when
        // kind 1 itself is under test.
        Assert.Equal('0', saved[kind == 1 ? 2 : 1]);
        Assert.True(p.Session.newPhoto_flg[kind]);
        Assert.True(p.Session.newPhoto_flg[0]);
    }

    /// <summary>Each row is one way of playing a leg, and the condition slots it earns at its checkpoint.</summary>
    [Theory]
    [InlineData("dark swim alone", new[] { 24, 33, 46 })]
    [InlineData("bright swim alone", new[] { 33, 46 })]
    [InlineData("dark swim with a fellow", new[] { 24, 46 })]
    [InlineData("dark swim alone, short", new int[0])]
    [InlineData("dark swim alone, a wall touched halfway", new[] { 24, 33 })]
    [InlineData("bright swim alone of ten metres", new[] { 33, 46, 47 })]
    [InlineData("51 water striders touched", new[] { 45 })]
    [InlineData("50 water striders touched", new int[0])]
    [InlineData("device upside down at the exit", new[] { 25 })]
    [InlineData("three exits passed by", new[] { 28 })]
    [InlineData("ten goldfish eaten before", new[] { 34 })]
    [InlineData("15 walls broken", new[] { 35 })]
    [InlineData("14 walls broken", new int[0])]
    [InlineData("ten kinds in the school", new[] { 48 })]
    [InlineData("ten fellows lost in a timeout", new[] { 29 })]
    [InlineData("two timeouts", new[] { 30 })]
    [InlineData("one timeout", new int[0])]
    public void A_feat_met_on_the_way_is_stored_at_the_next_checkpoint(string play, int[] earned)
    {
        var p = new CheckpointPond();
        Play(p, play);
        // Nothing may be stored before the checkpoint, however many marks are pending by now.
        Assert.Equal(new string('0', FlagString.AlbumWidth - FirstCondition), Saved(p)[FirstCondition..]);

        Checkpoint(p);

        var saved = Saved(p);
        // Collects every condition slot that holds '1', so an extra photo fails the row just as a
        // missing one does. Kind slots are left out because the checkpoint itself brings some.
        var acquired = Enumerable.Range(FirstCondition, FlagString.AlbumWidth - FirstCondition).Where(s => saved[s] == '1').ToArray();
        Assert.Equal(earned, acquired);
        Assert.All(earned, s => Assert.True(p.Session.newPhoto_flg[s]));
    }

    private static void Play(CheckpointPond p, string play)
    {
        var s = p.Session;
        switch (play)
        {
            // 5.1 metres earns the swimming photos while 4.8 earns none, so these lengths sit on
            // either side of the limit.
            case "dark swim alone": Swim(p, 5.1f, light: 1); break;
            case "bright swim alone": Swim(p, 5.1f); break;
            case "dark swim with a fellow": p.AddFellows(2); Swim(p, 5.1f, light: 1); break;
            case "dark swim alone, short": Swim(p, 4.8f, light: 1); break;
            case "dark swim alone, a wall touched halfway":
                // The two stretches make 7 metres, enough for slots 24 and 33, which a wall does
                // not interrupt. Slot 46 counts afresh from the touch, and 4.5 metres after it is
                // too short.
                Swim(p, 2.5f, light: 1);
                p.Touch(Rock(p), p.Leader);
                Swim(p, 4.5f, light: 1);
                break;
            case "bright swim alone of ten metres":
                p.Leader.LmCountUp();
                Swim(p, 10.1f);
                break;
            case "51 water striders touched": TouchStriders(p, 51); break;
            case "50 water striders touched": TouchStriders(p, 50); break;
            case "device upside down at the exit": p.T.Input.Acceleration = new Vector3(0f, 0.9f, 0f); break;
            case "three exits passed by":
                for (int i = 0; i < 3; i++)
                {
                    var passed = p.Exit(new Vector3(1f, -1f, 0f));
                    p.T.Run();
                    // Calls the wrap of the exit's tile by hand, so that the exit leaves unused
                    // without a long scroll. The frame before it lets the exit be noticed near the
                    // centre, and the next one lets the pass be counted.
                    passed.GameObject.Parent!.GetComponent<Ripplemere.World.ObjGenerator>()!.OnScrollEnd();
                    p.T.Run();
                }
                break;
            case "ten goldfish eaten before": p.T.Store.SetInt(ProgressKeys.Eat, 10); break;
            case "15 walls broken": BreakWalls(p, 15); break;
            case "14 walls broken": BreakWalls(p, 14); break;
            // Nine fellows of different kinds and the leader's kind 0 make ten.
            case "ten kinds in the school": p.AddFellows(1, 2, 3, 4, 5, 6, 7, 8, 9); break;
            // Ten fellows of kind 0, all lost in a single timeout, which is why slot 30, the photo
            // for two timeouts, is not earned.
            case "ten fellows lost in a timeout": TimeOut(p, new int[10]); break;
            case "two timeouts": TimeOut(p, 1); TimeOut(p, 1); break;
            case "one timeout": TimeOut(p, 1); break;
            // A play name misspelt in a data row fails here instead of passing as a leg without
            // feats.
            default: throw new ArgumentException(play, nameof(play));
        }
        // Refills the group timer, which TimeOut leaves run down, so that no further timeout
        // scatters the school before the exit closes.
        s.GameLimit = 180f;
    }

    /// <summary>The feats the result panel notices (level, leg, total distance, records, total fish, points) are stored as they happen.</summary>
    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(12)]
    [InlineData(14)]
    [InlineData(16)]
    [InlineData(20)]
    public void A_photo_marked_on_the_result_panel_is_stored_at_once_beside_the_pending_ones(int condition)
    {
        var p = new CheckpointPond();
        int slot = FirstCondition + condition;
        // Leaves condition 9 pending, to show that the immediate mark stores its own slot and does
        // not carry slot 33 along.
        Swim(p, 5.1f);
        Assert.Equal(1, p.Album.TmpAlbum[9]);

        p.Album.ImmediateMark(condition);

        Assert.Equal('1', Saved(p)[slot]);
        Assert.Equal('0', Saved(p)[33]);
        Assert.True(p.Session.newPhoto_flg[slot]);

        Checkpoint(p);

        Assert.Equal('1', Saved(p)[slot]);
        Assert.Equal('1', Saved(p)[33]);
        // The second commit finds this slot already stored and clears its flag, while slot 33 is
        // new only now.
        Assert.False(p.Session.newPhoto_flg[slot]);
        Assert.True(p.Session.newPhoto_flg[33]);
    }

    [Fact]
    public void A_dodged_attack_is_met_a_catch_during_the_attack_withdraws_it_and_the_next_dodge_counts()
    {
        var p = new CheckpointPond();
        var s = p.Session;

        // The crayfish strikes and a goldfish is caught while the strike is on.
        s.attack_flg = true;
        // The mark is made as soon as the strike is on, not when it ends; a catch takes it back.
        p.T.Run();
        Assert.Equal(1, p.Album.TmpAlbum[17]);
        s.dengr_flg = true;
        p.T.Run();
        Assert.Equal(0, p.Album.TmpAlbum[17]);
        Assert.False(s.attack_flg);
        // The catch has to be over before the next strike, or it would withdraw that mark too.
        s.dengr_flg = false;

        // The next strike ends without a catch.
        s.attack_flg = true;
        p.T.Run();
        s.attack_flg = false;
        p.T.Run();
        Checkpoint(p);

        Assert.Equal('1', Saved(p)[41]);
    }

    [Fact]
    public void A_feat_left_pending_when_the_session_ends_is_lost_but_a_return_with_fellows_counts_next_session()
    {
        // Both ponds share this store, and it is all that passes from the first session to the
        // next.
        var store = new MemoryProgressStore();
        var first = new CheckpointPond(store: store);
        first.AddFellows(3);
        Swim(first, 5.1f, light: 1);
        // Condition 0, slot 24, is met but no checkpoint follows, so the mark lives only in the
        // first pond's album.
        Assert.Equal(1, first.Album.TmpAlbum[0]);
        // Back to the title with a fellow in the school, as the confirmation dialog stores it.
        store.SetInt(ProgressKeys.Lost, 1);

        var next = new CheckpointPond(store: store);
        Checkpoint(next);

        var saved = Saved(next);
        Assert.Equal('1', saved[26]);
        Assert.Equal('0', saved[24]);
        // The fellow of kind 3 was never committed either, and the lone leader of the new session
        // is given one of kind 1 by Checkpoint.
        Assert.Equal('0', saved[3]);
        Assert.True(next.Session.newPhoto_flg[26]);
    }

    [Theory]
    [InlineData(1, "1000000", "0", new[] { 26 })]
    [InlineData(0, "1111111", "0", new[] { 42 })]
    [InlineData(1, "1111111", "0", new[] { 26, 42 })]
    [InlineData(0, "1111110", "0", new int[0])]
    [InlineData(1, "1111111", "2", new[] { 26, 42 })]
    public void Photos_that_rest_on_saved_values_are_found_at_session_start_and_stored_at_the_first_checkpoint(int lost, string logIns, string revealed, int[] earned)
    {
        // The values go in before the pond is built. A lost value of 1 earns slot 26, and a log-in
        // string of seven '1's earns slot 42; "1111110" falls one short.
        var store = new MemoryProgressStore();
        store.SetInt(ProgressKeys.Lost, lost);
        store.SetString(ProgressKeys.LogInCount, logIns);
        store.SetString(ProgressKeys.Album, new string(revealed[0], FlagString.AlbumWidth));
        var p = new CheckpointPond(store: store);

        Checkpoint(p);

        var saved = Saved(p);
        foreach (int slot in new[] { 26, 42 })
            Assert.Equal(earned.Contains(slot) ? '1' : revealed[0], saved[slot]);
    }

    [Fact]
    public void A_photo_already_in_the_book_is_not_handed_out_again()
    {
        var store = new MemoryProgressStore();
        var book = new string('0', FlagString.AlbumWidth).ToCharArray();
        book[33] = '1';
        store.SetString(ProgressKeys.Album, new string(book));
        var p = new CheckpointPond(store: store);
        // A dark swim alone meets slots 24 and 33 together; only 24 is still missing from the
        // book.
        Swim(p, 5.1f, light: 1);

        Checkpoint(p);

        Assert.Equal('1', Saved(p)[33]);
        Assert.Equal('1', Saved(p)[24]);
        Assert.False(p.Session.newPhoto_flg[33]);
        Assert.True(p.Session.newPhoto_flg[24]);
    }

    /// <summary>A saved "album" cut short, run on, or with characters no version writes, and a "new" likewise.</summary>
    [Theory]
    [InlineData("", 0, "")]
    [InlineData("1101", 45, "1")]
    [InlineData("10x2?1-", 50, "xx")]
    [InlineData("0000000000" + "0000000000" + "0000000000" + "1q2", 50, "1111")]
    [InlineData("0120z9", 54, "??????????????????????????????????????????????????????????????")]
    public void A_damaged_saved_album_still_loads_and_commits_and_keeps_every_slot_it_held(string start, int length, string seen)
    {
        var store = new MemoryProgressStore();
        // Pads the start with zeros up to the row's length: "1101" becomes 45 characters, five
        // short of the album's width, and the last row becomes 54, four past it.
        var damaged = start.PadRight(length, '0');
        store.SetString(ProgressKeys.Album, damaged);
        store.SetString(ProgressKeys.New, seen);
        var p = new CheckpointPond(store: store);
        // Only '1' loads as acquired; '2', 'x', '?' and the like load as 0. The loop stops at the
        // shorter of string and album.
        for (int i = 0; i < damaged.Length && i < FlagString.AlbumWidth; i++)
            Assert.Equal(damaged[i] == '1' ? 1 : 0, p.Album.album[i]);
        // With this fellow the school is already two, so Checkpoint adds none of kind 1 and slots
        // 0 and 5 are the only ones earned.
        p.AddFellows(5);

        Checkpoint(p);

        var after = Saved(p);
        Assert.Equal(Math.Max(length, FlagString.AlbumWidth), after.Length);
        // Earned slots read '1', positions the damaged string had keep their character, odd ones
        // included, and positions past its end are filled with '0'.
        for (int i = 0; i < after.Length; i++)
            Assert.Equal(i is 0 or 5 ? '1' : i < length ? damaged[i] : '0', after[i]);
        // Slot 5 is new unless the string already held '1' there, as "10x2?1-" does. The length
        // test comes first because the empty row has no index 5.
        Assert.Equal(damaged.Length < 6 || damaged[5] != '1', p.Session.newPhoto_flg[5]);
        Assert.True(p.Session.newChecker());
    }

    /// <summary>The school swims into an exit and the exit closes: the checkpoint's commit.</summary>
    private static void Checkpoint(CheckpointPond p)
    {
        // A lone leader gets a fellow of kind 1 here, after the leg is played, so that a swim
        // alone still counts as alone. A test that looks at kind slots has to reckon with slot 1.
        if (p.Session.GfishAryIndex < 2) p.AddFellows(1);
        var exit = p.Exit(ExitAt);
        var school = Enumerable.Range(0, p.Session.GfishAryIndex).Select(p.Fish).ToArray();
        p.Touch(exit.GameObject, school);
        // Waits for the exit to be destroyed, since the commit belongs to its closing and not to
        // the touch.
        p.T.RunUntil(() => exit.GameObject.IsDestroyed, 300);
    }

    /// <summary>
    /// The leader swims ahead for <paramref name="metres"/>, at the given light level (kept there as the
    /// puddle darkens) or in the light as it is; the puddle scrolls under it and counts the distance.
    /// </summary>
    private static void Swim(CheckpointPond p, float metres, int? light = null)
    {
        var s = p.Session;
        var lumen = s.GetComponent<Ripplemere.Creatures.LumenCtrl>()!;
        s.ScrollSpeed = 60f;
        p.Play();
        // The distance counter holds 100 units a metre and is not reset here, so the goal is set
        // from its present value and a second swim adds to the first.
        float until = s.mile + metres * 100f;
        for (int frames = 0; s.mile <= until; frames++)
        {
            // Ends a swim that makes no headway with a clear message instead of looping for ever.
            Assert.True(frames < 5000, $"the school swam only {s.mile} of {until} units");
            if (light is { } level) lumen.Lm = level;
            // Put back every frame, with its speed cleared, because the leader would otherwise
            // move from the spot that gives full pull.
            p.Leader.Transform.Position = Ahead;
            p.Leader.rb!.Velocity = Vector2.Zero;
            p.T.Run();
        }
        p.T.Run();
        // Restores speed and place, so that the touches and the exit that follow do not meet a
        // racing puddle.
        s.ScrollSpeed = 3f;
        p.Leader.Transform.Position = Vector3.Zero;
    }

    /// <summary>A wall: a stone's rock, which a goldfish that swims into it touches.</summary>
    private static GameObject Rock(CheckpointPond p, Vector3? at = null)
    {
        var stone = p.Game.AddRoot(new GameObject("Stone"));
        var rock = stone.Add(new GameObject("Rock") { Tag = GFishController.RockTag, Layer = PhysicsLayers.Stones });
        rock.Transform.Position = at ?? new Vector3(3f, -3f, 0f);
        rock.AddComponent(new CircleCollider2D { Radius = 0.5f, IsTrigger = true });
        return rock;
    }

    /// <summary>While the lotus has made the school wall-breaking, the leader swims through <paramref name="walls"/> walls.</summary>
    private static void BreakWalls(CheckpointPond p, int walls)
    {
        // Must come before the touches, which would otherwise be plain wall contacts.
        p.Session.WallDestroyer();
        // Each wall is a new rock set 0.1 above the last; fifteen of them run from y = -3 to y =
        // -1.6.
        for (int i = 0; i < walls; i++) p.Touch(Rock(p, new Vector3(3f, -3f + 0.1f * i, 0f)), p.Leader);
        p.T.Run();
    }

    private static void TouchStriders(CheckpointPond p, int count)
    {
        var strider = new GameObject("Strider") { Tag = GFishController.StriderTag, Layer = PhysicsLayers.Insects };
        strider.Transform.Position = new Vector3(3f, 3f, 0f);
        strider.AddComponent(new CircleCollider2D { Radius = 0.3f, IsTrigger = true });
        p.Game.AddRoot(strider);
        for (int i = 0; i < count; i++)
        {
            p.Touch(strider, p.Leader);
            // Takes the leader well clear of the strider and runs two frames, so that the contact
            // ends and the next touch of the same strider counts as a new one.
            p.Leader.Transform.Position = Vector3.Zero;
            p.T.Run(2);
        }
        p.T.Run();
    }

    /// <summary>Fellows of the given kinds hatch and the group timer runs out on them.</summary>
    private static void TimeOut(CheckpointPond p, params int[] fellows)
    {
        p.AddFellows(fellows);
        // Shortens the timer only after the fellows have joined, so that they are in the school
        // when it runs out.
        p.Session.GameLimit = 0.5f;
        p.Play();
        // A school of one means that only the leader is left and the timeout has done its work.
        p.T.RunUntil(() => p.Session.GfishAryIndex == 1, 300);
    }

    /// <summary>
    /// Reads the store and not the album in memory, so marks that are still pending do not show.
    /// </summary>
    private static string Saved(CheckpointPond p) => p.T.Store.GetString(ProgressKeys.Album);
}
