using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;

namespace Ripplemere.Tests.Engine;

/// <summary>
/// A long tune is made on a worker thread: a scene that holds it is built and played without waiting for it, and its
/// samples are there for the host to start it once they are made.
/// </summary>
public sealed class TuneAheadTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>A tune whose making waits at <paramref name="gate"/>, counting its makings.</summary>
    private static (AudioClip Clip, AudioSamples Samples, Func<int> Makings) SlowTune(TestGame t, ManualResetEventSlim gate)
    {
        int makings = 0;
        var samples = new AudioSamples(new float[441], 44100);
        var clip = t.Game.Resources.Clip("slow tune", () =>
        {
            Interlocked.Increment(ref makings);
            gate.Wait(Patience);
            return samples;
        });
        return (clip, samples, () => Volatile.Read(ref makings));
    }

    [Fact]
    public void HoldingATuneBeingMadeDoesNotWaitAndItsSamplesComeOnceMade()
    {
        var t = new TestGame();
        using var gate = new ManualResetEventSlim();
        var (clip, samples, makings) = SlowTune(t, gate);

        clip.MakeAhead();
        Assert.True(SpinWait.SpinUntil(() => makings() == 1, Patience));
        Assert.True(clip.Prepare());
        Assert.True(clip.IsReady);
        Assert.Null(clip.MadeSamples);

        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => clip.MadeSamples is not null, Patience));
        Assert.Same(samples, clip.MadeSamples);
        Assert.Same(samples, clip.Samples);
        Assert.Equal(1, makings());
    }

    [Fact]
    public void AReleasedTuneShowsNoSamplesUntilHeldAgainAndIsNotMadeAgain()
    {
        var t = new TestGame();
        using var gate = new ManualResetEventSlim(initialState: true);
        var (clip, samples, makings) = SlowTune(t, gate);
        _ = clip.Samples;

        Assert.Equal(1, t.Game.ReleaseUnusedResources());
        Assert.Null(clip.MadeSamples);
        int generation = clip.Generation;
        Assert.True(clip.Prepare());

        Assert.Same(samples, clip.MadeSamples);
        Assert.Equal(generation + 1, clip.Generation);
        Assert.Equal(1, makings());
    }

    [Fact]
    public async Task ASceneWithATuneIsBuiltAndPlayedWhileTheTuneIsStillBeingMade()
    {
        var t = new TestGame();
        using var gate = new ManualResetEventSlim();
        var (clip, samples, makings) = SlowTune(t, gate);
        AudioSource? music = null;
        t.Game.Scenes.Register("with music", build =>
        {
            var obj = new GameObject("music");
            music = obj.AddComponent(new AudioSource { Clip = clip, Loop = true, PlayOnAwake = true });
            build.AddRoot(obj);
            return [1f];
        });
        clip.MakeAhead();

        // Built, woken and stepped on another thread, so that a wait for the tune fails the test instead of hanging it.
        var playing = Task.Run(() =>
        {
            t.Game.Scenes.Start("with music");
            t.Run(3);
        });

        Assert.Same(playing, await Task.WhenAny(playing, Task.Delay(Patience)));
        await playing;
        Assert.True(music!.IsPlaying);
        Assert.Equal(1, music.PlayCount);
        Assert.Null(clip.MadeSamples);
        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => clip.MadeSamples is not null, Patience));
        Assert.Same(samples, clip.MadeSamples);
        Assert.Equal(1, makings());
    }

    /// <summary>A tune whose making fails ahead says so, so the host can tell the player instead of waiting for it for ever.</summary>
    [Fact]
    public void ATuneThatCannotBeMadeAheadReportsWhyAndIsNotMadeAgainAhead()
    {
        var t = new TestGame();
        int makings = 0;
        var clip = t.Game.Resources.Clip("broken tune", () =>
        {
            Interlocked.Increment(ref makings);
            throw new InvalidOperationException("no notes");
        });
        Assert.True(clip.Prepare());
        Assert.Null(clip.MakeFailure);

        clip.MakeAhead();
        Assert.True(SpinWait.SpinUntil(() => clip.MakeFailure is not null, Patience));
        Assert.Equal("no notes", clip.MakeFailure!.Message);
        Assert.Null(clip.MadeSamples);
        clip.MakeAhead();
        Thread.Sleep(50);
        Assert.Equal(1, Volatile.Read(ref makings));
    }
}
