namespace Ripplemere.Content.Art;

/// <summary>How the fish is bent in one frame.</summary>
/// <param name="Bend">Turn of the body from snout to tail base, in radians (the tail curls on at a gentler rate); positive curls it to the fish's right.</param>
/// <param name="Phase">Where the swimming wave stands, in radians (one stroke is 2π).</param>
/// <param name="Wave">Largest sideways angle of the swimming wave at the tail tips, in radians.</param>
public readonly record struct GoldfishPose(float Bend, float Phase, float Wave);
