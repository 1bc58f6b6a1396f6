using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Engine.Rendering;

/// <summary>
/// An orthographic world camera looking along +z from its object's position. World y points up and
/// screen y points down: <see cref="ScreenToWorldPoint"/> and <see cref="WorldToScreenPoint"/> are the one
/// place where that flip happens. Cameras draw in order of <see cref="Depth"/>, low first.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag of the object whose camera is <see cref="Main"/>.</summary>
    public const string MainCameraTag = "MainCamera";

    private readonly List<RenderTexture> blitsAfterEverything = new();
    private float orthographicSize = 8f;

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>What the view is cleared to before drawing.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Strength of the blur the host lays over this camera's picture; 0 is none.</summary>
    public float BlurStrength { get; set; }

    /// <summary>Bit mask of the object layers this camera draws (bit n: layer n); all by default, 0 draws nothing.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Order of drawing among cameras, low first.</summary>
    public float Depth { get; set; }

    /// <summary>Textures the host copies to the screen after everything else is drawn, in order.</summary>
    public IReadOnlyList<RenderTexture> BlitsAfterEverything => blitsAfterEverything;

    public void AddBlitAfterEverything(RenderTexture source) => blitsAfterEverything.Add(source);

    public void ClearCommands() => blitsAfterEverything.Clear();

    /// <summary>True when this camera draws objects of <paramref name="layer"/> (0–31).</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2f * orthographicSize / Game.Screen.Height;

    /// <summary>A point of the screen (pixels from the top-left, z the distance in front of the camera) in the world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var eye = Transform.Position;
        float k = UnitsPerPixel;
        return new Vector3(
            eye.X + (screen.X - Game.Screen.Width / 2f) * k,
            eye.Y - (screen.Y - Game.Screen.Height / 2f) * k,
            eye.Z + screen.Z);
    }

    /// <summary>A world point on the screen: pixels from the top-left, z its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var eye = Transform.Position;
        float k = UnitsPerPixel;
        return new Vector3(
            Game.Screen.Width / 2f + (world.X - eye.X) / k,
            Game.Screen.Height / 2f - (world.Y - eye.Y) / k,
            world.Z - eye.Z);
    }

    /// <summary>The first live, enabled camera on an active object tagged <see cref="MainCameraTag"/>; null when there is none.</summary>
    public static Camera? Main(Game game)
    {
        // By index: the host asks for the main camera every frame, and a foreach over the list's interface would box its enumerator.
        var cameras = game.All<Camera>();
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].IsActiveAndEnabled && cameras[i].GameObject.Tag == MainCameraTag) return cameras[i];
        return null;
    }
}
