namespace Ripplemere.Engine.Ui;

/// <summary>An on/off switch: a click flips it; its <see cref="Graphic"/> (the check mark) shows while it is on.</summary>
public sealed class Toggle : Selectable, IClickHandler
{
    private bool isOn;
    private Graphic? graphic;

    /// <summary>Setting a new value calls the <see cref="OnValueChanged"/> listeners.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Enabled exactly while the toggle is on.</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            ShowGraphic();
        }
    }

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Sets the value as stored state is restored: no listener is called.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void IClickHandler.Click()
    {
        if (Interactable) IsOn = !IsOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (graphic is not null) graphic.Enabled = isOn;
    }
}
