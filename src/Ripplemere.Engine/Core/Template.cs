namespace Ripplemere.Engine.Core;

/// <summary>
/// A recipe for an object tree, built by code. Each <see cref="Game.Instantiate(Template, System.Numerics.Vector3, float, Transform?)"/>
/// makes a copy; the copy's components wake once the whole tree is built and placed. A template that
/// draws one of several variants gets the draw (0 to <see cref="Variants"/> − 1) before it builds. A
/// <see cref="Reused"/> template's destroyed copies wait in a pool, one per variant, and are put back as
/// built when the next copy of that variant is wanted, instead of being built again.
/// </summary>
public sealed class Template
{
    private readonly Func<Game, int, GameObject> build;

    public Template(string name, Func<Game, GameObject> build) : this(name, 1, (g, _) => build(g)) { }

    public Template(string name, int variants, Func<Game, int, GameObject> build)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(variants, 1);
        Name = name;
        Variants = variants;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>How many variants the template draws among; 1 draws nothing.</summary>
    public int Variants { get; }

    /// <summary>Destroyed copies go back to a pool and are used again.</summary>
    public bool Reused { get; init; }

    /// <summary>
    /// Where variants differ only in settings (a picture, say): applied to every copy, built or taken from
    /// the pool, with its variant, so that one pool serves them all.
    /// </summary>
    public Action<GameObject, int>? Vary { get; init; }

    /// <summary>Pools kept for the template: one per variant, or a single one when <see cref="Vary"/> sets the variant.</summary>
    internal int PooledVariants => Vary is null ? Variants : 1;

    internal int PoolOf(int variant) => Vary is null ? variant : 0;

    /// <summary>Builds a detached copy (not yet part of the running game), drawing its variant from the game's random numbers.</summary>
    public GameObject Build(Game game) => Build(game, DrawVariant(game));

    /// <summary>The variant of the next copy: a draw only where there is a choice, so a single-variant template takes no random number.</summary>
    internal int DrawVariant(Game game) => Variants > 1 ? game.Random.Range(0, Variants) : 0;

    /// <summary>Builds a detached copy of one variant.</summary>
    public GameObject Build(Game game, int variant)
    {
        var root = build(game, variant);
        root.Name = Name;
        Vary?.Invoke(root, variant);
        return root;
    }

    public override string ToString() => Name;
}
