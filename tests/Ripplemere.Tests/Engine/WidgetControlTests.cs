/*
 * Drives buttons, sliders, toggles and scroll views with simulated pointer input and checks what
 * they report and how they look. Each test builds its own WidgetHarness, adds widgets at canvas
 * positions measured from the centre, plays presses, moves and releases, then compares listener
 * counts, values or positions. AddSlider and AddScrollView build the widgets that several tests
 * share, and the numbers expected there follow from the sizes those helpers set. Scroll tests also
 * run frames, because gliding goes on after the pointer is released.
 */
using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Tests.Engine;

public sealed class WidgetControlTests
{
    /// <summary>
    /// Pointer positions for the place names used in the paths. Label is A's centre plus the (0,
    /// 60) offset its widget is given below, so moving A or the label means changing this entry
    /// too. Empty lies well above both buttons, which reach only 100 units up.
    /// </summary>
    private static readonly Dictionary<string, Vector2> Places = new()
    {
        ["A"] = new Vector2(-200f, 0f),
        ["Label"] = new Vector2(-200f, 60f),
        ["B"] = new Vector2(200f, 0f),
        ["Empty"] = new Vector2(0f, 600f),
    };

    // A path is "press>moves…>release" over two buttons side by side; A has a raycast label on it.
    [Theory]
    [InlineData("A>A", true, 1, 0)]
    [InlineData("A>B", true, 0, 0)]
    [InlineData("B>A", true, 0, 0)]
    [InlineData("A>Empty", true, 0, 0)]
    [InlineData("A>B>A", true, 1, 0)]
    [InlineData("Label>A", true, 1, 0)]
    [InlineData("A>Label", true, 1, 0)]
    [InlineData("A>A", false, 0, 0)]
    [InlineData("Empty>A", true, 0, 0)]
    public void AButtonClicksOnReleaseOverTheWidgetThatTookThePress(string path, bool interactable, int clicksA, int clicksB)
    {
        var ui = new WidgetHarness();
        var a = ui.WidgetWith<Button>("A", Places["A"], new Vector2(200f, 200f));
        var b = ui.WidgetWith<Button>("B", Places["B"], new Vector2(200f, 200f));
        // The label is a child of A and takes raycasts itself, so a press on it has to be passed
        // up to A for the two Label rows to count a click.
        ui.Widget("Label", new Vector2(0f, 60f), new Vector2(150f, 50f), a.GameObject).AddComponent<Text>().RaycastTarget = true;
        a.Interactable = interactable;
        int countA = 0, countB = 0;
        a.OnClick.AddListener(() => countA++);
        b.OnClick.AddListener(() => countB++);

        // The first place is pressed, the last released and those between are moved over: "A>B>A"
        // presses A, moves to B and releases on A, while "A>A" has no moves. A path needs at least
        // two places, as the slice of the middle ones throws on a single one.
        var steps = path.Split('>');
        ui.Press(Places[steps[0]]);
        foreach (var step in steps[1..^1]) ui.MoveTo(Places[step]);
        ui.Release(Places[steps[^1]]);

        Assert.Equal(clicksA, countA);
        Assert.Equal(clicksB, countB);
    }

    [Fact]
    public void AButtonShadesItsImageWhilePressedAndWhileNotInteractable()
    {
        var ui = new WidgetHarness();
        var button = ui.WidgetWith<Button>("Button", Vector2.Zero, new Vector2(200f, 200f));
        var image = button.GameObject.GetComponent<Image>()!;
        button.TargetGraphic = image;

        ui.Press(Vector2.Zero);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedTint, image.Tint);
        ui.Release(Vector2.Zero);
        Assert.Equal(Color.White, image.Tint);

