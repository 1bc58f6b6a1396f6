using Ripplemere.Engine.Core;

namespace Ripplemere.Guidance;

/// <summary>A start-up hint of the very first game (number 0: tap, number 1: swipe).</summary>
public sealed class Tips : Component
{
    public bool jp;

    /// <summary>The hint shown.</summary>
    public int num;
}
