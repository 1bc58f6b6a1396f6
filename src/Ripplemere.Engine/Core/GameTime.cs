namespace Ripplemere.Engine.Core;

/// <summary>
/// The game clock, in seconds. Scaled time stands still while <see cref="TimeScale"/> is 0; unscaled
/// time always runs. A frame longer than <see cref="MaxDeltaTime"/> counts as that long.
/// </summary>
public sealed class GameTime
{
    public const float FixedDeltaTime = 0.02f;
    public const float MaxDeltaTime = 1f / 3f;

    private float timeScale = 1f;
    private double time;
    private double unscaledTime;
    private double fixedTime;

    /// <summary>Scaled seconds since the game started ("now").</summary>
    public float Time => (float)time;

    /// <summary>Scaled length of this frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledTime => (float)unscaledTime;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Unscaled seconds since start-up, including the capped-away part of long frames.</summary>
    public double RealtimeSinceStartup { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Scaled time of the fixed steps already run.</summary>
    public float FixedTime => (float)fixedTime;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Starts a frame of <paramref name="realSeconds"/> wall-clock seconds.</summary>
    internal void BeginFrame(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        RealtimeSinceStartup += realSeconds;
        UnscaledDeltaTime = Math.Min(realSeconds, MaxDeltaTime);
        unscaledTime += UnscaledDeltaTime;
        DeltaTime = UnscaledDeltaTime * timeScale;
        time += DeltaTime;
        FrameCount++;
    }

    /// <summary>True while scaled time owes another fixed step; advances the fixed clock when it does.</summary>
    internal bool TakeFixedStep()
    {
        if (fixedTime + FixedDeltaTime > time + 1e-6) return false;
        fixedTime += FixedDeltaTime;
        return true;
    }
}
