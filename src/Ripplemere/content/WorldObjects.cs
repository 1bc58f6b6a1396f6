using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Content;

/// <summary>Builds the world objects every scene that shows the puddle starts from.</summary>
public static class WorldObjects
{
    /// <summary>How far the world camera stands in front of the water: screen points at depth 10 lie on it.</summary>
    public const float CameraDistance = 10f;

    /// <summary>The scene's world camera, tagged so that components find it as the main one.</summary>
    public static GameObject MainCamera(Color background)
    {
        var obj = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.LocalPosition = new Vector3(0f, 0f, -CameraDistance);
        obj.AddComponent<Camera>().BackgroundColor = background;
        return obj;
    }

    /// <summary>A picture lying in the world at <paramref name="position"/>.</summary>
    public static GameObject Picture(string name, Sprite sprite, Vector3 position, int sortingLayer = 0, int sortingOrder = 0)
    {
        var obj = new GameObject(name);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayer = sortingLayer;
        renderer.SortingOrder = sortingOrder;
        return obj;
    }
}
