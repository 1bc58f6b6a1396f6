using System.Globalization;
using Ripplemere.Engine.Core;
using Ripplemere.Session;

namespace Ripplemere.Bench;

/// <summary>
/// A long windowed session squeezed: every given number of frames the game goes from the title to the play scene
/// (through the loading scene, as the start button does) or back to the title, and every tenth return to the title
/// writes the process's memory, so a creep shows over the cycles.
/// </summary>
public sealed class SceneCycle(int frames, TextWriter output)
{
    /// <summary>Returns to the title between two memory lines.</summary>
    public const int ReportEvery = 10;

    private int returns;

    public void BeforeFrame(Game game, int frame)
    {
        if (frame == 0 || frame % frames != 0) return;
        if (game.Scenes.ActiveScene != SceneNames.Title)
        {
            game.Scenes.LoadScene(SceneNames.Title);
            if (++returns % ReportEvery == 0) output.WriteLine(MemoryLine(returns));
        }
        else game.Scenes.LoadScene(SceneNames.Loading);
    }

    /// <summary>Resident memory, the managed heap (live and not yet collected) and the memory its collector holds committed, in MB.</summary>
    private static string MemoryLine(int returns)
    {
        const double mb = 1 << 20;
        var info = GC.GetGCMemoryInfo();
        return string.Create(CultureInfo.InvariantCulture,
            $"cycle: returns={returns} rss-mb={Environment.WorkingSet / mb:F1} managed-mb={GC.GetTotalMemory(false) / mb:F1} gc-committed-mb={info.TotalCommittedBytes / mb:F1}");
    }
}
