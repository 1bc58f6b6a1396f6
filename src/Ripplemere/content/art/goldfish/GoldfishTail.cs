namespace Ripplemere.Content.Art;

/// <summary>The tail seen from above, in sprite pixels.</summary>
/// <param name="Type">Its kind.</param>
/// <param name="Length">From the tail base to the tips.</param>
/// <param name="Spread">How far the tips reach to either side of the body's axis.</param>
/// <param name="Fork">Depth of the notch between the tips, as a fraction of a lobe's length (0 none).</param>
public sealed record GoldfishTail(TailType Type, float Length, float Spread, float Fork);
