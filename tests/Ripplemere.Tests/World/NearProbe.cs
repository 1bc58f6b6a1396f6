using Ripplemere.Engine.Core;
using Ripplemere.World;

namespace Ripplemere.Tests.World;

/// <summary>Stands in for an exit's memory of having come near the centre.</summary>
internal sealed class NearProbe : Component, INearCentre
{
    public bool Near;

    public bool CameNear => Near;
}
