using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.World;

namespace Ripplemere.Tests.World;

/// <summary>Records where its tile stood each time the tile told it of a wrap, and the tile's number in a shared log.</summary>
internal sealed class WrapProbe : Component, RecieveInterface
{
    public List<Vector3> Seen { get; } = new();

    public List<int>? Order { get; set; }

    public void OnScrollEnd()
    {
        Seen.Add(Transform.Position);
        Order?.Add(GetComponent<ScrollObject>()!.num);
    }
}
