/*
 * Checks the arithmetic that caps the picture height at 1024, then the two components that apply
 * it. Rate gives the factor, Truncate turns a scaled length into whole pixels and Reduce does this
 * for a width and height together. LowResolutionCamera is expected to use the result as the size
 * of a render texture, LowResolution as a requested display mode; both are added to an object that
 * joins the game and are examined after it has run.
 */
using Ripplemere.Menus;

namespace Ripplemere.Tests.Menus;

public sealed class RenderScaleTests
{
    /// <summary>
    /// The rate is 1024 / height but never above 1: a height of 2048 gives 0.5, while 960 stays at
    /// 1 and is not enlarged.
    /// </summary>
    [Theory]
    [InlineData(960, 1f)]
    [InlineData(1024, 1f)]
    [InlineData(2048, 0.5f)]
    [InlineData(4096, 0.25f)]
    [InlineData(1025, 1024f / 1025f)]
    public void TheRateCapsTheHeightAt1024(int height, float rate)
    {
        Assert.Equal(rate, RenderScale.Rate(height));
    }

    [Theory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(1152, 2048, 576, 1024)]
    [InlineData(1081, 2048, 540, 1024)] // 540.5 truncates to 540
    [InlineData(1000, 1025, 999, 1024)] // 999.02… and 1024 (the rate is exact enough to keep 1024)
    public void ReducedSizesAreTruncated(int w, int h, int rw, int rh)
    {
        Assert.Equal((rw, rh), RenderScale.Reduce(w, h));
    }

    /// <summary>
    /// The fraction is dropped, so 539.9 gives 539, but the result has a floor of one pixel: 0.4
    /// gives 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(539.9f, 539)]
    [InlineData(539f, 539)]
    [InlineData(0.4f, 1)]
    public void TruncationNeverRoundsUp(float pixels, int expected)
    {
        Assert.Equal(expected, RenderScale.Truncate(pixels));
    }

    [Theory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(1080, 2048, 540, 1024)]
    public void The_low_resolution_camera_draws_into_a_capped_picture_copied_once(int w, int h, int tw, int th)
    {
        var t = new TestGame();
        t.Game.Screen.Resize(w, h);
        var cameraObject = new Ripplemere.Engine.Core.GameObject("Main Camera") { Tag = Ripplemere.Engine.Rendering.Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Ripplemere.Engine.Rendering.Camera>();
        var low = cameraObject.AddComponent<LowResolutionCamera>();
        t.Game.AddRoot(cameraObject);
        t.Run();

        Assert.Equal((tw, th), (camera.TargetTexture!.Width, camera.TargetTexture.Height));
        Assert.Equal(Ripplemere.Engine.Rendering.FilterMode.Point, camera.TargetTexture.FilterMode);
        Assert.Equal(24, camera.TargetTexture.DepthBits);
        var sub = Assert.Single(cameraObject.Transform.Children).GameObject;
        Assert.Equal("SubCamera", sub.Name);
        Assert.Equal(0, low._subCamera!.CullingMask);

        // Setting the resolution again after the start must reuse the sub camera and its copy
        // step; a second child or a second blit would copy the picture twice.
        low.SetResolution(0.5f);
        Assert.Single(low._subCamera.BlitsAfterEverything);
        Assert.Same(camera.TargetTexture, low._subCamera.BlitsAfterEverything[0]);
        Assert.Single(cameraObject.Transform.Children);
    }

    /// <summary>
    /// In the last row 1081 × 0.5 is 540.5, which becomes 540 in the requested mode.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f, 540, 960)]
    [InlineData(1080, 2048, 0.5f, 540, 1024)]
    [InlineData(1081, 2048, 0.5f, 540, 1024)]
    public void Low_resolution_asks_for_a_full_screen_60_hz_mode_at_most_1024_high(int w, int h, float rate, int mw, int mh)
    {
        var t = new TestGame();
        t.Game.Screen.Resize(w, h);
        var obj = new Ripplemere.Engine.Core.GameObject("Main Camera");
        var low = obj.AddComponent<LowResolution>();
        t.Game.AddRoot(obj);
        t.Run();

        Assert.Equal(rate, low.screenRate);
        Assert.Equal(new Ripplemere.Engine.Platform.DisplayMode(mw, mh, true, 60), t.Game.Screen.RequestedMode);
    }
}
