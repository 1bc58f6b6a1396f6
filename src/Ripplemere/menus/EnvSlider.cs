using Ripplemere.Session;

namespace Ripplemere.Menus;

/// <summary>The slider of the environment sounds.</summary>
public sealed class EnvSlider : VolumeSlider
{
    protected override string Key => ProgressKeys.EnvVolume;
}
