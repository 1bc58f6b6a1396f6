namespace Ripplemere.World;

/// <summary>
/// Content that remembers whether it once came close to the view centre: an exit that did and then
/// wrapped away unused counts as passed by (<see cref="WorldGenerator.Through_int"/>).
/// </summary>
public interface INearCentre
{
    bool CameNear { get; }
}
