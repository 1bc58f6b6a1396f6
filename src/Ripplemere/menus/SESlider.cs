using Ripplemere.Session;

namespace Ripplemere.Menus;

/// <summary>The slider of the sound effects.</summary>
public sealed class SESlider : VolumeSlider
{
    protected override string Key => ProgressKeys.SeVolume;
}
