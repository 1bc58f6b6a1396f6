using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Motion;

/// <summary>
/// The arrow keys steer the goldfish that answers taps (the leader in play, the swimmer on the title) as
/// taps would: a tap pushes away from the tapped point, so ↑ taps just below the fish, and two arrows
/// together tap off the diagonal. Held arrows tap again at the pace of a player tapping quickly.
/// </summary>
public sealed class ArrowSteering : Component
{
    /// <summary>Seconds between the taps of a held arrow.</summary>
    public const float TapInterval = 0.25f;

    /// <summary>World units from the fish to the tapped point.</summary>
    public const float TapDistance = 1f;

    private float wait;

    protected override void Update()
    {
        var arrows = Game.Input.Arrows;
        if (arrows == Vector2.Zero)
        {
            wait = 0f;
            return;
        }
        wait -= Time.DeltaTime;
        if (wait > 0f || Time.TimeScale == 0f) return;
        if (Steered() is not { } fish || PointerCamera.Find(Game) is not { } camera) return;
        wait = TapInterval;
        var at = fish.Transform.Position - TapDistance * new Vector3(Vector2.Normalize(arrows), 0f);
        var screen = camera.WorldToScreenPoint(at);
        Game.Input.Tap(new Vector2(screen.X, screen.Y));
    }

    private GFishController? Steered()
    {
        var all = Game.All<GFishController>();
        for (int i = 0; i < all.Count; i++)
            if (all[i] is { isDead: false } f && (f.title || f.IndexNum == 0) && f.IsActiveAndEnabled) return f;
        return null;
    }
}
