using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Engine.Ui;

/// <summary>A sprite drawn in a widget's rectangle, tinted by its colour; with no sprite, a plain coloured rectangle.</summary>
public sealed class Image : Graphic, IResourceUser, ISpriteTarget
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>The drawn fraction of a <see cref="ImageType.Filled"/> image, 0–1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Keeps the sprite's proportions, fitted and centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public void CollectResources(ISet<object> used)
    {
        if (Sprite is not null) used.Add(Sprite);
    }
}
