namespace Ripplemere.Engine.Core;

/// <summary>
/// A recipe for an object tree, built by code. Each <see cref="Game.Instantiate(Template, System.Numerics.Vector3, float, Transform?)"/>
/// builds a fresh copy; the copy's components wake once the whole tree is built and placed.
/// </summary>
public sealed class Template(string name, Func<Game, GameObject> build)
{
    public string Name { get; } = name;

    /// <summary>Builds a detached copy (not yet part of the running game).</summary>
    public GameObject Build(Game game)
    {
        var root = build(game);
        root.Name = Name;
        return root;
    }

    public override string ToString() => Name;
}
