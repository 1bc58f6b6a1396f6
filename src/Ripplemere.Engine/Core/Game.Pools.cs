namespace Ripplemere.Engine.Core;

/// <summary>How copies of reused templates go back to their pools and come out again.</summary>
public sealed partial class Game
{
    private readonly Dictionary<Template, TemplatePool> pools = new(ReferenceEqualityComparer.Instance);
    private readonly List<PristineTree> returning = new();
    private int compactions;
    private bool poolWaitsForCompaction;
    private int fixedSteps;

    /// <summary>Copies of <paramref name="template"/> waiting in its pool (for tests and diagnostics).</summary>
    public int PooledCopies(Template template) => pools.TryGetValue(template, out var pool) ? pool.Waiting : 0;

    /// <summary>A detached copy of <paramref name="template"/>: one from its pool put back as built, or a new build.</summary>
    private GameObject BuildOrReuse(Template template)
    {
        int variant = template.DrawVariant(this);
        if (!template.Reused) return template.Build(this, variant);
        if (!pools.TryGetValue(template, out var pool)) pools[template] = pool = new TemplatePool(template.PooledVariants);
        if (pool.Take(template.PoolOf(variant), compactions, fixedSteps, out bool waits) is { } reused)
        {
            template.Vary?.Invoke(reused, variant);
            return reused;
        }
        poolWaitsForCompaction |= waits;
        var obj = template.Build(this, variant);
        _ = new PristineTree(obj, pool, template.PoolOf(variant));
        return obj;
    }

    /// <summary>Pools belong to the scene that filled them: a new scene starts with none.</summary>
    private void ClearPools()
    {
        pools.Clear();
        returning.Clear();
    }

    /// <summary>Pooled trees whose root was released in this destroy pass go back to their pools, when whole.</summary>
    private void ReturnReleasedTrees()
    {
        foreach (var tree in returning)
        {
            if (tree.Waiting || !tree.CanReturn()) continue;
            // A pooled copy under another destroyed one (a ripple under a microorganism patch) leaves it now.
            tree.Root.Transform.Detach();
            tree.Pool.Return(tree, compactions, fixedSteps);
        }
        returning.Clear();
    }
}
