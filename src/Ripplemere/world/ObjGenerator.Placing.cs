using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Session;

namespace Ripplemere.World;

/// <summary>The raffle of an open-water tile and the operations that place content.</summary>
public sealed partial class ObjGenerator
{
    /// <summary>
    /// Draws of 0 to 49 at or above these pick a stone group's layout: the plain one (40 %), else the middle
    /// one (12 % in all), else the fullest, which carries a frog now and then (1.92 % of stone tiles).
    /// </summary>
    private const int PlainLayoutFrom = 30, MiddleLayoutFrom = 40, FrogFrom = 48;

    /// <summary>The album slot of the crayfish photo: once it is taken, crayfish come even in the dark.</summary>
    private const int CrayfishPhotoSlot = 37;

    /// <summary>Tips that must have been shown before jewels, and before crayfish, signs and lotus, appear.</summary>
    private const int JewelTip = 4, PredatorTip = 7;

    /// <summary>The band a raffle draw <paramref name="r"/> (1 to 1000) falls in.</summary>
    public static RaffleBand BandOf(float r) =>
        r < 100f ? RaffleBand.Jewel
        : r < 116.6f ? RaffleBand.Exit
        : r < 133.2f ? RaffleBand.Predator
        : r < 163.2f ? RaffleBand.Insects
        : RaffleBand.Leaf;

    /// <summary>Places one thing on the tile; a band whose cap is reached is drawn again.</summary>
    public void Raffle()
    {
        if (world is null) return;
        while (true)
        {
            switch (BandOf(Game.Random.Range(1f, 1000f)))
            {
                case RaffleBand.Jewel when world.Eggs < world.maxEgg:
                    EggGenerate();
                    return;
                case RaffleBand.Exit when world.Exits <= 0 && world.Session is { GfishAryIndex: > 1 }:
                    ExitGenerate();
                    return;
                case RaffleBand.Predator when world.Enemmies <= 0:
                    if (Bright || FlagString.IsSet(Game.Store, ProgressKeys.Album, CrayfishPhotoSlot)) ZarGenerate();
                    else DarkLightGenerate();
                    return;
                case RaffleBand.Insects:
                    AmeGenerate();
                    return;
                case RaffleBand.Leaf:
                    LeafGenerate();
                    if (Game.Random.Range(0f, 6f) > 5.8f) LotusGenerate();
                    return;
            }
        }
    }

    /// <summary>Light level above 1 (a puddle without a light keeper counts as bright).</summary>
    private bool Bright => world?.Lumen is not { } lumen || lumen.Lm > 1;

    private bool TipShown(int slot) => FlagString.IsSet(Game.Store, ProgressKeys.Tips, slot);

    public void EggGenerate()
    {
        if (!TipShown(JewelTip))
        {
            MicrobeGenerate();
            return;
        }
        if (Place(ContentSlot.Jewel) is null) return;
        world!.Eggs += 1;
        Egg_flg = true;
    }

    public void ExitGenerate()
    {
        if (Place(ContentSlot.Exit) is null) return;
        world!.Exits += 1;
        Exit_flg = true;
    }

    /// <summary>A crayfish; during safe travel nothing at all.</summary>
    public void ZarGenerate()
    {
        if (world?.Session is { zen_flg: true }) return;
        if (!TipShown(PredatorTip))
        {
            MicrobeGenerate();
            return;
        }
        if (Place(ContentSlot.Crayfish) is null) return;
        world!.Enemmies += 1;
        Enemmy_flg = true;
    }

    public void DarkLightGenerate()
    {
        if (!TipShown(PredatorTip))
        {
            MicrobeGenerate();
            return;
        }
        if (Place(ContentSlot.DarkSign) is null) return;
        world!.Enemmies += 1;
        Enemmy_flg = true;
    }

    /// <summary>One or two water insects near the tile, under the holder of free-moving creatures so that no wrap takes them.</summary>
    public void AmeGenerate()
    {
        Insect();
        if (Game.Random.Range(1, 3) == 2) Insect();
    }

    public void LeafGenerate()
    {
        if (Place(world?.Leaf) is not { } leaf) return;
        float s = Game.Random.Range(0.5f, 1f);
        leaf.Transform.LocalScale = new Vector3(s, s, s);
        leaf.Transform.Rotation = Game.Random.RandomRotation();
    }

    public void LotusGenerate()
    {
        if (!TipShown(PredatorTip))
        {
            MicrobeGenerate();
            return;
        }
        var offset = new Vector3(Game.Random.Range(-0.3f, 0.3f), Game.Random.Range(-0.3f, 0.3f), 0f);
        if (Place(Slot(ContentSlot.Lotus), Transform.Position + offset) is not { } lotus) return;
        float s = Game.Random.Range(3f, 6f);
        lotus.Transform.LocalScale = new Vector3(s, s, s);
        lotus.Transform.Rotation = Game.Random.RandomRotation();
    }

    /// <summary>One or two microorganisms on the tile.</summary>
    public void MicrobeGenerate()
    {
        Place(ContentSlot.Microbe);
        if (Game.Random.Range(1, 3) == 2) Place(ContentSlot.Microbe);
    }

    /// <summary>A stone group in one of its three layouts, turned at random; the fullest layout may carry a frog.</summary>
    private void StoneGenerate()
    {
        var group = Place(ContentSlot.Stones);
        if (group is not null) group.Transform.Rotation = Game.Random.RandomRotation();
        int layout;
        if (Game.Random.Range(0, 50) >= PlainLayoutFrom) layout = 0;
        else if (Game.Random.Range(0, 50) >= MiddleLayoutFrom) layout = 1;
        else
        {
            layout = 2;
            if (Game.Random.Range(0, 50) >= FrogFrom && Place(ContentSlot.Frog) is { } frog)
            {
                frog.Transform.LocalPosition = Vector3.Zero;
                frog.Transform.Rotation = Game.Random.RandomRotation();
            }
        }
        if (group is { ChildCount: > 0 } && group.Child(0).GetComponent<StornShadow>() is { } stone) stone.stornSet = layout;
    }

    private void Insect()
    {
        if (Slot(ContentSlot.Insect) is not { } template) return;
        var at = Transform.Position + new Vector3(Game.Random.Range(0f, 1f), Game.Random.Range(0f, 1f), 0f);
        new_obj = Game.Instantiate(template, at, Game.Random.RandomRotation(), world!.Enemy?.Transform);
    }

    private Template? Slot(int slot) => world?.GeneratObj is { } slots && slot < slots.Length ? slots[slot] : null;

    private GameObject? Place(int slot) => Place(Slot(slot));

    private GameObject? Place(Template? template) => Place(template, Transform.Position);

    /// <summary>A copy of <paramref name="template"/> at <paramref name="at"/> as content of this tile; null when there is no template.</summary>
    private GameObject? Place(Template? template, Vector3 at)
    {
        if (template is null) return null;
        new_obj = Game.Instantiate(template, at, 0f, Transform);
        return new_obj;
    }
}
