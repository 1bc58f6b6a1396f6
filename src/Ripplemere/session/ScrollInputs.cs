using System.Numerics;

namespace Ripplemere.Session;

/// <summary>
/// What a frame's scrolling step is worked out from, kept bit for bit: the leader's place now and at the
/// start of the frame, its velocity (none without a body), the frame's time and the scrolling speed.
/// Equal inputs give the same step, so the layers scrolled after the first in a frame need not work it out again.
/// </summary>
internal readonly struct ScrollInputs
{
    private readonly uint fishX, fishY, startX, startY, velocityX, velocityY, dt, speed;
    private readonly bool hasBody;

    /// <summary>False only for the default, which stands for nothing worked out yet.</summary>
    private readonly bool set;

    public ScrollInputs(Vector3 fish, Vector3 start, Vector2 velocity, bool hasBody, float dt, float speed)
    {
        fishX = Bits(fish.X);
        fishY = Bits(fish.Y);
        startX = Bits(start.X);
        startY = Bits(start.Y);
        this.hasBody = hasBody;
        velocityX = Bits(velocity.X);
        velocityY = Bits(velocity.Y);
        this.dt = Bits(dt);
        this.speed = Bits(speed);
        set = true;
    }

    public bool Same(in ScrollInputs other) =>
        set && other.set && fishX == other.fishX && fishY == other.fishY && startX == other.startX && startY == other.startY
        && hasBody == other.hasBody && velocityX == other.velocityX && velocityY == other.velocityY
        && dt == other.dt && speed == other.speed;

    private static uint Bits(float value) => BitConverter.SingleToUInt32Bits(value);
}
