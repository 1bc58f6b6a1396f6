/*
 * Tests how DrawnView decides whether a view is already on the screen. A view is described by
 * Begin, one Add for each picture, and End, which returns true when it equals the view before it.
 * Frame describes one fixed scene with at most one named difference, and the tests compare its
 * results in sequence. The constructor sets up the camera and two sprites, and xUnit makes a new
 * instance for each test, so changes to them do not carry over.
 */
using System.Numerics;
using Ripplemere.Desktop;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Tests.Desktop;

public sealed class DrawnViewTests
{
    private readonly TestGame test = new();
    private readonly Camera camera;
    private readonly Sprite fish;
    private readonly Sprite stone;
    /// <summary>
    /// The same two objects go with the pictures in every frame, so they are not what makes two
    /// views differ.
    /// </summary>
    private readonly object first = new();
    private readonly object second = new();

    public DrawnViewTests()
    {
        var obj = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        camera = obj.AddComponent<Camera>();
        test.Game.AddRoot(obj);
        // Two by two pixels of four bytes make 16. Both sprites have equal pixels, so swapping
        // them must be noticed by the sprite and not by its content.
        fish = test.Game.Resources.Sprite("fish", () => new PixelImage(2, 2, new byte[16]));
        stone = test.Game.Resources.Sprite("stone", () => new PixelImage(2, 2, new byte[16]));
        // Painted before the first frame, as a scene's pictures are while it loads.
        fish.Prepare();
        stone.Prepare();
    }

    /// <summary>Two pictures: the fish at (1, 2) turned 30°, the stone at (−3, 0.5) mirrored, as a paused frame shows them.</summary>
    private bool Frame(DrawnView view, string change = "")
    {
        // Each word alters one argument by a small step, such as 541 for 540; an unknown word
        // would give the unchanged scene.
        view.Begin(camera, change == "size" ? 541 : 540, 960, change == "blur" ? 2.5f : 2f);
        view.Add(first, change == "picture" ? stone : fish, new Vector3(change == "moved" ? 1.001f : 1f, 2f, 0f),
            change == "turned" ? 30.5f : 30f, Vector3.One, change == "tint" ? new Color(1f, 1f, 1f, 0.99f) : Color.White);
        if (change == "fewer") return view.End();
        view.Add(second, stone, new Vector3(-3f, 0.5f, 0f), 0f, change == "scaled" ? new Vector3(1f, 1.1f, 1f) : Vector3.One, Color.White,
            flipX: change != "unmirrored");
        if (change == "more") view.Add(second, fish, Vector3.Zero, 0f, Vector3.One, Color.White);
        return view.End();
    }

    [Fact]
    public void TheSameViewDrawnAgainIsShownAlreadyButNeverTheFirstTime()
    {
        var view = new DrawnView();

        Assert.False(Frame(view));
        Assert.True(Frame(view));
        Assert.True(Frame(view));
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("turned")]
    [InlineData("scaled")]
    [InlineData("tint")]
    [InlineData("unmirrored")]
    [InlineData("picture")]
    [InlineData("fewer")]
    [InlineData("more")]
    [InlineData("blur")]
    [InlineData("size")]
    public void AnyChangeIsDrawnAndTheChangedViewIsTheOneRemembered(string change)
    {
        var view = new DrawnView();
        Frame(view);

        // The change is drawn once, is then the remembered view, and going back to the plain scene
        // counts as a change again.
        Assert.False(Frame(view, change));
        Assert.True(Frame(view, change));
        Assert.False(Frame(view));
    }

    [Fact]
    public void PicturesInAnotherOrderAreAnotherView()
    {
        var view = new DrawnView();
        Frame(view);

        // Written out by hand because Frame has a fixed order; the values are the same as there,
        // so only the order differs.
        view.Begin(camera, 540, 960, 2f);
        view.Add(second, stone, new Vector3(-3f, 0.5f, 0f), 0f, Vector3.One, Color.White, flipX: true);
        view.Add(first, fish, new Vector3(1f, 2f, 0f), 30f, Vector3.One, Color.White);

        Assert.False(view.End());
    }

    [Fact]
    public void ACameraMovedOrZoomedIsAnotherView()
    {
        var view = new DrawnView();
        Frame(view);
        // The three changes add up, each compared with the frame just before it; the last call
        // changes nothing and so must be true.
        camera.Transform.LocalPosition = new Vector3(0f, 0.01f, 0f);
        Assert.False(Frame(view));
        camera.OrthographicSize = 7f;
        Assert.False(Frame(view));
        camera.BackgroundColor = Color.White;
        Assert.False(Frame(view));
        Assert.True(Frame(view));
    }

    [Fact]
    public void APictureRepaintedInItsPlaceIsAnotherView()
    {
        var view = new DrawnView();
        Frame(view);
        test.Game.Resources.ReleaseUnused([]);
        // The sprite object and its pixels are as before, so the view must also notice that the
        // picture was painted anew.
        fish.Prepare();

        Assert.False(Frame(view));
    }
}
