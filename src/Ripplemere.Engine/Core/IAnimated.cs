namespace Ripplemere.Engine.Core;

/// <summary>A component the animation phase of the frame advances (state machines, particle emitters).</summary>
public interface IAnimated
{
    /// <summary>Advances by one frame; <paramref name="deltaTime"/> and <paramref name="unscaledDeltaTime"/> in seconds.</summary>
    void Animate(float deltaTime, float unscaledDeltaTime);
}
