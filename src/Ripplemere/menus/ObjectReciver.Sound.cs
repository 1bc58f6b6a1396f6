using Ripplemere.Session;

namespace Ripplemere.Menus;

/// <summary>The sound page's sliders: each change is heard on the next frame and stored at once.</summary>
public sealed partial class ObjectReciver
{
    public void BgmVolChange(float v)
    {
        if (Levels is { } levels) levels.Bgmvolum = v;
        Game.Store.SetFloat(ProgressKeys.BgmVolume, v);
    }

    public void EnvVolChange(float v)
    {
        if (Levels is { } levels) levels.Envvolum = v;
        Game.Store.SetFloat(ProgressKeys.EnvVolume, v);
    }

    public void SEVolChange(float v)
    {
        if (Levels is { } levels) levels.SEvolum = v;
        Game.Store.SetFloat(ProgressKeys.SeVolume, v);
    }

    /// <summary>The session's levels; on a page shown without a menu, the levels of the scene.</summary>
    private SoundCtrl? Levels
    {
        get
        {
            if (Menu?.GetComponent<MenuCtrl>()?.GameCtrl?.GetComponent<SoundCtrl>() is { } session) return session;
            var all = Game.All<SoundCtrl>();
            return all.Count > 0 ? all[0] : null;
        }
    }
}
