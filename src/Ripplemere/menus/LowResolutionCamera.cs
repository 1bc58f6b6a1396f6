using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Menus;

/// <summary>
/// Draws its camera into a smaller picture on tall screens (never more than 1024 pixels high) and
/// has a second camera, drawing nothing itself, copy that picture to the screen with nearest-neighbour
/// sampling after everything else.
/// </summary>
public sealed class LowResolutionCamera : Component
{
    public float screenRate;

    /// <summary>The screen's size in pixels when the component was made.</summary>
    public Vector2 RESOLUTION { get; private set; }

    public float _resolutionWeight = 1f;
    public float _currentResolutionWeight = 1f;
    public RenderTexture? _renderTexture;
    public Camera? _camera;
    public Camera? _subCamera;

    protected override void Awake() => RESOLUTION = new Vector2(Game.Screen.Width, Game.Screen.Height);

    protected override void Start()
    {
        screenRate = RenderScale.Rate((int)RESOLUTION.Y);
        _resolutionWeight = screenRate;
        SetResolution(screenRate);
    }

    /// <summary>Rebuilds the smaller picture at <paramref name="resolutionWeight"/> of the screen; the previous one is dropped.</summary>
    public void SetResolution(float resolutionWeight)
    {
        _resolutionWeight = _currentResolutionWeight = resolutionWeight;
        _renderTexture = new RenderTexture(
            RenderScale.Truncate(RESOLUTION.X * resolutionWeight),
            RenderScale.Truncate(RESOLUTION.Y * resolutionWeight),
            depthBits: 24) { FilterMode = FilterMode.Point };
        _camera ??= GetComponent<Camera>();
        if (_camera is not null) _camera.TargetTexture = _renderTexture;
        if (_subCamera is null)
        {
            var sub = GameObject.Add(new GameObject("SubCamera"));
            _subCamera = sub.AddComponent(new Camera { CullingMask = 0 });
        }
        // A second call replaces the copy rather than adding one, so the screen gets exactly one per frame.
        _subCamera.ClearCommands();
        _subCamera.AddBlitAfterEverything(_renderTexture);
    }
}
