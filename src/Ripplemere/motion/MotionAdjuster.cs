using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;
using Ripplemere.Session;

namespace Ripplemere.Motion;

/// <summary>
/// The motion settings panel of the in-game menu: the goldfish's speed and turning and the easy mode,
/// each stored the moment it changes. The panel folds away so that the player can try the settings in
/// the running game; left folded for <see cref="FoldedLimit"/> seconds, it takes the whole menu with it.
/// </summary>
public sealed class MotionAdjuster : Component
{
    /// <summary>Seconds of game time the panel may stay folded before the menu closes by itself.</summary>
    public const float FoldedLimit = 10f;

    /// <summary>The panel animation's parameters: folded away (or closing), and leaving for good.</summary>
    public const string CloseParameter = "close";
    public const string DestroyParameter = "destroy";

    /// <summary>Japanese explanations are set larger: the glyphs need it to read as easily.</summary>
    private const int JapaneseExplanationSize = 42;

    public Slider? SpeedSlider;
    public Slider? TurningSlider;
    public Toggle? EasyModeToggle;
    public Text? EasyTx;
    public Text? EasyTitle;

    /// <summary>0: the Latin font; 1 and 2: the Japanese fonts of the title and of the explanation.</summary>
    public TextFont[] font = [TextFont.Latin, TextFont.Japanese, TextFont.Japanese];

    /// <summary>Seconds spent folded away.</summary>
    public float DestroyTimer;

    private Animator? animator;

    private Animator? Panel => animator ??= GetComponent<Animator>();

    /// <summary>The menu the panel lies in (an ancestor); null when the panel is shown on its own.</summary>
    private MenuCtrl? Menu
    {
        get
        {
            for (var at = Transform.Parent; at is not null; at = at.Parent)
                if (at.GameObject.GetComponent<MenuCtrl>() is { } menu) return menu;
            return null;
        }
    }

    protected override void Start()
    {
        var store = Game.Store;
        if (store.GetInt(ProgressKeys.Easy) > 0) EasyModeToggle?.SetIsOnWithoutNotify(true);
        bool jp = Game.Device.IsJapanese;
        if (EasyTitle is not null)
        {
            EasyTitle.Content = jp ? MotionTexts.EasyTitleJapanese : MotionTexts.EasyTitleEnglish;
            EasyTitle.Font = font[jp ? 1 : 0];
        }
        if (EasyTx is not null)
        {
            EasyTx.Content = jp ? MotionTexts.EasyTxJapanese : MotionTexts.EasyTxEnglish;
            EasyTx.Font = font[jp ? 2 : 0];
            if (jp) EasyTx.FontSize = JapaneseExplanationSize;
        }
        // Showing the settings stores nothing: a stored value outside a slider's range stays as it is until the player moves it.
        SpeedSlider?.SetValueWithoutNotify(store.GetFloat(ProgressKeys.FishSpeed));
        TurningSlider?.SetValueWithoutNotify(store.GetFloat(ProgressKeys.FishTurning));
    }

    protected override void Update()
    {
        if (Panel?.GetBool(CloseParameter) != true)
        {
            DestroyTimer = 0f;
            return;
        }
        DestroyTimer += Time.DeltaTime;
        if (DestroyTimer > FoldedLimit) ReturnToGame();
    }

    /// <summary>Stores the value of the slider that changed: <paramref name="n"/> 1 is the speed, 2 the turning.</summary>
    public void AdjustChanger(int n)
    {
        if (n == 2 && TurningSlider is not null) Game.Store.SetFloat(ProgressKeys.FishTurning, TurningSlider.Value);
        else if (n == 1 && SpeedSlider is not null) Game.Store.SetFloat(ProgressKeys.FishSpeed, SpeedSlider.Value);
    }

    public void EasyMode() => Game.Store.SetInt(ProgressKeys.Easy, EasyModeToggle is { IsOn: true } ? 1 : 0);

    /// <summary>Folds the panel away, letting the game run behind it, or unfolds it and pauses the game again.</summary>
    public void PanelCtrl()
    {
        if (Panel is not { } panel) return;
        bool folded = panel.GetBool(CloseParameter);
        panel.SetBool(CloseParameter, !folded);
        var session = Menu?.Session;
        Time.TimeScale = folded ? 0f : 1f;
        // The menu's dimmed backdrop stays away while folded, so the game can be seen and tried.
        if (Menu?.GameObject.ChildAt(0)?.GetComponent<Image>() is { } dim) dim.Enabled = folded;
        if (session is null) return;
        session.Adjust_flg = !folded;
        session.stopTime = folded;
        session.menu_flg = folded;
        session.GfishVelosityReset();
    }

    /// <summary>Starts the closing animation, which ends by calling <see cref="PanelDestroy"/>.</summary>
    public void PanelClose()
    {
        Panel?.SetBool(DestroyParameter, true);
        Panel?.SetBool(CloseParameter, true);
    }

    /// <summary>Called at the end of the closing animation: removes the whole page.</summary>
    public void PanelDestroy()
    {
        if (Menu?.Session is { } session) session.Adjust_flg = false;
        if (Panel?.GetBool(DestroyParameter) == true) Game.Destroy(GameObject.Parent ?? GameObject);
    }

    /// <summary>The fold lasted too long: the menu closes and play goes on.</summary>
    private void ReturnToGame()
    {
        var menu = Menu;
        if (menu?.Session is { } session) session.Adjust_flg = false;
        if (menu is not null) menu.ReturnGame();
        else
        {
            Time.TimeScale = 1f;
            Game.Destroy(GameObject.Parent ?? GameObject);
        }
    }
}
