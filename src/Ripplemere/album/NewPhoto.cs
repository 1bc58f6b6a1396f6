using Ripplemere.Content;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Guidance;
using Ripplemere.Menus;
using Ripplemere.Content.Templates;
using Ripplemere.Scoring;
using Ripplemere.Session;

namespace Ripplemere.Album;

/// <summary>
/// The photo area of the result panel. Once the banner has arrived, each tap is one step: the count is
/// started or cut short, then every photo acquired at this checkpoint is handed out with a flash, the
/// first-time tips explain photos and the menu, and finally the player may continue or go back to the
/// title; a photo that completes the book leads to the ending instead. The panel is paused (time scale 0),
/// so everything here runs on unscaled time.
/// </summary>
public sealed class NewPhoto : Component
{
    /// <summary>Children of the photo area.</summary>
    public const int Photo = 0, FlashOverlay = 1, ClosingBackdrop = 2, ContinueButton = 3, BackButton = 4;

    /// <summary>Tips slots of the three tips the first checkpoint brings.</summary>
    public const int ResultsTip = 6, PhotosTip = 9, MenuTip = 10;

    /// <summary>The album slot of ten continues in one play session, and its hidden condition.</summary>
    public const int ContinuesSlot = 43, ContinuesCondition = 19, ContinuesNeeded = 9;

    /// <summary>Unscaled seconds between two steps of the music fade, and the volume taken by each.</summary>
    public const float FadeInterval = 0.3f, FadeStep = 0.1f;

    private static readonly Color Faded = Color.White.WithAlpha(0.3f);

    /// <summary>The photos of the slots, in slot order.</summary>
    public Sprite?[] photoImage = new Sprite?[Album.Slots];

    /// <summary>Pictures of the back and continue buttons with Japanese words painted in; none: the buttons keep theirs.</summary>
    public Sprite? BackjpImg;
    public Sprite? ContjpImg;

    /// <summary>The banner has arrived: taps drive the sequence from now on.</summary>
    public bool intro_flg;

    /// <summary>The slot after the last photo shown: the search for the next one starts here.</summary>
    public int num;

    /// <summary>The search found a photo to show.</summary>
    public bool photo_flg;
    public AudioSource? shutter;

    /// <summary>The count is not over yet; the header clears it when the count ends or is cut short.</summary>
    public bool into;

    /// <summary>The closing step found the book complete.</summary>
    public bool ending_flg;

    /// <summary>The music is fading out.</summary>
    public bool fade_flg;

    /// <summary>Unscaled time of the last fade step; the first step comes at once.</summary>
    public float tmp = float.NegativeInfinity;
    public TextFont jpfont = TextFont.Japanese;

    /// <summary>The tip page this panel laid over itself, until its next step removes it.</summary>
    public GameObject? HowTo;

    private ScoreElements? score;

    private GameController? Session => GameObject.Parent?.GetComponent<PnlCtrl>()?.GameCtrl?.GetComponent<GameController>();

    private ScoreElements Score => score ??= new ScoreElements(GameObject.Parent!);

    private bool Jp => Session?.jp ?? false;

    /// <summary>The sheet is waiting for the player's tap to take its next step (the session routes taps here).</summary>
    public bool TakesTaps => intro_flg && Session is { stopTime: true, menu_flg: false, PhotoDisplay_flg: true };

    protected override void Start()
    {
        if (Jp)
        {
            SetPicture(ContinueButton, ContjpImg);
            SetPicture(BackButton, BackjpImg);
        }
        fade_flg = false;
        ShowPhoto(false);
        ShowClosing(false);
        shutter = GetComponent<AudioSource>();
        Score.Hide(all: false);
        into = true;
    }

    protected override void Update()
    {
        if (!fade_flg) return;
        var music = Session?.GetComponent<AudioSource>();
        if (Time.UnscaledTime - tmp > FadeInterval)
        {
            tmp = Time.UnscaledTime;
            BGMFade();
        }
        // Without music there is nothing to fade.
        if (music is null || music.Volume <= 0f) fade_flg = false;
    }

