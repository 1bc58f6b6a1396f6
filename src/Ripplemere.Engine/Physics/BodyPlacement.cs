using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// Puts a body at a pose between steps exactly as Aether's <c>SetTransformIgnoreContacts</c> does, at less cost:
/// Aether works out each proxy's bounds twice (for the pose before and after, which are the same pose here),
/// combines them and hands the broad phase a zero move through its interface; here the bounds are worked out
/// once and given to our broad phase directly. The scrolling puddle moves nearly every body every step, so this
/// is one of the step's hottest paths. The pose and sweep are Aether's own fields, written as its method writes
/// them (the library has no other way to set them without the second pass).
/// </summary>
internal static class BodyPlacement
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_xf")]
    private static extern ref AetherTransform Pose(Body body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_sweep")]
    private static extern ref Sweep Sweep(Body body);

    /// <summary>
    /// Puts <paramref name="body"/> where <paramref name="transform"/> stands, unless it stands where it was last put
    /// (<paramref name="pushedPosition"/>, <paramref name="pushedRotation"/>, updated here).
    /// </summary>
    internal static void Follow(Body body, SolidPairBroadPhase broadPhase, Core.Transform transform, ref System.Numerics.Vector3 pushedPosition, ref float pushedRotation)
    {
        // The turn first: a position held across the call that adds up the turns is stored and read back at a stall.
        float r = transform.Rotation;
        var p = transform.Position;
        if (p.X == pushedPosition.X && p.Y == pushedPosition.Y && r == pushedRotation) return;
        pushedPosition = p;
        pushedRotation = r;
        Place(body, broadPhase, new System.Numerics.Vector2(p.X, p.Y), r * AetherConvert.DegToRad);
    }

    /// <remarks>The spot comes as the game's own vector: passed in a register, where Aether's is written to the stack in halves and read back whole.</remarks>
    internal static void Place(Body body, SolidPairBroadPhase broadPhase, System.Numerics.Vector2 at, float angle)
    {
        if (body.World.IsLocked) throw new InvalidOperationException("The World is locked.");
        ref var pose = ref Pose(body);
        ref var sweep = ref Sweep(body);
        // Aether keeps the pose's turn worked out from the sweep's angle, so an unchanged angle needs no sine and cosine.
        if (angle != sweep.A) pose.q.Phase = angle;
        pose.p.X = at.X;
        pose.p.Y = at.Y;
        // The centre from a local, not read back from the sweep: a read of the two halves just written stalls.
        var center = AetherTransform.Multiply(ref sweep.LocalCenter, ref pose);
        sweep.C = center;
        sweep.A = angle;
        sweep.C0 = center;
        sweep.A0 = angle;
        var fixtures = body.FixtureList;
        for (int i = 0; i < fixtures.Count; i++)
        {
            var fixture = fixtures[i];
            var proxies = fixture.Proxies;
            for (int p = 0; p < fixture.ProxyCount; p++)
            {
                fixture.Shape.ComputeAABB(out var bounds, ref pose, proxies[p].ChildIndex);
                broadPhase.MoveProxy(proxies[p].ProxyId, ref bounds, AetherVector2.Zero);
            }
        }
    }
}
