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

    private static Text Cue(AwardPanel p) => p.Panel!.ChildAt(0, 4)!.GetComponent<Text>()!;

    [Fact]
    public void After_a_second_and_a_half_without_a_tap_the_sheet_asks_for_one_until_the_next_tap()
    {
        var p = AwardPanel.Later(AwardPanel.AllTipsSeen).Checkpoint(3).Arrived();
        var cue = Cue(p);

        p.T.Run(85);
        Assert.False(cue.Enabled, "the cue came before 1.5 s without a tap");
        p.T.Run(10);
        Assert.True(cue.Enabled, "no cue after 1.5 s without a tap");
        Assert.Equal("Tap to continue", cue.Content);
        float alpha = cue.Color.A;
        p.T.Run(30);
        Assert.NotEqual(alpha, cue.Color.A);

        // The count has ended meanwhile: the tap brings the photo and takes the cue away; it comes back only after another wait.
        p.T.Input.Pointer = new System.Numerics.Vector2(270f, 300f);
        p.T.Input.PrimaryHeld = true;
        p.T.Run();
        Assert.False(cue.Enabled, "the cue stayed through the tap");
        Assert.Equal("photo 3", p.Stage());
        p.T.Input.PrimaryHeld = false;
        p.T.Run(80);
        Assert.False(cue.Enabled);
        p.T.Run(20);
        Assert.True(cue.Enabled);

        // The buttons wait for a press on one of them, and the cue stays away.
        p.Tap();
        Assert.Equal("buttons", p.Stage());
        p.T.Run(200);
        Assert.False(cue.Enabled, "the cue asks for a tap beside the buttons");
    }
}
