using Ripplemere.Engine.Rendering;

namespace Ripplemere.Content.Art;

/// <summary>
/// The sprites of one goldfish variety: four frames of the swimming stroke, and two frames
/// each of a turn to the left and to the right (a little bent, then fully bent).
/// </summary>
public sealed record GoldfishFrames(IReadOnlyList<Sprite> Swim, IReadOnlyList<Sprite> TurnLeft, IReadOnlyList<Sprite> TurnRight);
