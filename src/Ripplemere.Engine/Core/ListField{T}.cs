using System.Reflection;

namespace Ripplemere.Engine.Core;

/// <summary>A <see cref="ListField"/> of items of type <typeparamref name="T"/>, put back without boxing or a new list.</summary>
internal sealed class ListField<T>(Type type, FieldInfo field) : ListField
{
    private readonly Func<object, List<T>?> read = FieldCopier.Getter<List<T>?>(type, field);

    internal override Array? Items(object component) => read(component)?.ToArray();

    internal override void PutBack(object component, Array? items)
    {
        if (read(component) is not { } list || items is not T[] built) return;
        list.Clear();
        list.AddRange(built);
    }
}
