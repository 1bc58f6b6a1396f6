using Ripplemere.Engine.Core;

namespace Ripplemere.Tests.Engine;

/// <summary>Answers animation events and writes each call down; <see cref="OnHit"/> lets a test act inside a call.</summary>
internal sealed class AnimatorEventProbe : Component
{
    public List<string> Calls { get; } = new();

    public Action? OnHit { get; set; }

    public int Ticks { get; private set; }

    public void Hit()
    {
        Calls.Add("Hit");
        OnHit?.Invoke();
    }

    public void Count(int n) => Calls.Add($"Count({n})");

    public void Weigh(float weight) => Calls.Add($"Weigh({weight})");

    public void Say(string text) => Calls.Add($"Say({text})");

    /// <summary>Writes nothing down, so a steady animation calling it allocates nothing.</summary>
    public void Tick() => Ticks++;
}
