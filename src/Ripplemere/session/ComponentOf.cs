using Ripplemere.Engine.Core;

namespace Ripplemere.Session;

/// <summary>
/// A component of an object, looked up once for as long as the same object is asked about. An object
/// keeps the components it was built with, through every life a pool gives it, and a component added
/// later comes after them: a component once found stays the one found. An object without one is looked
/// at again each time, since a <typeparamref name="T"/> may still be added to it.
/// </summary>
public struct ComponentOf<T> where T : class
{
    private GameObject? owner;
    private T? found;

    /// <summary>The first <typeparamref name="T"/> of <paramref name="obj"/>, as <see cref="GameObject.GetComponent{T}"/> finds it; null for no object.</summary>
    public T? Of(GameObject? obj)
    {
        if (found is not null && ReferenceEquals(obj, owner)) return found;
        owner = obj;
        found = obj?.GetComponent<T>();
        return found;
    }
}
