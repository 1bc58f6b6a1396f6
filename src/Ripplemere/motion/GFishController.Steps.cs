using System.Numerics;
using Ripplemere.Engine.Physics;
using Ripplemere.Session;

namespace Ripplemere.Motion;

/// <summary>The Free and Forced steps: presses, the burst away from a catch, facing the motion and the fading push.</summary>
public sealed partial class GFishController
{
    public const string MovFlag = "mov_flg";
    public const string LeftTurnFlag = "Lturn_flg";
    public const string RightTurnFlag = "Rturn_flg";

    /// <summary>The impulse of the burst away from a catch, and of an ordinary push after it.</summary>
    private const float BurstSpeed = 2f;
    private const float PushSpeed = 0.75f;

    /// <summary>Degrees per frame beyond which the goldfish plays a turn.</summary>
    private const float SharpTurn = 6f;

    /// <summary>Below this sum of absolute velocity components the goldfish stops its swimming stroke.</summary>
    private const float StrokeSpeed = 1.2f;

    /// <summary>The sine of the heading the push faded along last.</summary>
    private KeptSine headingSine;

    private void FreeStep(Rigidbody2D body)
    {
        var position = Transform.Position;
        myPos = new Vector2(position.X, position.Y);
        DangerBurst();
        var input = Game.Input;
        if (input.PrimaryDown) Press(position);
        if (input.PrimaryHeld && IndexNum == 0 && Easy && TryPointer(out var p))
        {
            tp = p;
            TouchMov(tp.X, tp.Y);
        }
        if (input.PrimaryUp) angleCtrl_flg = false;
        FaceMotion(body);
        if (!body.IsSleeping()) FadePush(body);
    }

    /// <summary>Easy mode: the leader swims toward the finger instead of away from it.</summary>
    private bool Easy => Game.Store.GetInt(ProgressKeys.Easy) > 0;

    /// <summary>Every goldfish darts once away from the spot where one of the school was caught.</summary>
    private void DangerBurst()
    {
        if (SessionCtrl is not { dengr_flg: true } s)
        {
            warning_impact = false;
            return;
        }
        if (warning_impact) return;
        MovSpeed = BurstSpeed;
        TouchMov(myPos.X - s.DeadPosition.X, myPos.Y - s.DeadPosition.Y);
        warning_impact = true;
        MovSpeed = PushSpeed;
    }

    /// <summary>A press starts a push for every goldfish's fade and a swipe; the leader is pushed away from it.</summary>
    private void Press(Vector3 position)
    {
        angleCtrl_flg = true;
        bpos = position;
        if (!TryPointer(out tp)) return;
        beforAngle = SwimMaths.Bearing(tp.X, tp.Y);
        if (IndexNum != 0) return;
        if (Easy) TouchMov(tp.X, tp.Y);
        else TouchMov(myPos.X - tp.X, myPos.Y - tp.Y);
    }

    private void ForcedStep(Rigidbody2D body)
    {
        SetFlag(ref movFlag, true);
        body.BodyType = RigidbodyType2D.Kinematic;
        var input = Game.Input;
        if (input.GetKeyDown('w')) Ymov = MovSpeed;
        if (input.GetKeyUp('w')) Ymov = 0f;
        if (input.GetKeyDown('s')) Ymov = -MovSpeed;
        if (input.GetKeyUp('s')) Ymov = 0f;
        if (input.GetKeyDown('a')) Xmov = -MovSpeed;
        if (input.GetKeyUp('a')) Xmov = 0f;
        if (input.GetKeyDown('d')) Xmov = MovSpeed;
        if (input.GetKeyUp('d')) Xmov = 0f;
        FaceMotion(body);
    }

    /// <summary>Turns the sprite toward the motion (closing five times the gap per second) and plays a turn when it turns sharply.</summary>
    private void FaceMotion(Rigidbody2D body)
    {
        movAngle = SwimMaths.Heading(body.Velocity, movAngle);
        float r = SwimMaths.TurnNeeded(movAngle, Transform.Rotation) * Time.DeltaTime * 5f;
        Transform.LocalRotation += r;
        if (MathF.Abs(r) <= SharpTurn) return;
        if (r < 0f) SetFlag(ref rightTurnFlag, true);
        else SetFlag(ref leftTurnFlag, true);
    }

    /// <summary>A push dies away over <see cref="Movdistance"/>: the further from the last press, the harder the brake.</summary>
    private void FadePush(Rigidbody2D body)
    {
        float travelled = SwimMaths.Travelled(myPos.X - bpos.X, myPos.Y - bpos.Y, movAngle, ref headingSine);
        float k = SwimMaths.Fade(Movdistance, travelled);
        var v = body.Velocity;
        if (MathF.Abs(v.X) + MathF.Abs(v.Y) < StrokeSpeed) SetFlag(ref movFlag, false);
        body.Velocity = k * v;
    }
}