    /// <summary>One step of the award sequence: the banner's arrival, then every tap.</summary>
    public void PhotoDisplay()
    {
        var session = Session;
        if (session is not null) session.PhotoView = GameObject;
        if (into)
        {
            StepCount(session);
            return;
        }
        if (TipSlot(ResultsTip) == '1') FindNextPhoto(session);
        if (TipSlot(ResultsTip) == '0') ResultsTipStep();
        else if (photo_flg) PhotoStep(session);
        else if (TipSlot(PhotosTip) == '0') PhotosTipStep();
        else if (TipSlot(MenuTip) != '0') Closing(session);
        else MenuTipStep(session);
    }

    /// <summary>The continue button: counts the continue toward its photo, then play resumes.</summary>
    public void Restart()
    {
        if (Session is not { } session) return;
        if (!FlagString.IsSet(Game.Store, ProgressKeys.Album, ContinuesSlot))
        {
            session.continu_count++;
            if (session.continu_count > ContinuesNeeded) session.tmpAlbum(ContinuesCondition);
        }
        session.Restart();
    }

    /// <summary>The back button: the title screen.</summary>
    public void AppTermination()
    {
        Time.TimeScale = 1f;
        Session?.BackToTitle();
    }

    /// <summary>The first tap after the arrival starts the count; a tap while it runs settles it at once.</summary>
    private void StepCount(GameController? session)
    {
        if (Score.HeaderObject?.GetComponent<Result>() is not { } header) return;
        if (header.result_flg)
        {
            header.skip();
            return;
        }
        Score.ShowHeaderPictures();
        header.into();
        if (session is not null) session.PhotoDisplay_flg = true;
    }

    private void FindNextPhoto(GameController? session)
    {
        if (session is null) return;
        for (int i = num; i < Album.Slots && i < session.newPhoto_flg.Length; i++)
        {
            if (!session.newPhoto_flg[i]) continue;
            photo_flg = true;
            num = i + 1;
            return;
        }
    }

    /// <summary>The very first checkpoint: the results fade behind the tip about bonus points and levels.</summary>
    private void ResultsTipStep()
    {
        Score.Dim();
        HowToOpen(ResultsTip);
        FlagString.SetSlot(Game.Store, ProgressKeys.Tips, ResultsTip, '1');
    }

    private void PhotoStep(GameController? session)
    {
        if (HowTo is not null)
        {
            Score.BackdropColor(Color.White);
            Score.ClearHeader(andHide: true);
            CloseTip();
        }
        else
        {
            Score.ClearHeader(andHide: false);
        }
        Score.Hide(all: true);
        GameObject.ChildAt(FlashOverlay)?.GetComponent<Animator>()?.SetBool(Flash.FlashFlag, true);
        shutter?.Play();
        if (MenuBadge(session) is { } badge) badge.Enabled = true;
        int slot = num - 1;
        if (PhotoImage() is { } photo) photo.Sprite = slot < photoImage.Length ? photoImage[slot] : null;
        if (AwardText() is { } text)
        {
            text.Content = PhotoTerms(slot);
            if (Jp) text.Font = jpfont;
        }
        ShowPhoto(true);
        photo_flg = false;
        if (AlbumCheck()) fade_flg = true;
    }

    private void PhotosTipStep()
    {
        if (HowTo is not null)
        {
            Score.ClearHeader(andHide: true);
            CloseTip();
        }
        if (PhotoImage() is { } photo) photo.Color = Faded;
        Score.BackdropColor(Faded);
        HowToOpen(PhotosTip);
        FlagString.SetSlot(Game.Store, ProgressKeys.Tips, PhotosTip, '1');
    }

    /// <summary>The tip about the notebook button, which the first run kept locked until now.</summary>
    private void MenuTipStep(GameController? session)
    {
        if (MenuButton(session) is { } button && button.GetComponent<Button>() is { Enabled: false } press)
        {
            press.Enabled = true;
            if (button.GetComponent<Image>() is { } picture) picture.Enabled = true;
            if (MenuBadge(session) is { } badge) badge.Enabled = session!.newChecker();
        }
        CloseTip();
        HowToOpen(MenuTip);
        FlagString.SetSlot(Game.Store, ProgressKeys.Tips, MenuTip, '1');
    }

