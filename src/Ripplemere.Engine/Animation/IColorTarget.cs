using Ripplemere.Engine.Rendering;

namespace Ripplemere.Engine.Animation;

/// <summary>A drawn thing whose colour (and alpha) an animation clip can key: sprite renderers and interface images.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
