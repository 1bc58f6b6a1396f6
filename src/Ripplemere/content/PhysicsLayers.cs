using Ripplemere.Engine.Physics;

namespace Ripplemere.Content;

/// <summary>
/// The physics layers of the puddle and which of them never touch. Everything not named here stays on
/// layer 0 and meets everything. Goldfish never push one another, so the school bunches up softly
/// instead of jostling; stones hold back the leader and the fellows; a fellow swimming into an exit
/// (layer 13) passes over stones, so that no stone keeps it from the exit the school is steered to.
/// Triggers on other layers (currents, the crayfish's belly, exits, water striders) reach every goldfish.
/// </summary>
public static class PhysicsLayers
{
    /// <summary>Stones and their rock colliders.</summary>
    public const int Stones = 8;

    public const int Leader = 9;

    public const int Fellows = 10;

    /// <summary>Fellows while the school is entering an exit.</summary>
    public const int ExitingFellows = 13;

    /// <summary>Water insects at rest meet everything.</summary>
    public const int Insects = 0;

    /// <summary>A darting water strider skims through the school as a fellow does, and stops sensing goldfish until it rests.</summary>
    public const int DartingInsects = Fellows;

    /// <summary>The crayfish's zones and its "zarigani" collider: they watch everything that swims, but not each other or the stones.</summary>
    public const int Crayfish = 11;

    /// <summary>The guidance's area round the leader: it looks for microorganisms, jewels and the crayfish's reaches, never at stones or goldfish.</summary>
    public const int Guidance = 14;

    private static readonly int[] Goldfish = [Leader, Fellows, ExitingFellows];

    public static void Configure(PhysicsWorld2D physics)
    {
        foreach (int a in Goldfish)
            foreach (int b in Goldfish)
                physics.IgnoreLayerCollision(a, b);
        physics.IgnoreLayerCollision(ExitingFellows, Stones);
        physics.IgnoreLayerCollision(Crayfish, Crayfish);
        physics.IgnoreLayerCollision(Crayfish, Stones);
        physics.IgnoreLayerCollision(Guidance, Stones);
        foreach (int fish in Goldfish) physics.IgnoreLayerCollision(Guidance, fish);
    }
}
