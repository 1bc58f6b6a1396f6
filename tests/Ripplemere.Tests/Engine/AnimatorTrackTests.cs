/*
 * Plays clips on a rig and checks the values their tracks leave on transforms, colours, sprites
 * and active flags. A test keys a clip, wraps it with `AnimatorRig.Playing`, adds the children or
 * the `AnimatorPaintProbe` the tracks write to, and runs one starting frame plus 64 for each
 * second wanted. Targets are added before the first frame. A track's first argument is a path of
 * child indices from the animated object, and an empty path means the object itself.
 */
using System.Numerics;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Tests.Engine;

/// <summary>What clip tracks write, and where.</summary>
public sealed class AnimatorTrackTests
{
    /// <summary>Every track keys 0 s and 0.5 s of a 1 s clip; the looping one is a 0.5 s loop.</summary>
    [Theory]
    [InlineData("position", 0f, 0f, 0f)]
    [InlineData("position", 0.25f, 1f, -2f)]
    [InlineData("position", 0.5f, 2f, -4f)]
    [InlineData("position", 0.75f, 2f, -4f)]
    [InlineData("position loop", 0.625f, 0.5f, -1f)]
    [InlineData("scale", 0.25f, 2f, 0.5f)]
    [InlineData("rotation", 0.125f, 22.5f, 0f)]
    [InlineData("alpha", 0.25f, 0.5f, 0f)]
    public void TracksInterpolateBetweenKeysAndHoldAfterTheLast(string track, float seconds, float x, float y)
    {
        // The name picks both the clip and the value read back. "position loop" has no arm of its
        // own and falls to the default in both switches; at 0.625 s it stands 0.125 s into its
        // second pass, a quarter of the way to (2, −4), which gives (0.5, −1).
        var clip = new AnimationClip("clip", track.EndsWith("loop") ? 0.5f : 1f, loop: track.EndsWith("loop"));
        _ = track switch
        {
            "scale" => clip.AnimateScale([], (0f, new(1f, 1f)), (0.5f, new(3f, 0f))),
            "rotation" => clip.AnimateRotation([], (0f, 0f), (0.5f, 90f)),
            "alpha" => clip.AnimateAlpha([], (0f, 1f), (0.5f, 0f)),
            _ => clip.AnimatePosition([], (0f, new(0f, 0f)), (0.5f, new(2f, -4f))),
        };
        var rig = AnimatorRig.Playing(clip);
        // The colour channels and the two Z values set here are keyed by no track, so they must
        // come through unchanged. X and Y of the position start at 9 so that a position track
        // which writes nothing is noticed.
        var paint = rig.Add(new AnimatorPaintProbe { Color = new Color(1f, 0.5f, 0.25f) });
        var transform = rig.Root.Transform;
        transform.LocalPosition = new Vector3(9f, 9f, 3f);
        transform.LocalScale = new Vector3(1f, 1f, 5f);

        // The times in the rows are multiples of 1/64 s, so the cast to int drops nothing: 0.625 s
        // is exactly 40 frames.
        rig.Frames(1 + (int)(seconds * 64));

        var actual = track switch
        {
            "scale" => new Vector2(transform.LocalScale.X, transform.LocalScale.Y),
            "rotation" => new Vector2(transform.LocalRotation, 0f),
            "alpha" => new Vector2(paint.Color.A, 0f),
            _ => new Vector2(transform.LocalPosition.X, transform.LocalPosition.Y),
        };
        Assert.Equal(x, actual.X, 5);
        Assert.Equal(y, actual.Y, 5);
        Assert.Equal(3f, transform.LocalPosition.Z);
        Assert.Equal(5f, transform.LocalScale.Z);
        Assert.Equal(new Color(1f, 0.5f, 0.25f), paint.Color with { A = 1f });
    }

