using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Menus;

/// <summary>On a slider of the sound page: when the page opens, the slider shows the stored level of its group.</summary>
public abstract class VolumeSlider : Component
{
    /// <summary>The saved value of the slider's group.</summary>
    protected abstract string Key { get; }

    protected override void Start() => GetComponent<Slider>()?.SetValueWithoutNotify(Game.Store.GetFloat(Key));
}
