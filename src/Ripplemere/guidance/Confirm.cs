using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;

namespace Ripplemere.Guidance;

/// <summary>The checkpoint result's confirmed count: once its swell has played, the count rests again until it is confirmed anew.</summary>
public sealed class Confirm : Component
{
    public const string ConfirmFlag = "confirm";

    /// <summary>Event at the end of the confirm animation.</summary>
    public void confirmChange() => GetComponent<Animator>()?.SetBool(ConfirmFlag, false);
}
