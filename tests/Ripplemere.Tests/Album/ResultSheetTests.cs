using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Tests.Session;

namespace Ripplemere.Tests.PhotoBook;

/// <summary>What the result sheet shows the player while it waits for taps and at its last step.</summary>
public sealed class ResultSheetTests
{
    /// <summary>The sheet's figures under the panel's first child: fish count, metres, level, points, credited points.</summary>
    private static readonly int[][] Figures = [[3, 1], [3, 2], [3, 3, 3], [3, 3, 2], [3, 4]];

    private static Text Figure(AwardPanel p, int[] path) => p.Panel!.ChildAt([0, .. path])!.GetComponent<Text>()!;

    [Theory]
    [InlineData(AwardPanel.AllTipsSeen, new[] { 3 }, "photo 3")]
    [InlineData(AwardPanel.AllTipsSeen, new int[0], "")]
    [InlineData(PlayScene.LaterRun, new[] { 7 }, "tip 6, photo 7, tip 9, tip 10")]
    public void The_last_step_keeps_the_legs_figures_beside_the_buttons(string tips, int[] slots, string stages)
    {
        var p = AwardPanel.Later(tips);
        p.Session.mile = 1234f;
        p.Checkpoint(slots).Arrived();
        p.Tap();
        var counted = Figures.Select(path => (Figure(p, path).Content, Figure(p, path).Color)).ToArray();
        Assert.Equal("2", counted[0].Content);
        Assert.Equal("12.34m", counted[1].Content);

        foreach (var stage in stages.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            p.Tap();
            Assert.Equal(stage, p.Stage());
        }
        p.Tap();

        Assert.Equal("buttons", p.Stage());
        for (int i = 0; i < Figures.Length; i++)
        {
            var text = Figure(p, Figures[i]);
            Assert.True(text.Enabled, $"figure {i} ({text.Content}) is hidden beside the buttons");
            Assert.Equal(counted[i].Content, text.Content);
            Assert.Equal(counted[i].Color, text.Color);
        }
        Assert.True(p.Panel!.ChildAt(0, 3, 3, 0)!.GetComponent<Image>()!.Enabled, "the point gauge's bar is hidden beside the buttons");
    }
}
