using System.Numerics;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Tests.Engine;

/// <summary>Enter or Space answers a page from the keyboard: the top-most canvas's only button, or its default.</summary>
public sealed class WidgetSubmitTests
{
    // buttons on the top canvas: "A" plain, "a" not interactable, "*" marked default; the lower canvas has one plain button.
    [Theory]
    [InlineData("A", "1", "0")]
    [InlineData("AA", "00", "0")]
    [InlineData("A*", "01", "0")]
    [InlineData("Aa", "10", "0")]
    [InlineData("a", "0", "0")]
    [InlineData("", "", "1")]
    public void SubmitPressesTheOnlyOrTheDefaultButtonOfTheTopCanvas(string top, string expected, string expectedBelow)
    {
        var ui = new WidgetHarness();
        var below = ui.WidgetWith<Button>("Below", new Vector2(0f, -600f), new Vector2(200f, 200f));
        int belowClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        var page = ui.AddCanvas("Page", sortOrder: 5);
        var clicks = new int[top.Length];
        for (int i = 0; i < top.Length; i++)
        {
            var button = ui.WidgetWith<Button>($"B{i}", new Vector2(-300f + 300f * i, 0f), new Vector2(200f, 200f), page.GameObject);
            button.Interactable = top[i] != 'a';
            button.IsDefault = top[i] == '*';
            int at = i;
            button.OnClick.AddListener(() => clicks[at]++);
        }

        ui.Test.Input.SubmitPressed = true;
        ui.Test.Run();
        ui.Test.Input.SubmitPressed = false;
        ui.Test.Run();

        Assert.Equal(expected, string.Concat(clicks));
        Assert.Equal(expectedBelow, belowClicks.ToString());
    }
}
