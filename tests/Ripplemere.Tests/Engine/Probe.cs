/*
 * Writes lifecycle calls as "Label.Method" entries; probes given the same Journal list interleave
 * theirs, so the list shows call order across components.
 */
using Ripplemere.Engine.Core;

namespace Ripplemere.Tests.Engine;

/// <summary>A component that writes every call it gets into a shared journal.</summary>
public sealed class Probe : Component
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "probe";

    public Action<Probe>? OnUpdate { get; set; }

    public Action<Probe>? OnStart { get; set; }

    protected override void Awake() => Journal.Add($"{Label}.Awake");

    protected override void Start()
    {
        // Written before the hook runs, so entries the hook causes come after this one; Update
        // keeps the same order.
        Journal.Add($"{Label}.Start");
        OnStart?.Invoke(this);
    }

    protected override void Update()
    {
        Journal.Add($"{Label}.Update");
        OnUpdate?.Invoke(this);
    }

    protected override void FixedUpdate() => Journal.Add($"{Label}.FixedUpdate");

    protected override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");

    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}
