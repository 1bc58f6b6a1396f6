using SkiaSharp;

namespace Ripplemere.Content.Art;

/// <summary>The colouring of one variety.</summary>
/// <param name="Pattern">How the colours lie.</param>
/// <param name="Base">The body's ground colour.</param>
/// <param name="Second">Patches (the orange of a calico, the red points of a jikin).</param>
/// <param name="Third">The speckles of a calico; the glints of a pearl scale.</param>
/// <param name="Growth">The hood or the nasal bouquets.</param>
/// <param name="Fin">Colour of the fins near the body.</param>
/// <param name="FinEdge">Colour the fins fade to at their edges.</param>
/// <param name="Eye">The iris.</param>
/// <param name="Sheen">How strongly the back shines (0 matte, 1 metallic).</param>
/// <param name="Sparkles">Glints on the body and tail, the mark of the rare varieties.</param>
/// <param name="Seed">Lays out the patches, so each variety keeps its own markings.</param>
public sealed record GoldfishColours(
    SkinPattern Pattern,
    SKColor Base,
    SKColor Second,
    SKColor Third,
    SKColor Growth,
    SKColor Fin,
    SKColor FinEdge,
    SKColor Eye,
    float Sheen,
    int Sparkles,
    int Seed);
