namespace Ripplemere.Content.Art;

/// <summary>
/// The outline of the body seen from above, in sprite pixels (see <see cref="GoldfishArt.SpriteSize"/>).
/// </summary>
/// <param name="Length">Snout to tail base.</param>
/// <param name="Width">Widest breadth across the back.</param>
/// <param name="WidestAt">Where the body is widest, as a fraction of <paramref name="Length"/> from the snout.</param>
/// <param name="Head">Breadth at the eyes, as a fraction of <paramref name="Width"/>.</param>
/// <param name="Peduncle">Breadth at the tail base, as a fraction of <paramref name="Width"/>.</param>
public sealed record GoldfishBody(float Length, float Width, float WidestAt, float Head, float Peduncle);
