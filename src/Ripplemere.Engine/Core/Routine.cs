using System.Collections;

namespace Ripplemere.Engine.Core;

/// <summary>A running delayed routine: a stack of iterators (a yielded routine runs before its caller).</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> frames = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        life = owner.GameObject.Life;
        frames.Push(body);
    }

    private readonly int life;

    public Component Owner { get; }

    /// <summary>The owner's object has been handed out again by its pool since the routine started: a routine of an earlier life ends with it.</summary>
    internal bool OwnerReused => life != Owner.GameObject.Life;

    public bool IsDone { get; private set; }

    internal object? Wait;
    internal float WaitUntil;

    public void Stop() => IsDone = true;

    /// <summary>Advances to the next yield; returns false when the routine has ended.</summary>
    internal bool MoveNext()
    {
        while (frames.Count > 0)
        {
            var top = frames.Peek();
            if (!top.MoveNext())
            {
                frames.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                frames.Push(nested);
                continue;
            }
            Wait = top.Current;
            return true;
        }
        IsDone = true;
        return false;
    }
}
