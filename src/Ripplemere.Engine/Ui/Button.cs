namespace Ripplemere.Engine.Ui;

/// <summary>Calls its listeners when pressed and released over it while interactable.</summary>
public sealed class Button : Selectable, IClickHandler
{
    public UiEvent OnClick { get; } = new();

    void IClickHandler.Click()
    {
        if (Interactable) OnClick.Invoke();
    }
}
