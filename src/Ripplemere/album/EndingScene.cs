using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Content.Sounds;
using Ripplemere.Content.Templates;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using static Ripplemere.Content.Art.Motifs;
using static Ripplemere.Content.Art.WaterPalette;

namespace Ripplemere.Album;

/// <summary>
/// The scene "Ending": the school's first goldfish swims up through the puddle past stones, leaves and
/// lotus flowers ("stone" and everything unnamed scroll down with it), the water dims a little, the
/// goldfish rises out of view into a swelling light, and the closing card comes to rest on the wide
/// stone. A flash, the last photo of the book, and the ways on: play on or go back to the title.
/// </summary>
public static class EndingScene
{
    /// <summary>Where the wide stone comes to rest: a little above the middle of the view.</summary>
    public const float StoneRestHeight = 2.5f;

    /// <summary>Units the stone travels: 10 s at 3 units a second, then the 3 s easing (3 × 6/π).</summary>
    public static readonly float StoneTravel = Ending.Travel * Ending.Speed + Ending.Speed * 6f / MathF.PI;

    private const int Decorations = 26;

    /// <summary>The first goldfish leads from here; its fellows of eight other kinds follow in a V.</summary>
    public const float LeaderStart = -2.5f;

    private const float LeaderScale = 1.8f;
    private const float FellowScale = 1.25f;

    private static readonly int[] SchoolKinds = [1, 4, 7, 10, 13, 16, 19, 22];

    /// <summary>The album slot of the completed book, whose photo the flash reveals.</summary>
    private const int CompleteBookSlot = 49;

    public static IEnumerable<float> Build(SceneBuild build)
    {
        var game = build.Game;
        var frames = GoldfishArt.Frames(game, 0);
        var school = SchoolKinds.Select(kind => GoldfishArt.Frames(game, kind)).ToArray();
        Sprite[][] groups =
        [
            [EndingArt.Backdrop(game), EndingArt.Slab(game), EndingArt.Light(game)],
            [EndingArt.Card(game, 800, 300), PhotoArt.Photo(game, CompleteBookSlot), ScreenArt.Button(game), ScreenArt.QuietButton(game), .. frames.Swim],
            [.. school.SelectMany(f => f.Swim)],
            [.. Enumerable.Range(0, WorldArt.StoneShapes).Select(s => WorldArt.Stone(game, s)),
                .. Enumerable.Range(0, WorldArt.Leaves).Select(v => WorldArt.FloatingLeaf(game, v)),
                .. Enumerable.Range(0, WorldArt.Plants).Select(v => WorldArt.WaterPlant(game, v, 0)),
                LightArt.LotusPad(game), LightArt.LotusFlower(game, 3), WorldArt.Pebbles(game)],
        ];
        foreach (var group in groups) Sprite.PaintAhead(group);
        for (int i = 0; i < groups.Length; i++)
        {
            foreach (var sprite in groups[i]) sprite.Prepare();
            yield return (i + 1f) / (groups.Length + 2f);
        }
        var music = SceneSound.Player(game, GameSounds.EndingBgm);
        yield return (groups.Length + 1f) / (groups.Length + 2f);

        var camera = build.AddRoot(WorldObjects.MainCamera(Tint(Abyss)));
        // Its "SubCamera" becomes the main camera's first child: the camera the closing card follows the stone through.
        camera.AddComponent<LowResolutionCamera>();
        build.AddRoot(music);
        SceneSound.Water(build);
        build.AddRoot(Moving(WorldObjects.Picture("BG", EndingArt.Backdrop(game), Vector3.Zero, SortingLayers.Water, -100)));
        for (int i = 0; i < Decorations; i++) build.AddRoot(Moving(Decoration(game, i)));
        var stone = build.AddRoot(Moving(WorldObjects.Picture("stone", EndingArt.Slab(game),
            new Vector3(0f, StoneRestHeight + StoneTravel, 0f), SortingLayers.Stones, 10)));
        var light = Moving(WorldObjects.Picture("GrowLight", EndingArt.Light(game), new Vector3(0f, 6f, 0f), SortingLayers.Effects));
        light.Transform.LocalScale = new Vector3(5f, 4f, 1f);
        build.AddRoot(light);
        build.AddRoot(Moving(Goldfish(frames, new Vector3(0f, LeaderStart, 0f), LeaderScale)));
        for (int i = 0; i < school.Length; i++)
        {
            // A V behind the leader, alternately left and right, each row a little further back.
            int row = i / 2 + 1;
            float side = i % 2 == 0 ? -1f : 1f;
            build.AddRoot(Moving(Goldfish(school[i], new Vector3(side * 0.85f * row, LeaderStart - 0.95f * row, 0f), FellowScale)));
        }

        build.AddRoot(Closing(game, stone));
        var veil = Widgets.Canvas("Veil", MenuTemplates.SortOrder + 10);
        var white = Widgets.Cover(veil, "Panel").AddComponent<Image>();
        white.RaycastTarget = false;
        white.GameObject.AddComponent<Ending>();
        build.AddRoot(veil);
        yield return 1f;
    }

    private static GameObject Moving(GameObject obj)
    {
        obj.AddComponent<Ending>();
        return obj;
    }

    /// <summary>
    /// A goldfish of the school, stroking as it swims; every one is named as goldfish are tagged, so each
    /// rises and leaves into the light on its own when it gets there.
    /// </summary>
    private static GameObject Goldfish(GoldfishFrames frames, Vector3 at, float scale)
    {
        var fish = WorldObjects.Picture("Gfish01", frames.Swim[0], at, SortingLayers.Goldfish);
        fish.Transform.LocalScale = new Vector3(scale, scale, 1f);
        fish.AddComponent(new Animator(GoldfishAnimation.Build(frames)));
        return fish;
    }

