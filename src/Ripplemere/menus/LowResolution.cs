using Ripplemere.Engine.Core;

namespace Ripplemere.Menus;

/// <summary>
/// On tall screens asks for a display mode no more than 1024 pixels high, full screen at 60 Hz, so the
/// whole picture is drawn smaller and enlarged with nearest-neighbour sampling.
/// </summary>
public sealed class LowResolution : Component
{
    public const int RefreshRate = 60;

    public float screenRate;

    protected override void Start()
    {
        var screen = Game.Screen;
        screenRate = RenderScale.Rate(screen.Height);
        screen.SetResolution(RenderScale.Truncate(screenRate * screen.Width), RenderScale.Truncate(screenRate * screen.Height), fullScreen: true, RefreshRate);
    }
}
