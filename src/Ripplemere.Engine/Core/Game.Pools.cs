using System.Buffers;

namespace Ripplemere.Engine.Core;

/// <summary>How copies of reused templates go back to their pools and come out again.</summary>
public sealed partial class Game
{
    private readonly Dictionary<Template, TemplatePool> pools = new(ReferenceEqualityComparer.Instance);
    private readonly List<PristineTree> returning = new();
    private int fixedSteps;
    private readonly Queue<(Template Template, int Variant)> ahead = new();
    private bool aheadWaitsAFrame;

    /// <summary>Copies built ahead into their pools at the end of each frame, few enough to cost a frame nothing noticeable.</summary>
    private const int AheadPerFrame = 2;

    /// <summary>
    /// The particle emitters' arrays, kept between lives. The runtime's shared pool keeps few per thread and drops
    /// those unused for a while, and another game's thread could take them, so emitters would allocate again.
    /// </summary>
    internal ArrayPool<Rendering.Particle> ParticleArrays { get; } = ArrayPool<Rendering.Particle>.Create();

    /// <summary>Copies of <paramref name="template"/> waiting in its pool (for tests and diagnostics).</summary>
    public int PooledCopies(Template template) => pools.TryGetValue(template, out var pool) ? pool.Waiting : 0;

    /// <summary>
    /// Whether the pictures that copies built for a pool can show are painted ahead too, on worker threads: a host
    /// that draws sets it, so that play paints nothing on the game's thread the first time a kind of content shows.
    /// </summary>
    public bool PaintPooledPicturesAhead { get; set; }

    private readonly HashSet<object> pooledResources = new(ReferenceEqualityComparer.Instance);

    /// <summary>The components of every copy made for a pool so far, and the copies: they may all be live at once, each a root.</summary>
    private int pooledComponents, pooledCopies;

    /// <summary>Whether copies asked for ahead are still being built, a few each frame.</summary>
    public bool FillingPoolsAhead => ahead.Count > 0 || aheadWaitsAFrame;

    /// <summary>A detached copy of <paramref name="template"/>: one from its pool put back as built, or a new build.</summary>
    private GameObject BuildOrReuse(Template template)
    {
        int variant = template.DrawVariant(this);
        if (!template.Reused) return template.Build(this, variant);
        var pool = PoolOf(template);
        var poolVariant = template.PoolOf(variant);
        if (pool.Take(poolVariant, fixedSteps) is { } reused)
        {
            template.Vary?.Invoke(reused, variant);
            return reused;
        }
        // Built now, it will go back to the pool: made as a copy built ahead is, so no later life makes a piece of its own.
        return BuildForPool(template, variant, pool, poolVariant).Root;
    }

    /// <summary>
    /// Builds <paramref name="copies"/> copies of each pooled variant of a reused template into its pool ahead
    /// of need, a few at the end of each frame from the next one on (the frame that asks is left its time), so that play later takes them instead of
    /// building while it runs. A copy built ahead is a new build that has waited: it is handed out as built.
    /// </summary>
    public void FillPoolAhead(Template template, int copies)
    {
        if (!template.Reused) throw new ArgumentException($"'{template.Name}' is not reused", nameof(template));
        for (int i = 0; i < copies; i++)
            for (int variant = 0; variant < template.PooledVariants; variant++)
                ahead.Enqueue((template, variant));
        aheadWaitsAFrame = true;
    }

    private void BuildAhead()
    {
        if (aheadWaitsAFrame)
        {
            aheadWaitsAFrame = false;
            return;
        }
        for (int i = 0; i < AheadPerFrame && ahead.TryDequeue(out var next); i++)
        {
            var pool = PoolOf(next.Template);
            pool.Add(BuildForPool(next.Template, next.Variant, pool, next.Variant));
        }
    }

