namespace Ripplemere.Engine.Core;

/// <summary>A routine wait in scaled game seconds.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
