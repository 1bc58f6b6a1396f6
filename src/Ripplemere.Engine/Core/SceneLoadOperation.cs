namespace Ripplemere.Engine.Core;

/// <summary>
/// A scene loading in the background, one piece of work per frame. <see cref="Progress"/> runs from 0 to
/// 0.9 with the builder's real work and stays at 0.9 until <see cref="AllowActivation"/> is set; the new
/// scene then replaces the current one at the end of a frame and progress becomes 1.
/// </summary>
public sealed class SceneLoadOperation
{
    private readonly IEnumerator<float> work;
    private bool built;

    internal SceneLoadOperation(SceneBuild build, SceneBuilder builder, bool allowActivation)
    {
        Build = build;
        work = builder(build).GetEnumerator();
        AllowActivation = allowActivation;
    }

    internal SceneBuild Build { get; }

    public string SceneName => Build.Name;

    public float Progress { get; private set; }

    public bool AllowActivation { get; set; }

    public bool IsDone { get; private set; }

    internal bool ReadyToActivate => built && AllowActivation && !IsDone;

    /// <summary>Does one piece of the builder's work.</summary>
    internal void Step()
    {
        if (built) return;
        if (work.MoveNext())
        {
            Progress = 0.9f * Math.Clamp(work.Current, 0f, 1f);
            return;
        }
        work.Dispose();
        built = true;
        Progress = 0.9f;
    }

    internal void Complete()
    {
        IsDone = true;
        Progress = 1f;
    }

    /// <summary>Runs the whole build at once (a scene change that does not wait).</summary>
    internal void Finish()
    {
        while (!built) Step();
    }
}
