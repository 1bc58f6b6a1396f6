using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Tests.Menus;

/// <summary>
/// The menu tour rings the status page's parts at fixed places (canvas units from the centre, the ring
/// 240 units across at scale 1): each part its caption talks about must lie under its ring, and no part
/// of another step may.
/// </summary>
public sealed class StatusPageLayoutTests
{
    private sealed record Step(string Says, Vector2 At, Vector2 Scale, string[] Parts);

    private static readonly Step[] Steps =
    [
        new("the random photo", new(-150f, 330f), new(1f, 1f), ["PhotoImage"]),
        new("level and points", new(135f, 300f), new(10f / 7f, 1f / 2f), ["Level", "Points", "LevelBar"]),
        new("distance record and total", new(30f, 200f), new(16f / 7f, 3f / 7f), ["Record0", "RecordLabel0", "Record1", "RecordLabel1"]),
        new("goldfish record and total", new(30f, 120f), new(16f / 7f, 3f / 7f), ["Record2", "RecordLabel2", "Record3", "RecordLabel3"]),
        new("photo book", new(-30f, 15f), new(13f / 7f, 4f / 7f), ["PhotoBt"]),
        new("settings", new(-30f, -90f), new(13f / 7f, 4f / 7f), ["SettingsBt"]),
        new("how to play", new(-30f, -195f), new(13f / 7f, 4f / 7f), ["HowToBt"]),
        new("back to the title", new(70f, -350f), new(13f / 7f, 4f / 7f), ["TitleBt"]),
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_part_the_tour_points_at_lies_under_its_ring_and_under_no_other(bool japanese)
    {
        var rig = new MenuRig(japanese);
        rig.Notebook();
        var page = rig.Page;
        Assert.Equal("MainMenu", page.Name);

        foreach (var step in Steps)
            foreach (var other in Steps)
                foreach (var part in other.Parts)
                {
                    var centre = CentreOnCanvas(page, part);
                    bool under = UnderRing(step, centre);
                    Assert.True(under == (other == step),
                        $"{part} at {centre} is {(under ? "" : "not ")}under the ring for {step.Says} at {step.At}");
                }
    }

    /// <summary>The oval of the ring: 120 units of radius, stretched by the step's scale.</summary>
    private static bool UnderRing(Step step, Vector2 point)
    {
        var d = (point - step.At) / (120f * step.Scale);
        return d.LengthSquared() < 1f;
    }

    private static Vector2 CentreOnCanvas(GameObject page, string name)
    {
        var widget = MenuRig.Find(page, name) ?? throw new Xunit.Sdk.XunitException($"the status page has no {name}");
        var rect = widget.RectTransform!;
        var (min, size) = rect.LocalRect;
        return Canvas.Of(widget.Transform)!.WidgetToCanvas(rect, min + size / 2f);
    }
}
