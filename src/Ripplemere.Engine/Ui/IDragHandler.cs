using System.Numerics;

namespace Ripplemere.Engine.Ui;

/// <summary>
/// A widget that follows the pointer from a press on it until the release. Points are in the space of
/// the widget's root (the canvas object).
/// </summary>
internal interface IDragHandler
{
    void BeginDrag(Vector3 rootPoint);

    /// <summary>The pointer while the press is held; <paramref name="unscaledDeltaTime"/> is this frame's real seconds.</summary>
    void Drag(Vector3 rootPoint, float unscaledDeltaTime);

    void EndDrag();
}
