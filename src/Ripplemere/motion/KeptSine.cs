namespace Ripplemere.Motion;

/// <summary>
/// The sine of the angle asked last, kept with the angle's bits, for an angle that often stays the same from one ask
/// to the next: a goldfish's heading while a push fades, the physics clock the microorganism patches in reach share
/// in a step. The same angle gets the same value without working it out.
/// </summary>
public struct KeptSine
{
    private uint radiansBits;
    private float sine;
    private bool known;

    /// <summary><see cref="MathF.Sin"/> of <paramref name="radians"/>.</summary>
    public float Of(float radians)
    {
        uint bits = BitConverter.SingleToUInt32Bits(radians);
        if (known && bits == radiansBits) return sine;
        radiansBits = bits;
        sine = MathF.Sin(radians);
        known = true;
        return sine;
    }
}
