namespace Ripplemere.Engine.Ui;

/// <summary>How an <see cref="Image"/> covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite, stretched over the rectangle.</summary>
    Simple,

    /// <summary>Only the <see cref="Image.FillAmount"/> part of it, from <see cref="Image.FillOrigin"/> (a gauge).</summary>
    Filled,
}
