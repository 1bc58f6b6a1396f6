namespace Ripplemere.Motion;

/// <summary>
/// The sine of the angle asked last, kept with the angle's bits: a goldfish that keeps its heading from
/// frame to frame (the usual case while a push fades) asks for the same sine again, and gets the same value without working it out.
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
