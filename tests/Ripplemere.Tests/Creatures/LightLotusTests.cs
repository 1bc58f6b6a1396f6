/*
 * Checks what a goldfish sets off by touching a lotus: the flower opens, wall breaking starts, the
 * light climbs one level at a time to 12, and the first bloom opens a tip. Touched prepares the
 * scene and makes the contact, running one frame, so each test starts just after it. From there
 * the tests follow the Lotus, its Animator and the session's controller, light and stored
 * progress.
 */
using System.Numerics;
using Ripplemere.Content.Templates;
using Ripplemere.Creatures;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Session;
using Ripplemere.World;

namespace Ripplemere.Tests.Creatures;

public class LightLotusTests
{
    private static readonly Vector3 Spot = new(0f, 2f, 0f);

    private static (LightSession Session, GameObject Lotus) Touched(int level, string tips = LightSession.AllTipsSeen)
    {
        var s = new LightSession(tips: tips, level: level);
        var lotus = s.Place(ContentSlot.Lotus, Spot);
        s.T.Run();
        s.RunFor(0.5f);
        // The decay count restarts right before the touch, so the time spent settling brings no
        // step of decay into the climb.
        s.Light.TimeCount = s.Now;
        s.Touch(lotus);
        return (s, lotus);
    }

    [Fact]
    public void A_touched_lotus_starts_wall_breaking_and_climbs_from_3_to_12_in_nine_steps_without_touching_the_decay()
    {
        var (s, lotus) = Touched(3);
        float touched = s.Now;
        float decayMark = s.Light.TimeCount;
        var flower = lotus.GetComponent<Lotus>()!;

        Assert.True(flower.open_flg);
        Assert.True(lotus.GetComponent<Animator>()!.GetBool(Lotus.OpenParameter));
        Assert.Equal(1, lotus.GetComponent<AudioSource>()!.PlayCount);
        Assert.True(s.Controller.WallDestory);
        Assert.Equal(touched, s.Controller.WallDestroyTimer, 3);

        var levels = new List<int> { s.Light.Lm };
        // The stop condition doubles as a sampler: it notes the level at each check, so a skipped
        // or repeated step shows up in the list.
        int frames = s.T.RunUntil(() =>
        {
            levels.Add(s.Light.Lm);
            return s.Light.Lm == 12;
        }, 200);

        // Nine steps of 12 to 13 frames each, with one frame to spare: 108 to 118 frames.
        Assert.InRange(frames, 9 * 12, 9 * 13 + 1);
        Assert.Equal(Enumerable.Range(3, 10), levels.Distinct());
        // Neighbouring samples may differ by 0 or 1, which rules out both a jump and a fall on the
        // way up.
        Assert.All(levels.Zip(levels.Skip(1)), p => Assert.InRange(p.Second - p.First, 0, 1));
        // Unlike a microorganism pickup, the lotus raises the level and leaves TimeCount alone.
        Assert.Equal(decayMark, s.Light.TimeCount);
        s.T.Run();
        Assert.True(flower.LmMax);
    }

    [Fact]
    public void Touching_an_open_lotus_again_only_sets_open()
    {
        var (s, lotus) = Touched(12);
        float wallsFrom = s.Controller.WallDestroyTimer;
        var anim = lotus.GetComponent<Animator>()!;
        s.RunFor(LightAnimations.OpeningTime + 0.2f);
        Assert.False(anim.GetBool(Lotus.OpenParameter));
        Assert.True(anim.GetCurrentStateInfo().IsName(LightAnimations.Bloom));
        // The leader has to leave for a few frames, so that its return counts as a new contact.
        s.Leader.Transform.Position = LightSession.Parking;
        s.T.Run(3);

        s.Touch(lotus);
        s.RunFor(0.5f);

        Assert.True(anim.GetBool(Lotus.OpenParameter));
        Assert.True(anim.GetCurrentStateInfo().IsName(LightAnimations.Bloom));
        // An unchanged start time and a single play of the sound show that the second touch did
        // not repeat the effects of the first.
        Assert.Equal(wallsFrom, s.Controller.WallDestroyTimer);
        Assert.Equal(1, lotus.GetComponent<AudioSource>()!.PlayCount);
    }

    [Fact]
    public void The_first_bloom_ever_opens_its_tip_when_the_flower_has_opened()
    {
        // Tips are flags by position: the '0' at index 8 marks tip 8 as unseen, and opening it
        // turns the string into AllTipsSeen.
        var (s, lotus) = Touched(12, tips: "11111111011111111111");
        float touched = s.Now;

        s.T.RunUntil(() => s.OpenTip is not null, 120);

        Assert.Equal(8, s.OpenTip);
        Assert.InRange(s.Now - touched, LightAnimations.OpeningTime - TestGame.Frame, LightAnimations.OpeningTime + 2 * TestGame.Frame);
        Assert.Equal(LightSession.AllTipsSeen, s.T.Store.GetString(ProgressKeys.Tips));
        Assert.False(lotus.GetComponent<Animator>()!.GetBool(Lotus.OpenParameter));
    }

    [Fact]
    public void Later_blooms_open_no_tip()
    {
        var (s, _) = Touched(12);

        s.RunFor(LightAnimations.OpeningTime + 0.5f);

        Assert.Null(s.OpenTip);
    }

    [Theory]
    [InlineData('0', true)]
    [InlineData('1', false)]
    public void Climbing_past_10_starts_timing_a_bright_swim_unless_its_photo_is_held(char photo, bool timed)
    {
        var (s, _) = Touched(8);
        // The photo flag and mile are set while the level is still short of 10, since reaching 10
        // is what reads them and copies mile into Lm_mile.
        FlagString.SetSlot(s.T.Store, ProgressKeys.Album, 47, photo);
        s.Controller.mile = 123f;

        s.T.RunUntil(() => s.Light.Lm == 10, 60);

        Assert.Equal(timed, s.Controller.Lm_flg);
        Assert.Equal(timed ? 123f : 0f, s.Controller.Lm_mile);
    }
}