    /// <summary>
    /// A looping 0.7 s clip played for thousands of frames of 1/60 s at a speed (whole passes in a frame at the
    /// highest), started again halfway; far on, after a run at ten million times the speed that puts the state
    /// time beyond 10⁸ s: every frame its track writes the value at the state time's remainder of the clip
    /// length, to the last bit.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(37f, false)]
    [InlineData(100f, false)]
    [InlineData(1f, true)]
    [InlineData(37f, true)]
    public void A_looping_clip_samples_the_remainder_of_its_time_exactly(float speed, bool far)
    {
        const float length = 0.7f;
        var end = new Vector2(7f, 70f);
        var clip = new AnimationClip("loop", length, loop: true).AnimatePosition([], (0f, Vector2.Zero), (length, end));
        var rig = AnimatorRig.Playing(clip);
        rig.Frames(1, 1f / 60f);
        // Mirrors the state time in double. Near 10⁸ neighbouring floats lie 8 apart, far more
        // than the 0.7 s clip, so a float sum would lose the place within the loop.
        double time = 0.0;
        for (int frame = 1; frame < 3000; frame++)
        {
            // At speed 100 a 1/60 s frame covers about 1.67 s, more than two passes of the clip;
            // at 37 it covers about 0.62 s, just under one.
            rig.Animator.Speed = far && frame < 600 ? 1e7f : speed;
            if (frame == 1500 && !far)
            {
                rig.Animator.Play("Play");
                time = 0.0;
                // This frame starts the state again at 0 instead of advancing it, so the mirrored
                // time is reset and must not grow here.
                rig.Frames(1, 1f / 60f);
                continue;
            }
            rig.Frames(1, 1f / 60f);
            time += rig.Game.Time.DeltaTime * rig.Animator.Speed;
            // The remainder is taken in double and only then rounded to float. Rounding first
            // would change the last bits, and the comparison below allows no tolerance.
            float at = (float)(time % length);
            var expected = Vector2.Lerp(Vector2.Zero, end, at / length);
            var actual = rig.Root.Transform.LocalPosition;
            Assert.True(expected.X == actual.X && expected.Y == actual.Y, $"frame {frame}: {actual} for {expected}");
        }
    }

    /// <summary>A track of six keys with a jump at 0.25 s (two keys at one time: from there on the later one holds).</summary>
    [Theory]
    [InlineData(0.0625f, 1f)]
    [InlineData(0.125f, 2f)]
    [InlineData(0.25f, 8f)]
    [InlineData(0.375f, 8f)]
    [InlineData(0.625f, 4f)]
    [InlineData(0.75f, 0f)]
    [InlineData(0.875f, 1f)]
    [InlineData(1.25f, 2f)]
    public void A_track_of_many_keys_finds_the_keys_round_the_time_and_jumps_at_twin_keys(float seconds, float x)
    {
        // Between plain keys the value is linear: 0.125 s is halfway from 0 to 4 and gives 2. At
        // exactly 0.25 s the later twin applies, giving 8 and not 4. At 1.25 s the clip, which
        // does not loop, is over and holds its last key, 2.
        var clip = new AnimationClip("many", 1f).AnimatePosition([],
            (0f, new(0f, 0f)), (0.25f, new(4f, 0f)), (0.25f, new(8f, 0f)), (0.5f, new(8f, 0f)), (0.75f, new(0f, 0f)), (1f, new(2f, 0f)));
        var rig = AnimatorRig.Playing(clip);

        rig.Frames(1 + (int)(seconds * 64));

        Assert.Equal(x, rig.Root.Transform.LocalPosition.X, 5);
    }

    [Fact]
    public void ColourTrackInterpolatesEveryChannel()
    {
        var rig = AnimatorRig.Playing(new AnimationClip("fade", 1f)
            .AnimateColor([], (0f, new Color(0f, 1f, 0f, 1f)), (0.5f, new Color(1f, 0f, 0.5f, 0f))));
        var paint = rig.Add(new AnimatorPaintProbe());

        rig.Frames(1 + 16);

        // 16 frames are 0.25 s, halfway between the keys. The halves and quarters expected are
        // exact in binary, so the colours can be compared without a tolerance.
        Assert.Equal(new Color(0.5f, 0.5f, 0.25f, 0.5f), paint.Color);
    }

