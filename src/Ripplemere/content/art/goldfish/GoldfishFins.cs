namespace Ripplemere.Content.Art;

/// <summary>The paired fins and the back fin, in sprite pixels.</summary>
/// <param name="Pectoral">Length of each breast fin.</param>
/// <param name="Pelvic">Length of each belly fin (only their tips show beside a slim body).</param>
/// <param name="Dorsal">Whether the back carries a dorsal fin (ranchu-like varieties have none).</param>
public sealed record GoldfishFins(float Pectoral, float Pelvic, bool Dorsal);
