using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;

namespace Ripplemere.Album;

/// <summary>
/// Answers the events of an arrival animation. On the checkpoint banner (tag "Arrive") the banner's
/// arrival hands the panel over to its photo area, which from then on is driven by the player's taps.
/// </summary>
public sealed class Arrive : Component
{
    public const string BannerTag = "Arrive";

    public const string IdleFlag = "idle";

    /// <summary>The photo area is this child of the banner's parent.</summary>
    public const int PhotoArea = 2;

    /// <summary>The arrival is over.</summary>
    public void Into()
    {
        GetComponent<Animator>()?.SetBool(IdleFlag, true);
        if (GameObject.Tag != BannerTag || GameObject.Parent?.ChildAt(PhotoArea)?.GetComponent<NewPhoto>() is not { } photo) return;
        photo.PhotoDisplay();
        photo.intro_flg = true;
    }

    /// <summary>The object leaves again.</summary>
    public void outto() => GetComponent<Animator>()?.SetBool(IdleFlag, false);

    /// <summary>The leaving has ended: the page the object belongs to goes.</summary>
    public void MainMenuDestroy()
    {
        if (GameObject.Parent is { } page) Game.Destroy(page);
    }
}