    [Theory]
    [InlineData(15, "a")]
    [InlineData(16, "b")]
    [InlineData(31, "b")]
    [InlineData(32, null)]
    public void SpriteTrackStepsFromKeyToKey(int frames, string? expected)
    {
        var rig = AnimatorRig.Playing(new AnimationClip("frames", 1f));
        // The drawing callbacks throw, so the test also fails if keying or showing a sprite draws
        // it.
        var a = rig.Game.Resources.Sprite("a", () => throw new InvalidOperationException("not drawn in this test"));
        var b = rig.Game.Resources.Sprite("b", () => throw new InvalidOperationException("not drawn in this test"));
        // The sprites come from the rig's own game, so the track can only be added once the rig
        // exists. Unlike states and transitions, a clip still takes tracks then.
        rig.Animator.Controller!.States[0].Clip!.AnimateSprite([], (0f, a), (0.25f, b), (0.5f, null));
        var paint = rig.Add(new AnimatorPaintProbe());

        // A key applies from its own time on: 15 frames are just short of 0.25 s and show "a",
        // while 16 reach it and show "b". The null key at 0.5 s clears the picture.
        rig.Frames(1 + frames);

        Assert.Equal(expected, paint.Sprite?.Name);
    }

    [Fact]
    public void ReleasingUnusedPicturesKeepsTheFramesOfLiveAnimations()
    {
        var rig = AnimatorRig.Playing(new AnimationClip("frames", 1f));
        var frame = rig.Game.Resources.Sprite("frame", () => new PixelImage(1, 1, new byte[4]));
        var stray = rig.Game.Resources.Sprite("stray", () => new PixelImage(1, 1, new byte[4]));
        rig.Animator.Controller!.States[0].Clip!.AnimateSprite([], (0.5f, frame));
        rig.Add(new AnimatorPaintProbe());
        frame.Prepare();
        stray.Prepare();
        // Puts the object into the game, which makes its animation a live one. The clip's key is
        // then what keeps `frame` loaded, while `stray` is prepared too but keyed nowhere.
        rig.Frames(1);

        rig.Game.ReleaseUnusedResources();

        Assert.True(frame.IsReady);
        Assert.False(stray.IsReady);
    }

    [Fact]
    public void TracksReachChildrenByIndexPathAndSwitchThemOnAndOff()
    {
        var clip = new AnimationClip("parts", 1f)
            .AnimatePosition([0, 1], (0f, new(0f, 0f)), (1f, new(4f, 0f)))
            .AnimateActive([1], (0f, false), (0.25f, true))
            .AnimateScale([7], (0f, new(2f, 2f)));
        var rig = AnimatorRig.Playing(clip);
        // The order of these `Add` calls sets the indices: arm is 0 and flag is 1 under the root,
        // and hand is 1 under arm. So [0, 1] reaches hand, and [7] reaches nothing.
        var arm = rig.Root.Add(new GameObject("arm"));
        arm.Add(new GameObject("upper"));
        var hand = arm.Add(new GameObject("hand"));
        var flag = rig.Root.Add(new GameObject("flag"));

        rig.Frames(1 + 8);
        Assert.Equal(new Vector3(0.5f, 0f, 0f), hand.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, arm.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, rig.Root.Transform.LocalPosition);
        Assert.False(flag.ActiveSelf);

        rig.Frames(8);
        Assert.True(flag.ActiveSelf);
        // After 17 frames there is a single line for the missing child, so the error is not
        // repeated per frame, and the other tracks kept working.
        Assert.Single(rig.Log.Lines, l => l.StartsWith("error:") && l.Contains("[7]"));
    }

    [Fact]
    public void PositionTrackOnAWidgetMovesItsAnchoredPosition()
    {
        var rig = AnimatorRig.Playing(new AnimationClip("slide", 0.5f).AnimatePosition([0, 0], (0f, new(0f, 0f)), (0.5f, new(10f, -20f))));
        var panel = rig.Root.Add(new GameObject("panel", ui: true));
        panel.RectTransform!.Place(new(0.5f, 0.5f), Vector2.Zero, new(200f, 200f));
        var content = panel.Add(new GameObject("content", ui: true));
        content.RectTransform!.Place(new(1f, 1f), Vector2.Zero, new(50f, 50f));

        rig.Frames(1 + 32);

        // On an object made with `ui: true` the position track writes the anchored position, so
        // that is what is read here and not the local position.
        Assert.Equal(new Vector2(10f, -20f), content.RectTransform.AnchoredPosition);
    }
}
