/*
 * Checks which widget a pointer position lands on and that a press on a widget still counts as
 * game input. A test builds its own WidgetHarness, places widgets around the canvas centre, then
 * either drives whole frames with Press and Release or passes a point converted by CanvasToScreen
 * to Game.Ui.Raycast. Raycast is asked without running a frame first, while PressTarget and
 * IsPointerOverWidget are read after one.
 */
using System.Numerics;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Tests.Engine;

public sealed class WidgetHitTestingTests
{
    public enum Upper { AsIs, Inactive, NotARaycastTarget, ImageDisabled, ParentInactive }

    // Two overlapping images: "Upper" comes later in child order, so it is drawn over "Lower".
    [Theory]
    [InlineData(Upper.AsIs, "Upper")]
    [InlineData(Upper.Inactive, "Lower")]
    [InlineData(Upper.NotARaycastTarget, "Lower")]
    [InlineData(Upper.ImageDisabled, "Lower")]
    [InlineData(Upper.ParentInactive, "Lower")]
    public void ThePressGoesToTheTopMostLiveRaycastTarget(Upper state, string expected)
    {
        var ui = new WidgetHarness(540, 960);
        ui.Widget("Lower", Vector2.Zero, new Vector2(300f, 300f)).AddComponent<Image>();
        // The group has no image, so it cannot be hit itself, and its 10 × 10 size does not limit
        // its child: Upper covers x −100…200, Lower x −150…150, and the press at zero lies in
        // both.
        var group = ui.Widget("Group", Vector2.Zero, new Vector2(10f, 10f));
        var upper = ui.Widget("Upper", new Vector2(50f, 0f), new Vector2(300f, 300f), group);
        var image = upper.AddComponent<Image>();
        switch (state)
        {
            case Upper.Inactive: upper.SetActive(false); break;
            case Upper.NotARaycastTarget: image.RaycastTarget = false; break;
            case Upper.ImageDisabled: image.Enabled = false; break;
            case Upper.ParentInactive: group.SetActive(false); break;
        }

        ui.Press(Vector2.Zero);

        Assert.Equal(expected, ui.Game.Ui.PressTarget?.GameObject.Name);
        // Lower catches the press whenever Upper cannot, so this holds in all five cases.
        Assert.True(ui.Game.Ui.IsPointerOverWidget);
    }

    [Fact]
    public void ATextTakesNoPressUnlessAskedTo()
    {
        var ui = new WidgetHarness();
        var label = ui.Widget("Label", Vector2.Zero, new Vector2(300f, 100f)).AddComponent<Text>();
        var screen = ui.Canvas.CanvasToScreen(Vector2.Zero);

        Assert.Null(ui.Game.Ui.Raycast(screen));
        label.RaycastTarget = true;
        Assert.Same(label, ui.Game.Ui.Raycast(screen));
    }

    [Fact]
    public void AHigherSortOrderCanvasIsOnTopWhateverItsPlaceAmongTheRoots()
    {
        var ui = new WidgetHarness();
        var front = ui.AddCanvas("Front", sortOrder: 5);
        // Back is the last root added but has the lowest order, so going by root order would
        // wrongly answer OnBack.
        var back = ui.AddCanvas("Back", sortOrder: -1);
        ui.Widget("OnFront", Vector2.Zero, new Vector2(100f, 100f), front.GameObject).AddComponent<Image>();
        ui.Widget("OnBack", Vector2.Zero, new Vector2(100f, 100f), back.GameObject).AddComponent<Image>();
        ui.Widget("OnDefault", Vector2.Zero, new Vector2(100f, 100f)).AddComponent<Image>();
        var screen = ui.Canvas.CanvasToScreen(Vector2.Zero);

        Assert.Equal("OnFront", ui.Game.Ui.Raycast(screen)?.GameObject.Name);
        // With order 5 out of play, the harness canvas at order 0 wins over −1.
        front.Enabled = false;
        Assert.Equal("OnDefault", ui.Game.Ui.Raycast(screen)?.GameObject.Name);
    }

    // A 100 × 50 image under a parent scaled ×2 and turned 90° covers x −50…50 and y −100…100.
    [Theory]
    [InlineData(45f, 0f, true)]
    [InlineData(55f, 0f, false)]
    [InlineData(0f, -95f, true)]
    [InlineData(0f, -105f, false)]
    public void HitTestingFollowsTheParentsScaleAndRotation(float x, float y, bool hit)
    {
        var ui = new WidgetHarness(540, 960);
        var parent = ui.Widget("Parent", Vector2.Zero, new Vector2(10f, 10f));
        // Both steps matter to the cases: without the turn x = 55 would hit (half-width 100), and
        // without the scale x = 45 would miss (half-width 25).
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        parent.Transform.LocalRotation = 90f;
        ui.Widget("Child", Vector2.Zero, new Vector2(100f, 50f), parent).AddComponent<Image>();

        var target = ui.Game.Ui.Raycast(ui.Canvas.CanvasToScreen(new Vector2(x, y)));

        Assert.Equal(hit, target is not null);
    }

    [Fact]
    public void APressOnAWidgetStillReachesTheGame()
    {
        var ui = new WidgetHarness();
        var button = ui.WidgetWith<Button>("Button", Vector2.Zero, new Vector2(200f, 200f));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Press(Vector2.Zero);
        Assert.True(ui.Game.Input.PrimaryDown);
        Assert.True(ui.Game.Ui.IsPointerOverWidget);
        ui.Release(Vector2.Zero);
        Assert.True(ui.Game.Input.PrimaryUp);
        Assert.Equal(1, clicks);

        // The button ends at x = 100, so this press misses it yet still reaches the game's input.
        ui.Press(new Vector2(400f, 0f));
        Assert.True(ui.Game.Input.PrimaryDown);
        Assert.False(ui.Game.Ui.IsPointerOverWidget);
    }
}
