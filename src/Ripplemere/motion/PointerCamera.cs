using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Motion;

/// <summary>The camera taps are converted through: the main camera's first child (its sub-camera), else the main camera.</summary>
public static class PointerCamera
{
    public static Camera? Find(Game game)
    {
        var main = Camera.Main(game);
        if (main is null) return null;
        var eye = main.GameObject;
        return (eye.ChildCount > 0 ? eye.Child(0).GetComponent<Camera>() : null) ?? main;
    }
}
