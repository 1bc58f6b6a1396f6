using System.Numerics;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Motion;

namespace Ripplemere.Creatures;

/// <summary>
/// Keeps the crayfish facing the view centre, where the scrolling keeps the leading goldfish. It always
/// turns the short way, at a rate equal to the remaining angle per second, and tells the body's
/// animation which way it is turning.
/// </summary>
public sealed class ZarMov : Component
{
    /// <summary>Within this many degrees of its target the crayfish counts as facing it and stops shuffling round.</summary>
    public const float TurnThreshold = 5f;

    /// <summary>The body, whose animation shows the turns.</summary>
    public GameObject? ZarBody;

    /// <summary>Degrees still to turn (counter-clockwise positive), as worked out this frame.</summary>
    public float angle;

    /// <summary>The rotation, counter-clockwise in degrees, that points the crayfish's up axis at <see cref="tp"/>.</summary>
    public float targetAngle;

    /// <summary>The point the crayfish faces: the view centre.</summary>
    public Vector3 tp;

    private Animator? anim;

    protected override void Start()
    {
        tp = Vector3.Zero;
        anim = ZarBody?.GetComponent<Animator>();
    }

    protected override void Update()
    {
        var p = Transform.Position;
        float d = SwimMaths.Bearing(tp.X - p.X, tp.Y - p.Y);
        targetAngle = d > 0f ? 360f - d : -d;
        angle = targetAngle - SwimMaths.PositiveTurn(Transform.Rotation);
        float dt = Time.DeltaTime;
        if (MathF.Abs(angle) >= 180f)
        {
            if (angle > 0f)
            {
                // More than half a turn counter-clockwise is less than half a turn clockwise. The turn
                // flags are left as they were: such a turn keeps whatever shuffle was showing.
                angle = 360f - angle;
                Transform.LocalRotation -= angle * dt;
                return;
            }
            angle += 360f;
        }
        Transform.LocalRotation += angle * dt;
        if (anim is null) return;
        anim.SetBool(ZariganiController.LeftTurnFlag, angle > TurnThreshold);
        anim.SetBool(ZariganiController.RightTurnFlag, angle < -TurnThreshold);
    }
}
