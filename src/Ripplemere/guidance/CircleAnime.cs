using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;

namespace Ripplemere.Guidance;

/// <summary>The menu tour's highlight circle: once its entry animation ends it settles into its idle pulse.</summary>
public sealed class CircleAnime : Component
{
    public const string IdleFlag = "idle_flg";
    public const string InFlag = "in_flg";

    /// <summary>Event at the end of the entry animation.</summary>
    public void idleIn() => GetComponent<Animator>()?.SetBool(IdleFlag, true);
}
