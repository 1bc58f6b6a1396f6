/*
 * Puts goldfish into a pond with a session and checks what passes between the two: catches, roster
 * changes, layers, broken stones and light. Most tests place a goldfish by setting its position
 * and then run frames, so that contacts and updates act on it; others call a controller method
 * such as GFishExit or LmCountUp directly. Results are read from the session's fields, from the
 * goldfish and from the stored progress. In the roster Gfish_ary the leader stands at index 0 and
 * GfishAryIndex holds the number of goldfish.
 */
using System.Numerics;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Tests.Motion;

/// <summary>Goldfish in a play session: the crayfish's catch, the burst of fright, straying out of bounds, exits and light.</summary>
public sealed class GoldfishSessionTests
{
    /// <summary>
    /// Where the crayfish is placed. The goldfish start well away from it, so nothing is caught
    /// until a test moves one here.
    /// </summary>
    private static readonly Vector2 Belly = new(4f, 4f);

    [Fact]
    public void A_goldfish_touching_the_belly_is_caught_and_a_second_within_the_danger_time_is_not()
    {
        var pond = new Pond();
        var session = pond.Session();
        var crayfish = pond.Crayfish(Belly);
        // The two kinds differ so that the stored Relief value tells which goldfish was caught: 5
        // is the first one's kind, and it must still be 5 after the second touches the belly.
        var first = pond.Fish(new Vector2(-3f, 3f), kind: 5, index: 1, session: session.GameObject);
        var second = pond.Fish(new Vector2(-3f, -3f), kind: 7, index: 2, session: session.GameObject);

        first.Transform.Position = new Vector3(Belly, 0f);
        pond.T.Run(2);

        Assert.True(first.isDead);
        Assert.Equal(GFishController.State.IsDead, first.state);
        Assert.Same(crayfish, first.Enemy);
        Assert.Same(crayfish.Transform, first.Transform.Parent);
        // The caught goldfish becomes a child of the crayfish with no offset, and its body turns
        // kinematic, so it goes wherever the crayfish goes.
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        Assert.Equal(RigidbodyType2D.Kinematic, first.rb!.BodyType);
        Assert.Equal(1, first.DeadSound!.PlayCount);
        Assert.True(session.dengr_flg);
        Assert.Equal(Belly.X, session.DeadPosition.X, 3);
        Assert.Equal(5, pond.T.Store.GetInt(ProgressKeys.Relief));
        Assert.Equal(1, pond.T.Store.GetInt(ProgressKeys.Eat));
        // The rest of the school darts away from the catch.
        var away = second.rb!.Velocity;
        // The catch happens at (4, 4) and the second goldfish is at (-3, -3), so away from the
        // catch means negative on both axes.
        Assert.True(away.X < 0f && away.Y < 0f, $"the second goldfish moved {away}, not away from the catch");

        // The danger flag raised by the first catch is still set, so this touch must change
        // neither the goldfish nor the stored counts.
        second.Transform.Position = new Vector3(Belly, 0f);
        pond.T.Run(2);

        Assert.False(second.isDead);
        Assert.Equal(GFishController.State.Free, second.state);
        Assert.Equal(1, pond.T.Store.GetInt(ProgressKeys.Eat));
        Assert.Equal(5, pond.T.Store.GetInt(ProgressKeys.Relief));
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0.6f, 0.4f)]
    public void A_caught_goldfish_is_carried_at_the_claw_that_struck_or_else_at_the_crayfish(bool claw, float x, float y)
    {
        var pond = new Pond();
        var session = pond.Session();
        var crayfish = pond.Crayfish(Belly, claw);
        var fish = pond.Fish(new Vector2(-3f, 3f), index: 1, session: session.GameObject);

        fish.Transform.Position = new Vector3(Belly, 0f);
        pond.T.Run(2);
        // The crayfish moves only after the catch, which shows that the goldfish is carried along
        // and not just left at the spot. Without a claw it ends at (3, 4.5); with one, the offset
        // (0.6, 0.4) puts it at (3.6, 4.9).
        crayfish.Transform.Position += new Vector3(-1f, 0.5f, 0f);
        pond.T.Run();

        Assert.True(fish.isDead);
        Assert.Equal(Belly.X - 1f + x, fish.Transform.Position.X, 3);
        Assert.Equal(Belly.Y + 0.5f + y, fish.Transform.Position.Y, 3);
    }

    [Fact]
    public void On_the_title_screen_the_belly_catches_nothing()
    {
        var pond = new Pond();
        var session = pond.Session();
        pond.Crayfish(Belly);
        var fish = pond.Fish(new Vector2(-3f, 3f));
        fish.title = true;
        // The session is attached by hand, so the missing catch is due to the title flag and not
        // to a goldfish without a session.
        fish.GameController = session.GameObject;

        fish.Transform.Position = new Vector3(Belly, 0f);
        pond.T.Run(2);

        Assert.False(fish.isDead);
        Assert.False(session.dengr_flg);
        Assert.Equal(0, pond.T.Store.GetInt(ProgressKeys.Eat));
    }

    [Theory]
    [InlineData(9.8f, 0f, false)]
    [InlineData(10.2f, 0f, true)]
    [InlineData(0f, -10.2f, true)]
    public void A_fellow_that_strays_beyond_ten_units_leaves_the_school(float x, float y, bool gone)
    {
        var pond = new Pond();
        var session = pond.Session();
        // The fellow joins the roster behind the leader, at index 1. The cases at 9.8 and 10.2 lie
        // on either side of the limit, and the negative one shows that it holds downward too.
        session.GfishGenerator(new Vector3(x, y, 0f), false);
        var fellow = session.Gfish_ary[1];

        pond.T.Run(2);

        Assert.Equal(gone ? 1 : 2, session.GfishAryIndex);
        Assert.Equal(gone, fellow.IsDestroyed);
    }

    [Fact]
    public void The_last_goldfish_stays_in_the_school_even_out_of_bounds()
    {
        var pond = new Pond();
        var session = pond.Session();
        var leader = session.Gfish_ary[0];

        // This is beyond the limit that removes a fellow, but the roster holds only this goldfish,
        // so it has to stay.
        leader.Transform.Position = new Vector3(10.5f, 0f, 0f);
        pond.T.Run(2);

        Assert.Equal(1, session.GfishAryIndex);
        Assert.False(leader.IsDestroyed);
    }

    [Fact]
    public void A_fellow_entering_an_exit_leaves_the_school_and_the_leader_stays()
    {
        var pond = new Pond();
        var session = pond.Session();
        session.GfishGenerator(new Vector3(1f, 0f, 0f), false);
        var leader = session.Gfish_ary[0].GetComponent<GFishController>()!;
        var fellow = session.Gfish_ary[1].GetComponent<GFishController>()!;
        pond.T.Run();

        // The leader goes first, while the roster still holds two, so it is not spared merely for
        // being the last goldfish.
        leader.GFishExit();
        fellow.GFishExit();

        Assert.Equal(1, session.GfishAryIndex);
        Assert.Same(leader.GameObject, session.Gfish_ary[0]);
    }

    [Fact]
    public void Layers_follow_the_roster_and_the_exit_mode()
    {
        var pond = new Pond();
        var session = pond.Session();
        session.GfishGenerator(new Vector3(1f, 0f, 0f), false);
        pond.T.Run();

        Assert.Equal(9, session.Gfish_ary[0].Layer);
        Assert.Equal(10, session.Gfish_ary[1].Layer);

        // The exit mode moves only the fellow to another layer, from 10 to 13; the leader keeps 9.
        session.exit = true;
        pond.T.Run();

        Assert.Equal(9, session.Gfish_ary[0].Layer);
        Assert.Equal(13, session.Gfish_ary[1].Layer);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rock_marks_the_touch_and_while_wall_breaking_two_goldfish_smash_its_stone_once(bool breaking)
    {
        var pond = new Pond();
        var session = pond.Session();
        session.WallDestory = breaking;
        session.mile = 55f;
        session.WallCrashParticle = new Template("Crash", _ => new GameObject("Crash"));
        var tile = new GameObject("Tile");
        // The rock with the collider sits inside the stone, and the stone and the frog are both
        // children of the tile. Breaking the stone therefore takes the rock with it but leaves the
        // frog, whose frap is checked below.
        var stone = tile.Add(new GameObject("Stone"));
        var rock = stone.Add(new GameObject("Rock") { Tag = GFishController.RockTag });
        rock.Transform.LocalPosition = new Vector3(-4f, 4f, 0f);
        rock.AddComponent(new CircleCollider2D { Radius = 0.5f, IsTrigger = true });
        var frog = tile.Add(new GameObject("Frog") { Tag = GFishController.StriderTag });
        var frogCtrl = frog.AddComponent<FrogCtrl>();
        pond.Game.AddRoot(tile);
        var fish = new[] { pond.Fish(new Vector2(3f, 3f), index: 1, session: session.GameObject),
            pond.Fish(new Vector2(3f, -3f), index: 2, session: session.GameObject) };

        // Both goldfish land on the rock before the same frames run. The counts of 1 below prove
        // that the second touch does not break the stone, startle the frog or spawn splinters
        // again.
        foreach (var f in fish) f.Transform.Position = rock.Transform.Position;
        pond.T.Run(2);

        // The touch copies the session's mile whether or not walls can be broken; everything
        // checked after it depends on WallDestory.
        Assert.Equal(55f, session.TouchMile);
        Assert.Equal(breaking, stone.IsDestroyed);
        Assert.Equal(breaking ? 1 : 0, session.walldestroy_int);
        Assert.Equal(breaking ? 1 : 0, frogCtrl.frap);
        // Splinters are looked for under the tile, because anything placed under the stone would
        // vanish with it.
        var splinters = tile.Transform.Children.Where(c => c.GameObject.Name == "Crash").ToList();
        Assert.Equal(breaking ? 1 : 0, splinters.Count);
        if (breaking) Assert.Equal(new Vector3(0.2f), splinters[0].LocalScale);
    }

    [Theory]
    [InlineData(5, "0", 6, false)]
    [InlineData(9, "0", 10, true)]
    [InlineData(12, "0", 12, true)]
    [InlineData(9, "1", 10, false)]
    public void Eating_lights_the_puddle_and_from_level_ten_starts_the_bright_swim(int lm, string slot47, int after, bool timed)
    {
        var pond = new Pond();
        var session = pond.Session();
        // Builds a 50-character album in which only the character at zero-based index 47 varies. A
        // 1 there keeps the bright swim from starting: level 9 still rises to 10, but Lm_flg stays
        // false.
        pond.T.Store.SetString(ProgressKeys.Album, new string('0', 47) + slot47 + "00");
        var light = session.GetComponent<Ripplemere.Creatures.LumenCtrl>()!;
        light.Lm = lm;
        session.mile = 321f;
        var leader = session.Gfish_ary[0].GetComponent<GFishController>()!;

        leader.LmCountUp();

        // Level 5 rises to 6 and 9 to 10, while 12 stays at 12. The bright swim depends on the
        // level after eating, which is why a start at 9 already sets it off.
        Assert.Equal(after, light.Lm);
        Assert.Equal(pond.Game.Time.Time, light.TimeCount);
        Assert.Equal(timed, session.Lm_flg);
        // Lm_mile takes the session's mile at the moment the bright swim starts, here 321, and
        // stays 0 when it does not start.
        Assert.Equal(timed ? 321f : 0f, session.Lm_mile);
    }
}