    /// <summary>
    /// The last step: the ending when this panel completed the book, the two buttons otherwise. A book
    /// that was already complete before the panel does not start the ending again.
    /// </summary>
    private void Closing(GameController? session)
    {
        CloseTip();
        Score.BackdropColor(Color.White);
        if (Game.Store.GetString(ProgressKeys.Album) != new string('1', FlagString.AlbumWidth)) ending_flg = AlbumCheck();
        if (ending_flg)
        {
            FlagString.CompleteAlbum(Game.Store);
            Game.Scenes.LoadScene(SceneNames.EndLoad);
            return;
        }
        Score.ClearHeader(andHide: true);
        Score.Hide(all: true);
        Score.ShowReadings();
        ShowPhoto(false);
        if (session is not null) session.PhotoDisplay_flg = false;
        ShowClosing(true);
    }

    /// <summary>Lays a tip page over the panel; unlike the session's tip pages it does not pause anything.</summary>
    private void HowToOpen(int tip)
    {
        if (Session is not { HowToCvs: { } template } session) return;
        var page = Game.Instantiate(template, session.Transform.Position);
        if (page.GetComponent<MenuCtrl>() is { } menu) menu.GameCtrl = session.GameObject;
        if (page.ChildAt(0, 0)?.GetComponent<Tutorial>() is { } tutorial)
        {
            tutorial.TipsNumber = tip;
            tutorial.overResult = true;
        }
        HowTo = page;
    }

    /// <summary>Removes the tip page laid over the panel, if any (its own close control may have taken it already).</summary>
    private void CloseTip()
    {
        if (HowTo is null) return;
        Game.Destroy(HowTo);
        HowTo = null;
    }

    /// <summary>The award text of <paramref name="slot"/>; none outside the book.</summary>
    private string PhotoTerms(int slot) => slot is >= 0 and < Album.Slots ? AlbumTexts.Award(slot, Jp) : "";

    /// <summary>Every photo but the finale's (slot 49, which the ending itself brings) is acquired.</summary>
    private bool AlbumCheck()
    {
        var album = Game.Store.GetString(ProgressKeys.Album);
        for (int i = 0; i < Album.Slots - 1; i++)
            if (i >= album.Length || album[i] != '1') return false;
        return true;
    }

    private void BGMFade()
    {
        if (Session?.GetComponent<AudioSource>() is { } music) music.Volume = MathF.Max(0f, music.Volume - FadeStep);
    }

    private char TipSlot(int slot) => FlagString.Slot(Game.Store, ProgressKeys.Tips, slot);

    private Image? PhotoImage() => GameObject.ChildAt(Photo)?.GetComponent<Image>();

    private Text? AwardText() => GameObject.ChildAt(Photo, 0)?.GetComponent<Text>();

    private void ShowPhoto(bool shown)
    {
        if (PhotoImage() is { } photo) photo.Enabled = shown;
        if (AwardText() is { } text) text.Enabled = shown;
    }

    /// <summary>The closing backdrop and both buttons, pictures and presses.</summary>
    private void ShowClosing(bool shown)
    {
        foreach (int child in (ReadOnlySpan<int>)[ClosingBackdrop, ContinueButton, BackButton])
        {
            if (GameObject.ChildAt(child) is not { } part) continue;
            if (part.GetComponent<Image>() is { } picture) picture.Enabled = shown;
            if (part.GetComponent<Button>() is { } button) button.Enabled = shown;
            if (part.ChildAt(0)?.GetComponent<Text>() is { } label) label.Enabled = shown;
        }
    }

    private void SetPicture(int child, Sprite? sprite)
    {
        if (sprite is not null && GameObject.ChildAt(child)?.GetComponent<Image>() is { } picture) picture.Sprite = sprite;
    }

    private static GameObject? MenuButton(GameController? session) => session?.UICanvas?.ChildAt(0, PlayInterface.MenuButton);

    internal static Image? MenuBadge(GameController? session) => MenuButton(session)?.ChildAt(0)?.GetComponent<Image>();
}
