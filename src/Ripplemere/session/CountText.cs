using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Session;

/// <summary>
/// The group timer's digits: six one-character slots, the text right-aligned in them (the "." takes a
/// slot of its own). Texts of four to six characters are shown, an empty one hides every slot; the
/// timer never writes other lengths, and such a text leaves the slots as they are.
/// </summary>
public sealed class CountText : Component
{
    public const int Slots = 6;

    /// <summary>The text to show.</summary>
    public string tx = "";

    /// <summary>The text last shown.</summary>
    public string tmp = "";

    protected override void Update()
    {
        if (tx == tmp) return;
        if (tx.Length == 0 || tx.Length is >= Slots - 2 and <= Slots) Show(tx);
        tmp = tx;
    }

    /// <summary>The text of each slot, kept from one change to the next.</summary>
    private readonly ComponentOf<Text>[] slots = new ComponentOf<Text>[Slots];

    private void Show(string text)
    {
        int blank = Slots - text.Length;
        for (int i = 0; i < Slots && i < GameObject.ChildCount; i++)
        {
            if (slots[i].Of(GameObject.Child(i)) is not { } slot) continue;
            bool shown = text.Length > 0 && i >= blank;
            slot.Enabled = shown;
            if (shown) slot.Content = CharStrings.Of(text[i - blank]);
        }
    }
}
