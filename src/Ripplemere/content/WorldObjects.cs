using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Menus;

namespace Ripplemere.Content;

/// <summary>Builds the world objects every scene that shows the puddle starts from.</summary>
public static class WorldObjects
{
    /// <summary>How far the world camera stands in front of the water: screen points at depth 10 lie on it.</summary>
    public const float CameraDistance = 10f;

    /// <summary>The scene's world camera, tagged so that components find it as the main one; on tall screens it asks for a lower resolution.</summary>
    public static GameObject MainCamera(Color background)
    {
        var obj = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.LocalPosition = new Vector3(0f, 0f, -CameraDistance);
        obj.AddComponent<Camera>().BackgroundColor = background;
        obj.AddComponent<LowResolution>();
        return obj;
    }

    /// <summary>A picture lying in the world at <paramref name="position"/>.</summary>
    public static GameObject Picture(string name, Sprite sprite, Vector3 position, int sortingLayer = 0, int sortingOrder = 0)
    {
        var obj = new GameObject(name);
        obj.Transform.LocalPosition = position;
        AddPicture(obj, sprite, sortingLayer, sortingOrder);
        return obj;
    }

    /// <summary>Gives <paramref name="obj"/> its picture, drawn on <paramref name="sortingLayer"/> at <paramref name="sortingOrder"/>.</summary>
    public static SpriteRenderer AddPicture(GameObject obj, Sprite sprite, int sortingLayer, int sortingOrder)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayer = sortingLayer;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    /// <summary>
    /// Gives <paramref name="obj"/> a body that moves on the water: the puddle is seen from above, so nothing
    /// falls, and <paramref name="drag"/> is what the water takes from its speed.
    /// </summary>
    public static Rigidbody2D AddFloatingBody(GameObject obj, float mass, float drag)
    {
        var body = obj.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = 0f;
        body.Mass = mass;
        body.LinearDrag = drag;
        return body;
    }
}
