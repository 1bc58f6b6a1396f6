using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.World;

namespace Ripplemere.Tests.World;

/// <summary>Records where its tile stood each time the tile told it of a wrap.</summary>
internal sealed class WrapProbe : Component, RecieveInterface
{
    public List<Vector3> Seen { get; } = new();

    public void OnScrollEnd() => Seen.Add(Transform.Position);
}