        // No frame is run after this, so the tint has to change as soon as the property is set.
        button.Interactable = false;
        Assert.Equal(button.DisabledTint, image.Tint);
        Assert.Equal(image.Color * button.DisabledTint, image.DrawColor);
    }

    [Fact]
    public void ADisabledButtonLetsTheClickGoToTheButtonAboveIt()
    {
        var ui = new WidgetHarness();
        var outer = ui.WidgetWith<Button>("Outer", Vector2.Zero, new Vector2(400f, 400f));
        var inner = ui.WidgetWith<Button>("Inner", Vector2.Zero, new Vector2(100f, 100f), outer.GameObject);
        int outerClicks = 0, innerClicks = 0;
        outer.OnClick.AddListener(() => outerClicks++);
        inner.OnClick.AddListener(() => innerClicks++);

        // The inner button covers the centre of the outer one, so this click counts for the inner
        // alone. The same click after it is disabled counts for the outer, which leaves one each.
        ui.Click(Vector2.Zero);
        inner.Enabled = false;
        ui.Click(Vector2.Zero);

        Assert.Equal(1, innerClicks);
        Assert.Equal(1, outerClicks);
    }

    /// <summary>
    /// Builds a slider 400 units wide, from x = -200 to 200, with values from 0 to 10: 40 units of
    /// travel per 1 of value. The fill starts without a size, since the slider places it and the
    /// handle through their anchors.
    /// </summary>
    private static Slider AddSlider(WidgetHarness ui)
    {
        var slider = ui.WidgetWith<Slider>("Slider", Vector2.Zero, new Vector2(400f, 40f));
        slider.MaxValue = 10f;
        slider.Fill = ui.Widget("Fill", Vector2.Zero, Vector2.Zero, slider.GameObject).RectTransform;
        slider.Handle = ui.Widget("Handle", Vector2.Zero, new Vector2(30f, 30f), slider.GameObject).RectTransform;
        return slider;
    }

    [Fact]
    public void DraggingAlongASliderSetsTheClampedValueAndTellsItsListeners()
    {
        var ui = new WidgetHarness();
        var slider = AddSlider(ui);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        // The left end stands for 0, which the slider already holds, so this press tells the
        // listeners nothing.
        ui.Press(new Vector2(-200f, 0f));
        ui.MoveTo(new Vector2(100f, 300f));
        // x = 100 is 300 of 400 units along, so 0.75 of the range, or 7.5. The pointer is far
        // above the 40-unit-high slider by now, yet the drag that began on it still counts.
        Assert.Equal(7.5f, slider.Value, 4);
        Assert.Equal(0.75f, slider.Fill!.AnchorMax.X, 4);
        Assert.Equal(0.75f, slider.Handle!.AnchorMin.X, 4);
        ui.MoveTo(new Vector2(500f, 0f));
        ui.MoveTo(new Vector2(-900f, 0f));
        ui.Release(new Vector2(-900f, 0f));
        ui.Press(new Vector2(100f, 300f)); // a new press off the slider moves nothing

        // One entry for each change: 7.5, then the two ends for pointers beyond them. The release
        // at the same place as the last move adds none.
        Assert.Equal(new[] { 7.5f, 10f, 0f }, heard);
        Assert.Equal(0f, slider.Value);
    }

    [Theory]
    [InlineData(false, 12f, 10f)]
    [InlineData(false, -3f, 0f)]
    [InlineData(false, 3.6f, 3.6f)]
    [InlineData(true, 3.6f, 4f)]
    [InlineData(true, 9.7f, 10f)]
    public void ASliderValueStaysInItsRange(bool wholeNumbers, float set, float expected)
    {
        var ui = new WidgetHarness();
        var slider = AddSlider(ui);
        // Set before the value, so that 3.6 is rounded to 4 as it is assigned.
        slider.WholeNumbers = wholeNumbers;

        slider.Value = set;

        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void ASliderThatIsNotInteractableIgnoresDrags()
    {
        var ui = new WidgetHarness();
        var slider = AddSlider(ui);
        slider.Interactable = false;

        ui.Press(new Vector2(100f, 0f));
        ui.Release(new Vector2(100f, 0f));

        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void AToggleFlipsOnEachClickAndShowsItsMarkWhileOn()
    {
        var ui = new WidgetHarness();
        var toggle = ui.WidgetWith<Toggle>("Toggle", Vector2.Zero, new Vector2(100f, 100f));
        var mark = ui.Widget("Mark", Vector2.Zero, new Vector2(60f, 60f), toggle.GameObject).AddComponent<Image>();
        toggle.Graphic = mark;
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);
        // The toggle starts off, and handing it the graphic is enough to hide the mark, before any
        // click.
        Assert.False(mark.Enabled);

        ui.Click(Vector2.Zero);
        Assert.True(toggle.IsOn);
        Assert.True(mark.Enabled);
        ui.Click(Vector2.Zero); // the mark is on top now and takes the press for the toggle
        Assert.False(toggle.IsOn);
        Assert.False(mark.Enabled);
        toggle.SetIsOnWithoutNotify(true);

        // Only the two clicks were heard. The silent set still has to show the mark.
        Assert.Equal(new[] { true, false }, heard);
        Assert.True(mark.Enabled);
    }

    /// <summary>A 400 × 400 vertical scroll view with a 400 × 1200 content hung from its top edge.</summary>
    private static ScrollView AddScrollView(WidgetHarness ui)
    {
        var view = ui.WidgetWith<ScrollView>("Scroll", Vector2.Zero, new Vector2(400f, 400f));
        view.Horizontal = false;
        var content = ui.Widget("Content", Vector2.Zero, new Vector2(400f, 1200f), view.GameObject).RectTransform!;
        // Anchor and pivot both sit on the top edge, so an anchored y of 0 lines up the tops of
        // content and viewport, and a larger y scrolls down the content. The furthest it can go is
        // 1200 - 400 = 800, the limit the scroll tests check.
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        view.Content = content;
        return view;
    }

    [Fact]
    public void AScrollViewFollowsTheDragThenGlidesSlowerAndSlowerWhilePaused()
    {
        var ui = new WidgetHarness();
        // With game time stopped, the glide below can only advance on unscaled time.
        ui.Game.Time.TimeScale = 0f;
        var view = AddScrollView(ui);
        var content = view.Content!;

        ui.Press(Vector2.Zero);
        for (int i = 1; i <= 5; i++) ui.MoveTo(new Vector2(30f, 20f * i));
        // Five moves of 20 units give 100. The 30 units sideways are dropped because the view is
        // not horizontal.
        Assert.Equal(new Vector2(0f, 100f), content.AnchoredPosition);
        Assert.True(view.Velocity.Y > 0f);
        ui.Release(new Vector2(30f, 100f));

        var steps = new List<float>();
        float last = content.AnchoredPosition.Y;
        for (int i = 0; i < 20; i++)
        {
            ui.Test.Run();
            steps.Add(content.AnchoredPosition.Y - last);
            last = content.AnchoredPosition.Y;
        }
        // Every frame must still move the content, and each by less than the one before, so a
        // constant speed or a sudden stop fails.
        Assert.All(steps, s => Assert.True(s > 0f));
        for (int i = 1; i < steps.Count; i++) Assert.True(steps[i] < steps[i - 1], $"frame {i} moved {steps[i]}, after {steps[i - 1]}");

        ui.Test.RunUntil(() => view.Velocity == Vector2.Zero, maxFrames: 1000);
        // The glide may add to the dragged 100 but not pass the end at 800.
        Assert.InRange(content.AnchoredPosition.Y, 100f, 800f);
    }

    [Fact]
    public void AScrollViewKeepsItsContentOverTheViewport()
    {
        var ui = new WidgetHarness();
        var view = AddScrollView(ui);
        var content = view.Content!;

        ui.Press(Vector2.Zero);
        ui.MoveTo(new Vector2(0f, -300f)); // pulling the top edge down
        ui.Release(new Vector2(0f, -300f));
        ui.Test.Run(10);
        // The content was already at its top, so the pull leaves it at 0, also after ten more
        // frames.
        Assert.Equal(0f, content.AnchoredPosition.Y);

        view.Velocity = new Vector2(0f, 100_000f); // flung far past the bottom edge
        ui.Test.Run(5);
        Assert.Equal(800f, content.AnchoredPosition.Y, 3);
        // Reaching the end must also clear the speed, not just hold the position.
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void DraggingAButtonInsideAScrollViewScrollsInsteadOfClicking()
    {
        var ui = new WidgetHarness();
        var view = AddScrollView(ui);
        // 200 units below the content's top: over the middle of the viewport.
        var button = ui.WidgetWith<Button>("Item", new Vector2(0f, 400f), new Vector2(300f, 100f), view.Content!.GameObject);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Shows that the item can be clicked where it lies, so the unchanged count after the drag
        // is due to the scrolling.
        ui.Click(Vector2.Zero);
        Assert.Equal(1, clicks);

        ui.Press(Vector2.Zero);
        ui.MoveTo(new Vector2(0f, 40f));
        ui.Release(new Vector2(0f, 40f)); // the item came along, so the pointer is still over it

        Assert.Equal(1, clicks);
        Assert.True(view.Content.AnchoredPosition.Y >= 40f, "the content follows the drag (and glides on)");
    }

    [Fact]
    public void ContentScrolledOutOfTheViewportTakesNoPress()
    {
        var ui = new WidgetHarness();
        var view = AddScrollView(ui);
        // Near the content's bottom, 900 units below the canvas centre: far under the viewport's lower edge.
        var item = ui.WidgetWith<Button>("Item", new Vector2(0f, -500f), new Vector2(300f, 100f), view.Content!.GameObject);
        var below = ui.Canvas.CanvasToScreen(new Vector2(0f, -900f));

        // The item lies under this point but outside the viewport, which ends at y = -200. Raycast
        // takes screen positions, hence the conversion from canvas units.
        Assert.Null(ui.Game.Ui.Raycast(below));

        view.Velocity = new Vector2(0f, 100_000f); // scrolled 800 units to the end: the item is in view
        ui.Test.Run();
        // Scrolling by 800 lifts the item's centre from -900 to -100, inside the viewport, so the
        // same item is now hit.
        Assert.Same(item.GameObject, ui.Game.Ui.Raycast(ui.Canvas.CanvasToScreen(new Vector2(0f, -100f)))?.GameObject);
    }
}
