using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.World;

/// <summary>
/// Now and then a tuft of reeds, a water plant or a raft of duckweed on a tile, drawn by the tile's own
/// sprite (its children are its content). Chosen again whenever the tile wraps.
/// </summary>
public sealed class WaterPlants : Component, RecieveInterface
{
    /// <summary>Share of tiles that grow something.</summary>
    public float Share = 0.12f;

    /// <summary>The pictures to choose from.</summary>
    public Sprite[] Variants = [];

    private SpriteRenderer? sprite;

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        OnScrollEnd();
    }

    public void OnScrollEnd()
    {
        if (sprite is null) return;
        sprite.Enabled = Variants.Length > 0 && Game.Random.Value < Share;
        if (!sprite.Enabled) return;
        sprite.Sprite = Variants[Game.Random.Range(0, Variants.Length)];
        sprite.FlipX = Game.Random.Range(0, 2) == 1;
        sprite.FlipY = Game.Random.Range(0, 2) == 1;
    }
}
