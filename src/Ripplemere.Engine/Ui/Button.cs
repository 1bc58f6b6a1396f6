namespace Ripplemere.Engine.Ui;

/// <summary>Calls its listeners when pressed and released over it while interactable.</summary>
public sealed class Button : Selectable, IClickHandler
{
    public UiEvent OnClick { get; } = new();

    /// <summary>
    /// The button Enter or Space presses on its canvas (a page's Continue or Start) when the canvas offers
    /// several; a canvas offering a single button needs no mark.
    /// </summary>
    public bool IsDefault { get; set; }

    void IClickHandler.Click()
    {
        if (Interactable) OnClick.Invoke();
    }
}
