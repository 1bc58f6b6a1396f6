using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Input;
using Ripplemere.Engine.Platform;
using Ripplemere.Engine.Storage;

namespace Ripplemere.Tests.Engine;

/// <summary>
/// One animated object in a running game. Frames are 1/64 s by default, a step that adds up exactly, so
/// after the first frame (which starts the default state at 0) n more frames put the state at n/64 s.
/// </summary>
internal sealed class AnimatorRig
{
    public const float Frame = 1f / 64f;

    private readonly InputSnapshot input = new();

    public AnimatorRig(AnimatorController controller)
    {
        Game = new Game(new MemoryProgressStore(), log: Log);
        Root = new GameObject("rig");
        Animator = Root.AddComponent(new Animator(controller));
        Controller = controller;
    }

    public MemoryLog Log { get; } = new();

    public Game Game { get; }

    public GameObject Root { get; }

    public Animator Animator { get; }

    public AnimatorController Controller { get; }

    /// <summary>A rig whose one state "Play" plays <paramref name="clip"/>.</summary>
    public static AnimatorRig Playing(AnimationClip clip)
    {
        var controller = new AnimatorController();
        controller.AddState("Play", clip);
        return new AnimatorRig(controller);
    }

    public T Add<T>(T component) where T : Component => Root.AddComponent(component);

    /// <summary>Runs frames of <paramref name="seconds"/>; the first call puts the object into the game.</summary>
    public AnimatorRig Frames(int count, float seconds = Frame)
    {
        Game.AddRoot(Root);
        for (int i = 0; i < count; i++) Game.Step(seconds, input);
        return this;
    }

    /// <summary>The name of the playing state, found by its full-path hash.</summary>
    public string State
    {
        get
        {
            int hash = Animator.GetCurrentStateInfo().FullPathHash;
            return Controller.States.Single(s => s.FullPathHash == hash).Name;
        }
    }
}
