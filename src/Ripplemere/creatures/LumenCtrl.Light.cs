using System.Numerics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Session;

namespace Ripplemere.Creatures;

/// <summary>
/// The light fading step by step as the school travels, and the darkness overlay following it: clear
/// while bright, fading in over levels 10 to 6, then fully dark while its lit circle narrows and throbs.
/// </summary>
public sealed partial class LumenCtrl
{
    /// <summary>Full light: what a lotus climbs to and what <see cref="keep"/> holds.</summary>
    public const int MaxLm = 12;

    /// <summary>Above this level the overlay is clear.</summary>
    private const int FadeTop = 10;

    /// <summary>From this level down the overlay is opaque and its lit circle narrows.</summary>
    private const int NarrowTop = 5;

    /// <summary>At this level and below the light no longer decays.</summary>
    private const int Darkest = 1;

    /// <summary>The overlay's scale while its lit circle is at its widest.</summary>
    private const float WideScale = 5f;

    /// <summary>From this level on, a swim counts as bright for the photo book.</summary>
    private const int BrightLight = 10;

    /// <summary>Photo-book slot of the photo for swimming far in bright light.</summary>
    private const int BrightSwimSlot = 47;

    protected override void Start() => TimeCount = Time.Time;

    protected override void Update()
    {
        float now = Time.Time;
        if (keep)
        {
            // The decay interval keeps running while the light is held, so the first step after the
            // hold ends comes on time; only the level stays at full.
            Lm = MaxLm;
            if (now - TimeCount > LmDownTime) TimeCount = now;
        }
        else if (Lm > Darkest && now - TimeCount > LmDownTime)
        {
            Lm--;
            TimeCount = now;
            if (!BrightSwimAcquired && Lm < BrightLight && GetComponent<GameController>() is { } session)
                session.Lm_flg = false;
        }
        Overlay(now);
    }

    /// <summary>
    /// Called after a gain of light: reaching bright light starts timing a bright swim for the photo
    /// book, from the distance swum so far, unless one is already being timed.
    /// </summary>
    public void BrightSwimCheck()
    {
        if (BrightSwimAcquired || Lm < BrightLight || GetComponent<GameController>() is not { Lm_flg: false } session) return;
        session.Lm_flg = true;
        session.Lm_mile = session.mile;
    }

    private bool BrightSwimAcquired => FlagString.IsSet(Game.Store, ProgressKeys.Album, BrightSwimSlot);

    private void Overlay(float now)
    {
        int level = Lm;
        if (level <= Darkest)
        {
            angle += Time.DeltaTime * 720f;
            flm = level;
            Show(1f, MathF.Sin(Radians(angle)) * 2.5f / 50f + 2.5f);
            return;
        }
        if (level != flm)
        {
            if (level <= FadeTop) fadeTime = now;
            flm = level;
        }
        float glide = (now - fadeTime) / LmDownTime;
        if (level > FadeTop)
        {
            Show(0f, WideScale);
        }
        else if (level > NarrowTop)
        {
            Show((FadeTop - level) * 0.2f + glide / 5f, WideScale);
        }
        else
        {
            angle += Time.DeltaTime * (765f - 45f * level);
            float a = level - glide;
            a += (6f - a) * 0.3f;
            a += MathF.Sin(Radians(angle)) * a / 20f;
            Show(1f, a);
        }
    }

    /// <summary>The overlay's child-0 sprite, looked up again only for another child.</summary>
    private ComponentOf<SpriteRenderer> overlaySprite;

    /// <summary>Sets the overlay's opacity (its child-0 sprite) and its uniform scale.</summary>
    private void Show(float opacity, float scale)
    {
        if (Dark is null) return;
        Dark.Transform.LocalScale = new Vector3(scale);
        if (Dark.ChildCount > 0 && overlaySprite.Of(Dark.Child(0)) is { } sprite)
            sprite.Color = new Color(1f, 1f, 1f, Math.Clamp(opacity, 0f, 1f));
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
