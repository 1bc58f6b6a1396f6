using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Content.Sounds;
using Ripplemere.Creatures;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Guidance;
using Ripplemere.Menus;
using Ripplemere.Motion;
using Ripplemere.Content.Templates;
using Ripplemere.Scoring;
using Ripplemere.Session;
using Ripplemere.World;

namespace Ripplemere.Session;

/// <summary>
/// The play scene "main": the session controller's object, the scrolled layers (the puddle floor
/// "Block", the tiles' root "StageBase", the free creatures' "Enemy", the leader's marker), the respawn
/// point, the darkness, the main camera (drawn at a capped resolution), and the play screen's interface.
/// The pictures are painted a group at a time, one step of the load each.
/// </summary>
public static class MainScene
{
    /// <summary>World units per second the world scrolls at full pull: a brisk swim across the 9-unit view in three seconds.</summary>
    public const float ScrollSpeed = 3f;

    /// <summary>The floor lies deepest of all, under every tile.</summary>
    private const int FloorOrder = -100;

    /// <summary>The darkness at full light: clear over the whole view.</summary>
    private const float BrightDarknessScale = 5f;

    public static IEnumerable<float> Build(SceneBuild build)
    {
        var game = build.Game;
        // Play starts alike whatever led here (the boot scene, the ending, a scene named at start-up):
        // a store the boot scene never prepared would leave the leader a top speed of 0.
        ProgressDefaults.CreateMissing(game.Store, game.Device.Today);
        var groups = Pictures(game);
        foreach (var group in groups) Sprite.PaintAhead(group);
        for (int i = 0; i < groups.Length; i++)
        {
            foreach (var sprite in groups[i]) sprite.Prepare();
            yield return (i + 1f) / (groups.Length + 2f);
        }

        var hub = new GameObject("GameController");
        var session = hub.AddComponent<GameController>();
        var lumen = hub.AddComponent<LumenCtrl>();
        hub.AddComponent<Album.Album>();
        hub.AddComponent<GFishLottery>();
        hub.AddComponent<FocusPause>();
        hub.AddComponent<PoolsAhead>();
        hub.AddComponent<ArrowSteering>();
        // The session's music; the photo award fades it when the book is complete.
        hub.AddComponent(SceneSound.Music(game, GameSounds.Bgm));
        hub.AddComponent<SoundCtrl>();
        SceneSound.Water(build);
        yield return (groups.Length + 0.5f) / (groups.Length + 2f);

        var block = build.AddRoot(Floor(game));
        var stage = build.AddRoot(new GameObject("StageBase"));
        var enemy = build.AddRoot(new GameObject("Enemy"));
        WorldSetup.Build(game, stage, hub, enemy);
        var marker = build.AddRoot(new GameObject("MainFishPos"));
        var respawn = build.AddRoot(new GameObject("RespawnPoint"));
        var camera = build.AddRoot(WorldObjects.MainCamera(WaterPalette.Tint(WaterPalette.Deep)));
        // Its "SubCamera", made when it starts, becomes the main camera's first child: the one taps are converted through.
        camera.AddComponent<LowResolutionCamera>();
        lumen.Dark = build.AddRoot(Darkness(game));
        var ui = PlayInterface.Build(game, session);
        var panel = ui.Child(0);
        yield return (groups.Length + 1f) / (groups.Length + 2f);

        session.Block = block;
        session.StageBase = stage;
        session.Enemy = enemy;
        session.Ripple = game.Resources.Load(RippleTemplate.Path);
        session.MainCam = camera;
        session.MainFishPos = marker;
        session.RespawnPoint = respawn;
        session.ExitParticle = PlayEffects.Exit();
        session.WallCrashParticle = PlayEffects.WallCrash();
        session.vanishParticle = PlayEffects.Vanish();
        session.GfishGrow = PlayEffects.Grow();
        session.CountGauge = panel.Child(PlayInterface.Gauge);
        session.AddTimeBt = panel.Child(PlayInterface.AddTime);
        session.CounterFlush = panel.Child(PlayInterface.Flush);
        session.CountTx = panel.Child(PlayInterface.Digits);
        session.ScrollSpeed = ScrollSpeed;
        session.UICanvas = ui;
        session.Mainmenu = game.Resources.Load(MenuTemplates.MainmenuPath);
        session.PlainPage = game.Resources.Load(GuidanceTemplates.PlainPagePath);
        session.HowToCvs = game.Resources.Load(GuidanceTemplates.HowToCvsPath);
        session.MenuTipsCvs = game.Resources.Load(MenuTipsTemplate.Path);
        session.Zen_Def = HudArt.Lily(game, on: false);
        session.Zen_On = HudArt.Lily(game, on: true);
        session.Zen_Bt = panel.Child(PlayInterface.SafeTravel).GetComponent<Image>();
        build.AddRoot(hub);
        build.AddRoot(ui);
        build.AddRoot(GuidanceTemplates.Opener(game, hub, ui));
        yield return 1f;
    }

    /// <summary>The scene's pictures in the groups it prepares them in, one group a step of the load.</summary>
    public static Sprite[][] Pictures(Game game) =>
        [
            [PlayArt.Floor(game)],
            [PlayArt.Darkness(game), PlayArt.Mote(game), PlayArt.Twinkle(game), PlayArt.Chip(game), PlayArt.Aura(game)],
            [HudArt.MenuButton(game), HudArt.Badge(game), HudArt.GaugeFill(game), HudArt.GaugeFrame(game), HudArt.GaugeWarning(game),
                HudArt.Flash(game), HudArt.Lily(game, on: false), HudArt.Lily(game, on: true), ScreenArt.Button(game), ScreenArt.QuietButton(game)],
            [PageArt.Hand(game), PageArt.TouchRing(game), ScreenArt.TipCard(game), PageArt.Card(game, 800, 560)],
            GuidanceTemplates.TipPicturesByNumber(game).OfType<Sprite>().ToArray(),
            ResultPanelTemplate.Sprites(game).ToArray(),
        ];

    /// <summary>The puddle floor: 3 × 3 seamless tiles around the view that wrap as the layer scrolls.</summary>
    private static GameObject Floor(Game game)
    {
        var floor = PlayArt.Floor(game);
        var size = new Vector2(floor.WorldWidth, floor.WorldHeight);
        var block = new GameObject("Block");
        block.AddComponent<WrappingTiles>().TileSize = size;
        for (int row = -1; row <= 1; row++)
            for (int column = -1; column <= 1; column++)
                block.Add(WorldObjects.Picture($"Floor{row + 1}{column + 1}", floor, new Vector3(column * size.X, -row * size.Y, 0f),
                    SortingLayers.Water, FloorOrder));
        return block;
    }

    /// <summary>The darkness overlay, centred on the view; the light level drives its child's colour and its scale.</summary>
    private static GameObject Darkness(Game game)
    {
        var dark = new GameObject("Dark");
        dark.Transform.LocalScale = new Vector3(BrightDarknessScale, BrightDarknessScale, BrightDarknessScale);
        var shade = WorldObjects.Picture("Shade", PlayArt.Darkness(game), Vector3.Zero, SortingLayers.Darkness);
        shade.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0f);
        dark.Add(shade);
        return dark;
    }
}
