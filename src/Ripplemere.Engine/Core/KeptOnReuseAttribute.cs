namespace Ripplemere.Engine.Core;

/// <summary>
/// Marks a field that an object taken again from its template's pool keeps instead of getting back its
/// built value: things the engine made for the object once and parks while it waits (its physics body and
/// fixtures, its animator's bindings to the same tree).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeptOnReuseAttribute : Attribute;
