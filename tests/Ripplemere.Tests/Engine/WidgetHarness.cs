using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Tests.Engine;

/// <summary>A running game with one canvas, and a pointer driven in canvas units.</summary>
internal sealed class WidgetHarness
{
    public WidgetHarness(int screenWidth = 1080, int screenHeight = 1920)
    {
        Test.Game.Screen.Resize(screenWidth, screenHeight);
        Canvas = AddCanvas("Canvas");
    }

    public TestGame Test { get; } = new();

    public Game Game => Test.Game;

    public Canvas Canvas { get; }

    public Canvas AddCanvas(string name, int sortOrder = 0)
    {
        var obj = new GameObject(name, ui: true);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        Game.AddRoot(obj);
        return canvas;
    }

    /// <summary>A live widget placed at <paramref name="position"/> (its centre, in its parent's units) under <paramref name="parent"/> or the canvas.</summary>
    public GameObject Widget(string name, Vector2 position, Vector2 size, GameObject? parent = null)
    {
        var obj = new GameObject(name, ui: true);
        obj.RectTransform!.Place(new Vector2(0.5f, 0.5f), position, size);
        (parent ?? Canvas.GameObject).Add(obj);
        return obj;
    }

    /// <summary>A widget with a raycast image, the usual face of a button or slider.</summary>
    public T WidgetWith<T>(string name, Vector2 position, Vector2 size, GameObject? parent = null) where T : Component, new()
    {
        var obj = Widget(name, position, size, parent);
        obj.AddComponent<Image>();
        return obj.AddComponent<T>();
    }

    public void Press(Vector2 canvasPoint) => Frame(canvasPoint, held: true);

    public void MoveTo(Vector2 canvasPoint) => Frame(canvasPoint, held: true);

    public void Release(Vector2 canvasPoint) => Frame(canvasPoint, held: false);

    public void Click(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    private void Frame(Vector2 canvasPoint, bool held)
    {
        Test.Input.Pointer = Canvas.CanvasToScreen(canvasPoint);
        Test.Input.PrimaryHeld = held;
        Test.Run();
    }
}
