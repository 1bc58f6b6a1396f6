namespace Ripplemere.Engine.Core;

/// <summary>The live components of one type, kept for the host's renderer and audio.</summary>
internal sealed class ComponentIndex<T> : IComponentIndex where T : class
{
    public List<T> Items { get; } = new();

    public void Add(Component c)
    {
        if (c is T t) Items.Add(t);
    }

    public void Purge() => Items.RemoveAll(static t => t is Component c && c.GameObject.IsDestroyed);
}
