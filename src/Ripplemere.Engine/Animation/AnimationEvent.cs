namespace Ripplemere.Engine.Animation;

/// <summary>
/// A call made at a point of a clip: the public method <see cref="MethodName"/> of the components on the
/// animator's object, with no argument or with <see cref="Argument"/> (an int, a float or a string).
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string methodName, object? argument)
    {
        Time = time;
        MethodName = methodName;
        Argument = argument;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }

    public string MethodName { get; }

    /// <summary>An int, a float, a string, or null for a method without arguments.</summary>
    public object? Argument { get; }

    public override string ToString() => $"{MethodName} at {Time}s";
}
