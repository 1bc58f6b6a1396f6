namespace Ripplemere.World;

/// <summary>A component of a tile that is told when its tile wraps to the far side of the puddle.</summary>
public interface RecieveInterface
{
    /// <summary>Runs while the tile still stands beyond the edge it is leaving, before it moves.</summary>
    void OnScrollEnd();
}
