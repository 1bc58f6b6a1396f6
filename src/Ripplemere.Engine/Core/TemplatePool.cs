namespace Ripplemere.Engine.Core;

/// <summary>
/// The destroyed copies of one <see cref="Template.Reused"/> template, waiting to be used again, a queue per
/// variant. A copy is handed out only once nothing of its last life can reach it any more: a physics step
/// has run (so the contacts it left have ended). The frame's lists pass over the entries of its last life
/// and list it anew at the end, as a new object. Copies built ahead, which have never
/// lived, wait apart and come out only when no copy that has lived is ready: a copy's first life makes its
/// physics pieces, so the copies built ahead for the busiest moments are not all woken in quiet ones.
/// </summary>
internal sealed class TemplatePool
{
    private readonly Queue<PristineTree>[] waiting;
    private readonly Stack<PristineTree>[] ahead;
    private readonly int[] made;

    internal TemplatePool(int variants)
    {
        waiting = new Queue<PristineTree>[variants];
        ahead = new Stack<PristineTree>[variants];
        made = new int[variants];
        for (int i = 0; i < variants; i++)
        {
            waiting[i] = new Queue<PristineTree>();
            ahead[i] = new Stack<PristineTree>();
        }
    }

    internal int Waiting
    {
        get
        {
            int n = 0;
            for (int i = 0; i < waiting.Length; i++) n += waiting[i].Count + ahead[i].Count;
            return n;
        }
    }

    /// <summary>
    /// A new copy of <paramref name="variant"/> was made: the queue it comes back to grows now, to hold every copy
    /// there is, rather than in play when more of them come back at once than ever before.
    /// </summary>
    internal void Made(int variant) => waiting[variant].EnsureCapacity(++made[variant]);

    /// <summary>A copy built ahead, never in the game: it is ready at once.</summary>
    internal void Add(PristineTree tree)
    {
        tree.Waiting = true;
        ahead[tree.Variant].Push(tree);
    }

    internal void Return(PristineTree tree, int fixedSteps)
    {
        tree.ReturnedAtStep = fixedSteps;
        tree.Waiting = true;
        waiting[tree.Variant].Enqueue(tree);
    }

    /// <summary>
    /// A copy of <paramref name="variant"/> put back as built, or null when none is ready.
    /// </summary>
    internal GameObject? Take(int variant, int fixedSteps)
    {
        var queue = waiting[variant];
        // Copies wait in the order they came back, so the first is the readiest.
        if (queue.TryPeek(out var tree) && tree.ReturnedAtStep < fixedSteps) queue.Dequeue();
        else if (!ahead[variant].TryPop(out tree)) return null;
        tree.Waiting = false;
        return tree.Restore();
    }
}
