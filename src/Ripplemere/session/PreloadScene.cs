using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;

namespace Ripplemere.Session;

/// <summary>The boot scene: still, dark water while the saved progress is prepared and the title loads.</summary>
public static class PreloadScene
{
    public static IEnumerable<float> Build(SceneBuild build)
    {
        var canvas = Widgets.Canvas("PreloadCanvas");
        Widgets.Backdrop(canvas, "Backdrop", ScreenArt.DuskWater(build.Game));
        canvas.AddComponent<Preload>();
        build.AddRoot(canvas);
        yield return 1f;
    }
}
