using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Animation;

/// <summary>One component that answers an animation event, with the call that reaches its method.</summary>
internal readonly record struct EventReceiver(Component Component, Action<Component, AnimationEvent> Call);
