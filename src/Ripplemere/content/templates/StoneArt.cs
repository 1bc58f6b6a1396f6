using System.Numerics;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Content.Templates;

/// <summary>The pictures and outlines of the stone groups, looked up once so that a new group costs only its objects.</summary>
public sealed class StoneArt
{
    public StoneArt(Game game)
    {
        Stones = new Sprite[WorldArt.StoneShapes];
        Outlines = new Vector2[WorldArt.StoneShapes][];
        for (int i = 0; i < WorldArt.StoneShapes; i++)
        {
            Stones[i] = WorldArt.Stone(game, i);
            Outlines[i] = WorldArt.StoneOutline(i);
        }
        Shadow = WorldArt.StoneShadow(game);
        Moss = WorldArt.Moss(game);
        Pebbles = WorldArt.Pebbles(game);
        Sunken = WorldArt.SunkenPebble(game);
    }

    public Sprite[] Stones { get; }

    public Vector2[][] Outlines { get; }

    public Sprite Shadow { get; }

    public Sprite Moss { get; }

    public Sprite Pebbles { get; }

    public Sprite Sunken { get; }
}