    /// <summary>A new copy of a reused template, with the physics pieces, animator states and particle arrays of every life made now.</summary>
    private PristineTree BuildForPool(Template template, int variant, TemplatePool pool, int poolVariant)
    {
        var copy = template.Build(this, variant);
        Physics.PreMakeParked(copy);
        PrepareFirstLife(copy);
        if (PaintPooledPicturesAhead) PaintPicturesAhead(template, copy, variant);
        MakeRoomInLists(copy);
        pool.Made(poolVariant);
        return new PristineTree(copy, pool, poolVariant);
    }

    /// <summary>
    /// Binds ahead the states of every live animator (see <see cref="Animation.Animator.BindAhead"/>), for a scene whose
    /// objects are all built, so that play binds none when it first plays a state minutes in.
    /// </summary>
    public void BindAnimatorsAhead()
    {
        for (int i = 0; i < animated.Count; i++)
            if (animated[i] is { Current: true, Item: Animation.Animator animator }) animator.BindAhead();
    }

    /// <summary>A copy built ahead binds its animators' states and takes its emitters' arrays now, so that its first life does neither.</summary>
    private void PrepareFirstLife(GameObject obj)
    {
        obj.GetComponent<Animation.Animator>()?.BindAhead();
        obj.GetComponent<Rendering.ParticleEmitter>()?.TakeArrayAhead(ParticleArrays);
        for (int i = 0; i < obj.ChildCount; i++) PrepareFirstLife(obj.Child(i));
    }

    /// <summary>Paints ahead what <paramref name="copy"/> can show, in every variant that taking it from its pool can give it.</summary>
    private void PaintPicturesAhead(Template template, GameObject copy, int variant)
    {
        pooledResources.Clear();
        CollectResources(copy);
        if (template.Vary is { } vary)
        {
            for (int other = 0; other < template.Variants; other++)
            {
                vary(copy, other);
                CollectResources(copy);
            }
            vary(copy, variant);
        }
        foreach (var resource in pooledResources)
            if (resource is Rendering.Sprite sprite) sprite.PaintAhead();
    }

    /// <summary>
    /// The frame's lists and the roots make room, as each copy is made, for every pooled copy live at once beside what lives now
    /// (and an eighth more for the destroyed that wait for the lists' compaction), so that they do not grow in play
    /// the first time the puddle is fuller than ever.
    /// </summary>
    private void MakeRoomInLists(GameObject copy)
    {
        pooledComponents += LearnComponents(copy);
        roots.EnsureCapacity(roots.Count + ++pooledCopies);
        int room = (live.Count + pooledComponents) * 9 / 8;
        live.EnsureCapacity(room);
        fixedPhase.EnsureCapacity(room);
        updatePhase.EnsureCapacity(room);
        latePhase.EnsureCapacity(room);
        animated.EnsureCapacity(room);
    }

    /// <summary>Counts the tree's components, working out each one's frame calls now rather than when its type first joins the game in play.</summary>
    private static int LearnComponents(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) ComponentPhases.Of(components[i].GetType());
        int count = components.Count;
        for (int i = 0; i < obj.ChildCount; i++) count += LearnComponents(obj.Child(i));
        return count;
    }

    private void CollectResources(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IResourceUser user) user.CollectResources(pooledResources);
        for (int i = 0; i < obj.ChildCount; i++) CollectResources(obj.Child(i));
    }

    private TemplatePool PoolOf(Template template)
    {
        if (!pools.TryGetValue(template, out var pool)) pools[template] = pool = new TemplatePool(template.PooledVariants);
        return pool;
    }

    /// <summary>Pools belong to the scene that filled them: a new scene starts with none.</summary>
    private void ClearPools()
    {
        pools.Clear();
        pooledComponents = pooledCopies = 0;
        returning.Clear();
        ahead.Clear();
    }

    /// <summary>Pooled trees whose root was released in this destroy pass go back to their pools, when whole.</summary>
    private void ReturnReleasedTrees()
    {
        foreach (var tree in returning)
        {
            if (tree.Waiting || !tree.CanReturn()) continue;
            // A pooled copy under another destroyed one (a ripple under a microorganism patch) leaves it now.
            tree.Root.Transform.Detach();
            tree.Pool.Return(tree, fixedSteps);
        }
        returning.Clear();
    }
}
