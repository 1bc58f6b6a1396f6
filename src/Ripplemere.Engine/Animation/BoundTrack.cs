using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Animation;

/// <summary>A track of a clip tied to the object it keys and to what it writes to there.</summary>
internal readonly record struct BoundTrack(AnimationTrack Track, GameObject Owner, object Target);
