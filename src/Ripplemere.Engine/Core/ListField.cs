using System.Reflection;

namespace Ripplemere.Engine.Core;

/// <summary>
/// A component's field that holds a <see cref="List{T}"/>: the list stays the same one for every life of a pooled
/// copy, so what it held when the copy was built is kept apart and put back in place, without a new list.
/// </summary>
internal abstract class ListField
{
    /// <summary>The list field <paramref name="field"/> of <paramref name="type"/>, or null when it holds no list.</summary>
    internal static ListField? Of(Type type, FieldInfo field)
    {
        var fieldType = field.FieldType;
        if (!fieldType.IsGenericType || fieldType.GetGenericTypeDefinition() != typeof(List<>)) return null;
        var itemType = fieldType.GetGenericArguments()[0];
        return (ListField)Activator.CreateInstance(typeof(ListField<>).MakeGenericType(itemType), type, field)!;
    }

    /// <summary>A copy of what the field's list holds now; null when the field holds none.</summary>
    internal abstract Array? Items(object component);

    /// <summary>Makes the field's list hold <paramref name="items"/> again, as <see cref="Items"/> gave them.</summary>
    internal abstract void PutBack(object component, Array? items);
}
