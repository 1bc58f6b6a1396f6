using Ripplemere.Engine.Core;

namespace Ripplemere.Creatures;

/// <summary>
/// The light level of the puddle, 0 (dark) to 12 (bright), kept beside the session controller.
/// Goldfish raise it when they eat microorganisms; the session darkens it on a first run.
/// </summary>
public sealed partial class LumenCtrl : Component
{
    /// <summary>The darkness overlay; its child 0 carries the overlay's sprite.</summary>
    public GameObject? Dark;

    /// <summary>Light level, 0 to 12.</summary>
    public int Lm = 12;

    /// <summary>Seconds per step of decay: from full light to the last glimmer takes a little over two minutes.</summary>
    public float LmDownTime = 12f;

    /// <summary>Game time of the last decay step or light gain.</summary>
    public float TimeCount;

    /// <summary>While set, the level is held at 12.</summary>
    public bool keep;
    public int flm;
    public float fadeTime;
    public float angle;
}
