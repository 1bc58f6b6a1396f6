using Ripplemere.Engine.Rendering;

namespace Ripplemere.Engine.Animation;

/// <summary>A drawn thing whose picture an animation clip can swap frame by frame: sprite renderers and interface images.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
