namespace Ripplemere.Engine.Core;

/// <summary>A routine wait in unscaled seconds: it runs on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
