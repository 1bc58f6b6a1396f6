using Ripplemere.Bench;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Storage;

namespace Ripplemere.Tests.Bench;

public sealed class FrameBenchmarkTests
{
    private const int Kilobyte = 1024;

    [Fact]
    public void Measures_only_the_frames_after_the_warm_up()
    {
        var game = new Game(new MemoryProgressStore());
        int updates = 0;
        game.Scenes.Register("busy", build => Scene(build, new Hook
        {
            OnUpdate = _ =>
            {
                updates++;
                GC.KeepAlive(new byte[Kilobyte]);
            },
        }));

        var report = new FrameBenchmark(game).Run("busy", 200);

        Assert.Equal(report.WarmUpFrames + 200, updates);
        // The same frames in every run: a fixed warm-up of a minute and a half of play.
        Assert.Equal(5400, report.WarmUpFrames);
        // The kilobyte with its array header, and nothing from the warm-up.
        Assert.InRange(report.BytesPerFrame, Kilobyte, Kilobyte + 128);
    }

    private static IEnumerable<float> Scene(SceneBuild build, Component component)
    {
        var obj = new GameObject("bench");
        obj.AddComponent(component);
        build.AddRoot(obj);
        yield return 1f;
    }
}
