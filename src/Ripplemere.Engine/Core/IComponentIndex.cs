/*
 * Lets Game keep indexes of different component types in one dictionary.
 */
namespace Ripplemere.Engine.Core;

internal interface IComponentIndex
{
    /// <summary>
    /// Game.All passes every current component, whatever its type.
    /// </summary>
    void Add(Component c);

    void Purge();
}
