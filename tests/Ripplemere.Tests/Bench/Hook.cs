using Ripplemere.Engine.Core;

namespace Ripplemere.Tests.Bench;

/// <summary>A component that only calls back, so that a measured frame holds nothing but what the test puts in it.</summary>
public sealed class Hook : Component
{
    public Action<Hook>? OnStart { get; init; }

    public Action<Hook>? OnUpdate { get; init; }

    protected override void Start() => OnStart?.Invoke(this);

    protected override void Update() => OnUpdate?.Invoke(this);
}
