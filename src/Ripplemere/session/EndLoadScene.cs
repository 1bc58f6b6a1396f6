using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;

namespace Ripplemere.Session;

/// <summary>The scene "EndLoad": the same dark water as the other loaders while the ending loads.</summary>
public static class EndLoadScene
{
    public static IEnumerable<float> Build(SceneBuild build)
    {
        var backdrop = ScreenArt.DuskWater(build.Game);
        backdrop.Prepare();
        yield return 0.5f;
        var canvas = Widgets.Canvas("EndLoadCanvas");
        Widgets.Backdrop(canvas, "Backdrop", backdrop);
        canvas.AddComponent<LoadEnd>();
        build.AddRoot(canvas);
        yield return 1f;
    }
}
