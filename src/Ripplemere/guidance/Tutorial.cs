using Ripplemere.Engine.Core;

namespace Ripplemere.Guidance;

/// <summary>The tip page: a pausing overlay with a picture and a text for one tip number.</summary>
public sealed class Tutorial : Component
{
    /// <summary>The tip shown on this page.</summary>
    public int TipsNumber;
}
