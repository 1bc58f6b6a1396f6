using System.Numerics;
using Ripplemere.Album;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using Ripplemere.Guidance;
using Ripplemere.Session;
using Ripplemere.Tests.Session;

namespace Ripplemere.Tests.PhotoBook;

/// <summary>
/// The real play scene with a checkpoint's result panel open over it, and the player's taps on it.
/// Taps land on the empty water above the photo, where no control of the panel or of a tip page is.
/// </summary>
internal sealed class AwardPanel
{
    public const string AllTipsSeen = "11111111111111111111";

    /// <summary>Over the panel's card, clear of its controls.</summary>
    private static readonly Vector2 Water = new(270f, 300f);

    public AwardPanel(PlayScene scene) => Scene = scene;

    public PlayScene Scene { get; }

    public TestGame T => Scene.T;

    public Game Game => Scene.Game;

    public GameController Session => Scene.Session;

    public GameObject? Panel { get; private set; }

    public NewPhoto Award => Panel!.ChildAt(0, Arrive.PhotoArea)!.GetComponent<NewPhoto>()!;

    /// <summary>A later run with the given tips, the scene started.</summary>
    public static AwardPanel Later(string tips)
    {
        var panel = new AwardPanel(new PlayScene(tips));
        panel.T.Run();
        return panel;
    }

    /// <summary>
    /// A fresh install's first game: the start-up hints are shown, the first press starts play, and
    /// the hints are gone three seconds later.
    /// </summary>
    public static AwardPanel FirstGame()
    {
        var panel = new AwardPanel(new PlayScene());
        panel.T.Run();
        panel.Tap();
        panel.T.Run(200);
        Assert.False(panel.Session.stopTime);
        return panel;
    }

    /// <summary>The school reaches an exit having acquired the photos of <paramref name="slots"/>, in the order given.</summary>
    public AwardPanel Checkpoint(params int[] slots)
    {
        foreach (int slot in slots)
        {
            FlagString.SetSlot(T.Store, ProgressKeys.Album, slot, '1');
            Session.newPhoto_flg[slot] = true;
        }
        Session.GameStop(2, Session.UICanvas);
        Panel = Session.UICanvas!.GetComponent<UICtrl>()!.new_obj;
        return this;
    }

    /// <summary>Runs until the banner has arrived (on real time: the puddle behind stays paused).</summary>
    public AwardPanel Arrived()
    {
        T.RunUntil(() => Award.intro_flg, 300);
        return this;
    }

    public void Tap() => T.Tap(Water.X, Water.Y);

    public void BackKey()
    {
        T.Input.BackPressed = true;
        T.Run();
    }

    /// <summary>What the player sees of the award: "count", "photo k", "tip k" or "buttons".</summary>
    public string Stage()
    {
        if (Closing.All(Shown)) return "buttons";
        Assert.DoesNotContain(Closing, Shown);
        var tips = Game.All<Tutorial>();
        if (tips.Count > 0) return $"tip {tips.Single().TipsNumber}";
        var photo = Award.GameObject.Child(NewPhoto.Photo).GetComponent<Image>()!;
        if (!photo.Enabled) return "count";
        int slot = Enumerable.Range(0, PhotoArt.SlotCount).Single(k => ReferenceEquals(PhotoArt.Photo(Game, k), photo.Sprite));
        Assert.Equal(AlbumTexts.Award(slot, false), photo.GameObject.Child(0).GetComponent<Text>()!.Content);
        return $"photo {slot}";
    }

    public GameObject ContinueButton => Award.GameObject.Child(NewPhoto.ContinueButton);

    public GameObject BackButton => Award.GameObject.Child(NewPhoto.BackButton);

    private IEnumerable<GameObject> Closing =>
        [Award.GameObject.Child(NewPhoto.ClosingBackdrop), ContinueButton, BackButton];

    private static bool Shown(GameObject part) =>
        part.GetComponent<Image>()!.Enabled && (part.GetComponent<Button>()?.Enabled ?? true);
}
