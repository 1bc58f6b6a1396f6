using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Session;

namespace Ripplemere.Motion;

/// <summary>Start-up and the frame step: state, physics layer, keys, swipe steering, bounds and the wall-breaking glow.</summary>
public sealed partial class GFishController
{
    /// <summary>The ripple template is registered under this resource path.</summary>
    public const string RipplePath = "Ripple";

    /// <summary>Seconds of game time between two samples of a swipe.</summary>
    public const float SwipeSampleInterval = 0.2f;

    /// <summary>A goldfish this far from the centre on either axis (world units) has strayed from the school.</summary>
    public const float Bounds = 10f;

    /// <summary>Degrees the keys "x" and "c" turn the motion by.</summary>
    private const float KeyTurn = 5f;

    /// <summary>A slower leader is not steered by swipes.</summary>
    private const float SteerableSpeed = 0.1f;

    private const int LightCap = 12;

    private ComponentOf<Session.GameController> session;
    private Camera? pointerCamera;

    /// <summary>The session controller; null on the title screen, where every session rule treats it as absent.</summary>
    private Session.GameController? SessionCtrl => title ? null : session.Of(GameController);

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        bpos = Transform.Position;
        movAngle = 0f;
        state = State.Free;
        maxLm = LightCap;
        maxspeed = Game.Store.GetFloat(ProgressKeys.FishSpeed) * 3f;
        Ripple ??= Game.Resources.Load(RipplePath);
    }

    protected override void Update()
    {
        if (rb is not { } body) return;
        StateStep(body);
        LayerStep();
        KeyStep(body);
        SwipeStep(body);
        if (LeftTheSchool()) return;
        GlowStep();
    }

    private void StateStep(Rigidbody2D body)
    {
        switch (state)
        {
            case State.IsDead:
                Carried(body);
                break;
            case State.Forced:
                ForcedStep(body);
                body.Velocity = new Vector2(Xmov, Ymov);
                break;
            default:
                body.BodyType = RigidbodyType2D.Dynamic;
                if (opening_flg)
                {
                    body.AddForce(new Vector2(Xmov, Ymov), ForceMode2D.Impulse);
                    body.WakeUp();
                    opening_flg = false;
                }
                FreeStep(body);
                break;
        }
    }

    /// <summary>A caught goldfish hangs from the crayfish until the session removes it.</summary>
    private void Carried(Rigidbody2D body)
    {
        SetFlag(ref movFlag, true);
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = Vector2.Zero;
        if (Enemy is null) return;
        // Whatever caught it without a claw to hold it by carries it at its own origin.
        var holder = Enemy.GetComponent<ZariganiController>()?.CatchPoint ?? Enemy.Transform;
        if (Transform.Parent != holder) Transform.SetParent(holder);
        Transform.LocalPosition = Vector3.Zero;
    }

    private void LayerStep()
    {
        int layer = IndexNum == 0 ? PhysicsLayers.Leader : PhysicsLayers.Fellows;
        if (layer == PhysicsLayers.Fellows && SessionCtrl is { exit: true }) layer = PhysicsLayers.ExitingFellows;
        GameObject.Layer = layer;
    }

    private void KeyStep(Rigidbody2D body)
    {
        var input = Game.Input;
        if (input.GetKeyDown('l')) Enter(State.Free);
        if (input.GetKeyDown('k')) Enter(State.Forced);
        if (input.GetKeyDown('x')) body.Velocity = SwimMaths.Turn(body.Velocity, KeyTurn);
        if (input.GetKeyDown('c')) body.Velocity = SwimMaths.Turn(body.Velocity, -KeyTurn);
    }

    /// <summary>While the leader's press is held, moving the finger round the centre steers it, half as far the other way.</summary>
    private void SwipeStep(Rigidbody2D body)
    {
        float now = Time.Time;
        if (now - Inputtime < SwipeSampleInterval) return;
        if (angleCtrl_flg && IndexNum == 0)
        {
            var v = body.Velocity;
            float speed = SwimMaths.Speed(v);
            if (speed > SteerableSpeed && TryPointer(out var p))
            {
                float a = SwimMaths.Bearing(p.X, p.Y);
                float turn = SwimMaths.SteeringTurn(SwimMaths.SteeringDelta(a, beforAngle), speed,
                    Game.Store.GetFloat(ProgressKeys.FishTurning));
                body.Velocity = SwimMaths.Turn(v, turn);
                beforAngle = a;
            }
        }
        Inputtime = now;
    }

    /// <summary>
    /// A goldfish destroyed along with something else (the crayfish carrying it, taken off the puddle)
    /// leaves the roster now: once its copy hatches again from the pool it is a new fellow, not this one.
    /// </summary>
    protected override void OnDestroy() => SessionCtrl?.RosterLost(GameObject);

    /// <summary>
    /// A goldfish that strayed out of bounds leaves the roster; true when it did. The last goldfish stays:
    /// without it the session would play on with an empty school, and the scrolling brings it back.
    /// </summary>
    private bool LeftTheSchool()
    {
        var p = Transform.Position;
        if (MathF.Abs(p.X) <= Bounds && MathF.Abs(p.Y) <= Bounds) return false;
        if (SessionCtrl is not { GfishAryIndex: > 1 } s) return false;
        s.GfishDestroyer(IndexNum);
        return true;
    }

    private void GlowStep()
    {
        var s = SessionCtrl;
        bool breaking = s is { WallDestory: true };
        if (breaking && !growOn && s!.GfishGrow is { } grow)
        {
            Ggrow = Game.Instantiate(grow, Transform.Position, Transform.Rotation, Transform);
            growOn = true;
        }
        else if (!breaking && growOn)
        {
            if (Ggrow is not null) Game.Destroy(Ggrow);
            Ggrow = null;
            growOn = false;
        }
    }

    /// <summary>A caught goldfish stays caught, whatever keys or currents say.</summary>
    private void Enter(State next)
    {
        if (state != State.IsDead) state = next;
    }

    /// <summary>
    /// The pointer's world point, through the camera that is the first child of the main camera (the main
    /// camera itself when it has none); false when the scene has no camera.
    /// </summary>
    private bool TryPointer(out Vector3 point)
    {
        if (pointerCamera is null || pointerCamera.GameObject.IsDestroyed) pointerCamera = FindPointerCamera();
        if (pointerCamera is null)
        {
            point = default;
            return false;
        }
        var screen = Game.Input.PointerPosition;
        point = pointerCamera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, WorldObjects.CameraDistance));
        return true;
    }

    private Camera? FindPointerCamera() => PointerCamera.Find(Game);
}
