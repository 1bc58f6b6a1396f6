/*
 * Says what a ScriptEvent does; a default one is a Press.
 */
namespace Ripplemere.Desktop;

public enum ScriptEventKind
{
    Press,
    Move,
    Release,
    Key,
}
