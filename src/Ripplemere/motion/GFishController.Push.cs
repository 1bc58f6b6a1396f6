using System.Numerics;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Physics;
using Ripplemere.Session;

namespace Ripplemere.Motion;

/// <summary>One push of the goldfish, with the speed cap on the sum of the absolute velocity components.</summary>
public sealed partial class GFishController
{
    private Animator? animator;

    private Animator? Anim => animator ??= GetComponent<Animator>();

    /// <summary>The animator's flags, set every frame.</summary>
    private KeptParameter movFlag = new(MovFlag), leftTurnFlag = new(LeftTurnFlag), rightTurnFlag = new(RightTurnFlag);

    private void SetFlag(ref KeptParameter flag, bool value)
    {
        if (Anim is { } anim) flag.Set(anim, value);
    }

    /// <summary>Pushes the goldfish once in the direction (<paramref name="px"/>, <paramref name="py"/>).</summary>
    public void TouchMov(float px, float py)
    {
        var body = rb ??= GetComponent<Rigidbody2D>();
        if (body is null) return;
        float theta = MathF.Atan2(py, px);
        body.AddForce(MovSpeed * new Vector2(MathF.Cos(theta), MathF.Sin(theta)), ForceMode2D.Impulse);
        SetFlag(ref movFlag, true);
        maxspeed = IndexNum <= 0
            ? Game.Store.GetFloat(ProgressKeys.FishSpeed) * 3f
            : Game.Random.Range(maxspeed, maxspeed + 0.01f);
        var v = body.Velocity;
        float sum = MathF.Abs(v.X) + MathF.Abs(v.Y);
        if (sum > maxspeed) body.Velocity = maxspeed * v / sum;
    }
}
