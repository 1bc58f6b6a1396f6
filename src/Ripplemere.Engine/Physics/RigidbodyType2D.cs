namespace Ripplemere.Engine.Physics;

/// <summary>How a body moves: pushed by forces and contacts, by its own velocity only, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
