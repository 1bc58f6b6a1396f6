using Ripplemere.Content.Templates;
using Ripplemere.Engine.Core;
using Ripplemere.World;

namespace Ripplemere.Session;

/// <summary>
/// Fills the pools of the play scene's content ahead, over its first few seconds, to what a school of 30
/// swimming for a long while keeps out at once (measured on long seeded swims, with a margin), so that
/// steady play takes every copy from a pool and builds nothing: no garbage, no hitch when a rare goldfish
/// hatches or the puddle fills with leaves. Common goldfish kinds are kept more of than rare ones. The scene's
/// own animators bind their states now too.
/// </summary>
public sealed class PoolsAhead : Component
{
    /// <summary>Copies kept ahead of goldfish kind 0, 1 and 2, 3, 4 to 6 and 7 to 14; rarer kinds are built when they hatch.</summary>
    private static readonly int[] GoldfishAhead = [24, 12, 12, 8, 3, 3, 3, 2, 2, 2, 2, 2, 2, 2, 2];

    protected override void Start()
    {
        var session = GetComponent<GameController>();
        for (int kind = 0; kind < GoldfishAhead.Length; kind++) Fill(ResourceManager.NumberToGfish(Game, kind), GoldfishAhead[kind]);
        Fill(Game.Resources.Load(ContentSlot.LeafPath), 96);
        Fill(Slot(ContentSlot.Stones), 24);
        Fill(Slot(ContentSlot.Microbe), 80);
        Fill(Slot(ContentSlot.Insect), 6);
        Fill(Slot(ContentSlot.Lotus), 6);
        Fill(Slot(ContentSlot.Frog), 4);
        Fill(Slot(ContentSlot.Jewel), 2);
        Fill(Slot(ContentSlot.Exit), 2);
        Fill(Slot(ContentSlot.Crayfish), 2);
        Fill(Game.Resources.Load(CheckpointTemplates.HatchGlowPath), 3);
        Fill(Game.Resources.Load(CheckpointTemplates.HatchBurstPath), 3);
        Fill(Game.Resources.Load(InsectTemplates.StriderRipplePath), 4);
        Fill(Game.Resources.Load(FrogTemplate.SplashPath), 4);
        Fill(session?.WallCrashParticle, 4);
        Fill(session?.Ripple, 8);
        Fill(session?.GfishGrow, 40);
        Fill(session?.vanishParticle, 32);
        // A goldfish swimming in and out of an exit's mouth raises lights each time it enters.
        Fill(Game.Resources.Load(CheckpointTemplates.ExitLightsPath), 96);
        // The interface's animations (the gauge's warning blinks only once the school runs short).
        Game.BindAnimatorsAhead();
    }

    private Template? Slot(int slot) => Game.Resources.Load(ContentSlot.Path(slot));

    private void Fill(Template? template, int copies)
    {
        if (template is { Reused: true }) Game.FillPoolAhead(template, copies);
    }
}
