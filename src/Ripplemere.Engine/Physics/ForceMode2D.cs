namespace Ripplemere.Engine.Physics;

/// <summary>
/// <see cref="Force"/> acts over the next physics step (mass × distance units / s²);
/// <see cref="Impulse"/> changes the velocity at once (mass × distance units / s).
/// </summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}
