using System.Numerics;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Menus;

/// <summary>
/// The title screen's controller, on its interface root: it writes the screen's texts, puts one of the
/// player's goldfish in the water and steers it by taps, counts the days of play in a row, opens and
/// closes the top menu by swipes, and quits on the Back key. The root's first child is the screen (title
/// text third, menu button fourth); its second child is the top menu.
/// </summary>
public sealed class TitleMenu : Component
{
    /// <summary>Pixels a swipe must travel, strictly, to count as one.</summary>
    public const float FlickThreshold = 30f;

    /// <summary>Where the title goldfish is put in the water.</summary>
    public static readonly Vector3 FishStart = new(-5f, 0f, 0f);

    public const int JapaneseTitleSize = 64;

    /// <summary>The title goldfish is shown larger than in play: it is the one fish on the screen.</summary>
    public const float FishScale = 1.6f;

    /// <summary>Seconds without a tap after which the goldfish swims off somewhere of its own accord.</summary>
    public const float WanderAfter = 3.5f;

    public bool flg;
    public TextFont jpfont = TextFont.Japanese;
    public bool menu_flg;
    /// <summary>The title goldfish, while it lives.</summary>
    public GameObject? Fob { get => titleFish.Target; set => titleFish = value; }
    private Handle<GameObject> titleFish;
    public Vector2 tp;
    public int num;
    public bool st_flg;

    /// <summary>Press and release of the last swipe, in screen pixels counted up from the bottom.</summary>
    public Vector2 touchStartPos;
    public Vector2 touchEndPos;

    private GFishController? fish;
    private Camera? pointerCamera;

    /// <summary>When the goldfish was last pushed, by a tap or by itself; it starts just out of view and swims in at once.</summary>
    private float lastPush = float.NegativeInfinity;

    private GameObject Screen => GameObject.Child(0);

    private GameObject? Panel => GameObject.ChildCount > 1 ? GameObject.Child(1) : null;

    protected override void Start()
    {
        WriteTexts();
        PutGoldfish();
        LogInCounter.Count(Game.Store, Game.Device.Today);
    }

    protected override void Update()
    {
        if (Game.Input.BackPressed)
        {
            Game.Quit();
            return;
        }
        Steer();
        Wander();
        Flick();
    }

    /// <summary>Leaves for the loading screen, which builds the play scene.</summary>
    public void GameStart() => Game.Scenes.LoadSceneAsync(SceneNames.Loading);

    /// <summary>Slides the top menu in; the menu button goes until it has slid out again.</summary>
    public void MenuBt()
    {
        Panel?.GetComponent<Animator>()?.SetBool(TopMenu.IntoParameter, true);
        ShowMenuButton(false);
        menu_flg = true;
    }

    /// <summary>Follows the primary button: a press starts a swipe, its release ends it and acts on its direction.</summary>
    public void Flick()
    {
        var input = Game.Input;
        if (input.PrimaryDown) touchStartPos = ScreenUp(input.PointerPosition);
        if (!input.PrimaryUp) return;
        touchEndPos = ScreenUp(input.PointerPosition);
        GetDirection();
    }

    /// <summary>Classifies the last swipe; a downward one opens a closed top menu, an upward one closes an open one.</summary>
    public Swipe GetDirection()
    {
        var swipe = Classify(touchEndPos - touchStartPos);
        if (swipe == Swipe.Down && !menu_flg) MenuBt();
        else if (swipe == Swipe.Up && menu_flg) Panel?.GetComponent<TopMenu>()?.BackBt();
        return swipe;
    }

    /// <summary>A swipe of (<paramref name="travel"/>) pixels, y up: the longer axis decides, beyond 30 pixels; equal travel is a touch.</summary>
    public static Swipe Classify(Vector2 travel)
    {
        float ax = MathF.Abs(travel.X), ay = MathF.Abs(travel.Y);
        if (ay < ax) return travel.X > FlickThreshold ? Swipe.Right : travel.X < -FlickThreshold ? Swipe.Left : Swipe.None;
        if (ay == ax) return Swipe.Touch;
        return travel.Y > FlickThreshold ? Swipe.Up : travel.Y < -FlickThreshold ? Swipe.Down : Swipe.None;
    }

