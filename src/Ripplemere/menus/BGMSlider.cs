using Ripplemere.Session;

namespace Ripplemere.Menus;

/// <summary>The slider of the music.</summary>
public sealed class BGMSlider : VolumeSlider
{
    protected override string Key => ProgressKeys.BgmVolume;
}