    /// <summary>
    /// Things of the puddle spread along the way, each named for what it is, so each travels as the stone
    /// does. Those that end in view keep clear of the card and the buttons, out at the sides.
    /// </summary>
    private static GameObject Decoration(Game game, int i)
    {
        float x = -3.7f + 7.4f * Fraction(i, 0.618034f);
        float y = -7f + 48f * Fraction(i, 0.381966f);
        float restY = y - StoneTravel;
        if (MathF.Abs(restY) < 8.5f && MathF.Abs(x) < 3.1f) x = x < 0f ? -3.4f - 0.3f * Wave(i) : 3.4f + 0.3f * Wave(i);
        var (name, sprite, layer) = (i % 6) switch
        {
            0 => ("Stone", WorldArt.Stone(game, i % WorldArt.StoneShapes), SortingLayers.Stones),
            1 => ("Leaf", WorldArt.FloatingLeaf(game, i % WorldArt.Leaves), SortingLayers.Effects),
            2 => ("Plant", WorldArt.WaterPlant(game, i % WorldArt.Plants, 0), SortingLayers.Stones),
            3 => ("LotusPad", LightArt.LotusPad(game), SortingLayers.Stones),
            4 => ("Lotus", LightArt.LotusFlower(game, 3), SortingLayers.Stones),
            _ => ("Pebbles", WorldArt.Pebbles(game), SortingLayers.Water),
        };
        var obj = WorldObjects.Picture($"{name}{i}", sprite, new Vector3(x, y, 0f), layer, i % 6 == 4 ? 5 : 0);
        obj.Transform.LocalRotation = 360f * Fraction(i, 0.723f);
        // The lotus pictures are painted small, as play shows them; here they float nearer the eye.
        float size = (0.8f + 0.5f * Wave(i)) * (i % 6 is 3 or 4 ? 3.5f : 1.3f);
        obj.Transform.LocalScale = new Vector3(size, size, 1f);
        return obj;
    }

    /// <summary>
    /// The interface: the closing card (child 0) riding on <paramref name="stone"/>, then, hidden until the
    /// flash, the last photo (1) and the two buttons (2, 3), and the flash itself (4).
    /// </summary>
    private static GameObject Closing(Game game, GameObject stone)
    {
        bool jp = game.Device.IsJapanese;
        var font = jp ? TextFont.Japanese : TextFont.Latin;
        var foam = Tint(Foam);
        var canvas = Widgets.Canvas("EndingCanvas");
        var cardSize = new Vector2(800f, 300f);
        var card = Widgets.Image(canvas, "ThankYou", EndingArt.Card(game, (int)cardSize.X, (int)cardSize.Y), Vector2.Zero, cardSize);
        card.Enabled = false;
        card.RaycastTarget = false;
        var thanks = Widgets.Text(card.GameObject, "Thanks", EndingTexts.Thanks(jp), new Vector2(0f, 34f), new Vector2(740f, 110f), jp ? 54 : 64,
            Tint(Ink), TextAlignment.MiddleCenter, font);
        thanks.FontStyle = FontStyle.Bold;
        Widgets.Text(card.GameObject, "Complete", EndingTexts.Complete(jp), new Vector2(0f, -62f), new Vector2(740f, 60f), 38,
            Tint(GoldfishOrange), TextAlignment.MiddleCenter, font);
        for (int i = 0; i < card.GameObject.ChildCount; i++) card.GameObject.Child(i).SetActive(false);
        var thankYou = card.GameObject.AddComponent<ThankYou>();
        thankYou.pos = stone;
        var shutter = card.GameObject.AddComponent<Engine.Audio.AudioSource>();
        shutter.Clip = GameSounds.Clip(game, GameSounds.Shutter);
        shutter.OutputGroup = MixerGroups.Se;

        var photo = Widgets.Image(canvas, "Photo", PhotoArt.Photo(game, CompleteBookSlot), new Vector2(0f, -170f), new Vector2(440f, 440f));
        photo.RaycastTarget = false;
        var playOn = Widgets.Button(canvas, "ContBt", ScreenArt.Button(game), new Vector2(0f, -520f), new Vector2(440f, 140f),
            EndingTexts.PlayOn(jp), 60, foam, font, thankYou.ContBt);
        var title = Widgets.Button(canvas, "BackBt", ScreenArt.QuietButton(game), new Vector2(0f, -700f), new Vector2(440f, 140f),
            EndingTexts.Title(jp), 60, foam, font, thankYou.BackBt);
        photo.GameObject.SetActive(false);
        playOn.GameObject.SetActive(false);
        title.GameObject.SetActive(false);

        var flash = Widgets.Cover(canvas, "Flash");
        var white = flash.AddComponent<Image>();
        white.Color = Color.White.WithAlpha(0f);
        white.RaycastTarget = false;
        flash.AddComponent(new Animator(Flash()));
        return canvas;
    }

    /// <summary>Clear until "flash_flg", then a white burst that fades in under a second.</summary>
    private static AnimatorController Flash()
    {
        var c = new AnimatorController().AddBool(ThankYou.FlashParameter);
        var idle = c.AddState("Idle", new AnimationClip("FlashIdle", 0.1f, loop: true).AnimateAlpha([], (0f, 0f), (0.1f, 0f)));
        var flash = c.AddState("Flash", new AnimationClip("Flash", 0.9f).AnimateAlpha([], (0f, 0f), (0.06f, 1f), (0.9f, 0f)));
        idle.AddTransition(flash).When(ThankYou.FlashParameter);
        return c;
    }
}
