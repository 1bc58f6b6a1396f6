/*
 * Selects one font style at a time, with no combined bold-italic value; `default` is Normal.
 */
namespace Ripplemere.Engine.Ui;

public enum FontStyle
{
    Normal,
    Bold,
    Italic,
}
