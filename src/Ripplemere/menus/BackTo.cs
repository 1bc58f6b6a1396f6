using Ripplemere.Engine.Core;

namespace Ripplemere.Menus;

/// <summary>The back-to-title confirmation dialog.</summary>
public sealed class BackTo : Component
{
    public bool jp;

    /// <summary>True when opened by the Back key during play (its parent is the play screen's interface).</summary>
    public bool single;
}