    /// <summary>Gives the menu button back its picture and its presses, or takes them away.</summary>
    public void ShowMenuButton(bool shown)
    {
        var button = Screen.ChildAt(3);
        if (button?.GetComponent<Image>() is { } image) image.Enabled = shown;
        if (button?.GetComponent<Button>() is { } press) press.Enabled = shown;
    }

    private void WriteTexts()
    {
        bool jp = Game.Device.IsJapanese;
        if (Screen.ChildAt(2)?.GetComponent<Text>() is { } title)
        {
            title.Content = TitleTexts.GameTitle;
            if (jp)
            {
                title.Font = jpfont;
                title.FontSize = JapaneseTitleSize;
            }
        }
        if (Panel is not { } panel) return;
        string[] labels = TitleTexts.MenuLabels(jp);
        int[] children = [0, 1, 2, 6];
        for (int i = 0; i < children.Length; i++)
            if (panel.ChildAt(children[i], 0)?.GetComponent<Text>() is { } label)
            {
                label.Content = labels[i];
                label.Font = jp ? jpfont : TextFont.Latin;
            }
        if (panel.ChildAt(TopMenu.StreakCard)?.GetComponent<Text>() is { } card) card.Content = Game.Store.GetString(ProgressKeys.LogInCount);
    }

    /// <summary>Kind 0 until a first kind is collected; then any collected kind, drawn evenly.</summary>
    private void PutGoldfish()
    {
        num = 0;
        st_flg = false;
        if (FlagString.IsSet(Game.Store, ProgressKeys.Album, 0))
            while (!st_flg)
            {
                num = Game.Random.Range(0, ResourceManager.Kinds);
                st_flg = FlagString.IsSet(Game.Store, ProgressKeys.Album, num);
            }
        if (ResourceManager.NumberToGfish(Game, num) is not { } template) return;
        Fob = Game.Instantiate(template, FishStart);
        Fob.Transform.LocalScale = new Vector3(FishScale, FishScale, 1f);
        fish = Fob.GetComponent<GFishController>();
        if (fish is null) return;
        fish.title = true;
        fish.IndexNum = 1;
    }

    /// <summary>A press pulls the title goldfish toward the pressed point, as a tap moves the leader in play.</summary>
    private void Steer()
    {
        if (!Game.Input.PrimaryDown || fish is null || Fob is null) return;
        if (pointerCamera is null || pointerCamera.GameObject.IsDestroyed) pointerCamera = PointerCamera();
        if (pointerCamera is null) return;
        var pointer = Game.Input.PointerPosition;
        var at = pointerCamera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 10f));
        tp = new Vector2(at.X, at.Y);
        PullToward(tp);
    }

    /// <summary>Left alone, the goldfish swims about the open water in the middle of the view.</summary>
    private void Wander()
    {
        if (fish is null || Fob is null || Time.Time - lastPush < WanderAfter) return;
        PullToward(new Vector2(Game.Random.Range(-3f, 3f), Game.Random.Range(-4f, 3f)));
    }

    private void PullToward(Vector2 point)
    {
        var p = Fob!.Transform.Position;
        fish!.TouchMov(point.X - p.X, point.Y - p.Y);
        lastPush = Time.Time;
    }

    private Camera? PointerCamera()
    {
        var main = Camera.Main(Game);
        if (main is null) return null;
        return main.GameObject.ChildCount > 0 ? main.GameObject.Child(0).GetComponent<Camera>() ?? main : main;
    }

    private Vector2 ScreenUp(Vector2 pointer) => new(pointer.X, Game.Screen.Height - pointer.Y);
}
