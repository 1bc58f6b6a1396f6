using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.World;

/// <summary>
/// Keeps one tile of the puddle on the torus: a tile that drifts past an edge of the grid is moved the
/// full span to the opposite side, after its receivers have been told (they see it still beyond the edge).
/// </summary>
public sealed class ScrollObject : Component
{
    /// <summary>Left edge: a tile whose world x is below it wraps to the right.</summary>
    public readonly float XrPoint = -12.5f;

    /// <summary>Right edge: a tile whose world x is above it wraps to the left.</summary>
    public readonly float XlPoint = 12.5f;

    /// <summary>Top edge: a tile whose world y is above it wraps to the bottom.</summary>
    public readonly float YtPoint = 12.5f;

    /// <summary>Bottom edge: a tile whose world y is below it wraps to the top.</summary>
    public readonly float YbPoint = -12.5f;

    /// <summary>The tile's index, 25 × row + column, rows from the top; set once when the grid is built.</summary>
    public int num;

    private RecieveInterface[] receivers = [];

    protected override void Start()
    {
        // Counted first and gathered by index: the 625 tiles of every new puddle make nothing but their arrays.
        var components = GameObject.Components;
        int count = 0;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is RecieveInterface) count++;
        receivers = count == 0 ? [] : new RecieveInterface[count];
        for (int i = 0, n = 0; i < components.Count; i++)
            if (components[i] is RecieveInterface receiver) receivers[n++] = receiver;
    }

    protected override void Update() => Step();

    /// <summary>The frame's wrap check; the world's <see cref="TileGrid"/> calls it for the tiles it made.</summary>
    internal void Step()
    {
        float height = YtPoint - YbPoint;
        float width = XlPoint - XrPoint;
        // Each test sees where the tile stands after the wraps before it.
        var p = Transform.Position;
        if (p.Y < YbPoint) p = Wrap(new Vector3(0f, height, 0f));
        if (p.Y > YtPoint) p = Wrap(new Vector3(0f, -height, 0f));
        if (p.X < XrPoint) p = Wrap(new Vector3(width, 0f, 0f));
        if (p.X > XlPoint) Wrap(new Vector3(-width, 0f, 0f));
    }

    private Vector3 Wrap(Vector3 move)
    {
        foreach (var receiver in receivers) receiver.OnScrollEnd();
        Transform.Translate(move);
        return Transform.Position;
    }
}
