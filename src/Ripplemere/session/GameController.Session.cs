using System.Collections;
using System.Numerics;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Session;

/// <summary>Start-up, the frame step, scrolling and the session-bound album checks.</summary>
public sealed partial class GameController
{
    /// <summary>The reference aspect (height / width) the timer gauge is laid out for.</summary>
    private const float ReferenceAspect = 1.7777778f;

    private Album.Album? albumScratch;
    private LumenCtrl? lumen;
    private ComponentOf<Rigidbody2D> leaderBody;
    private ComponentOf<Camera> mainCamera;

    /// <summary>The last scrolling step worked out, and what from.</summary>
    private ScrollInputs scrollAsked;
    private float scrollDx, scrollDy, scrollTravel;

    private Album.Album AlbumScratch => albumScratch ??= GetComponent<Album.Album>()!;

    private LumenCtrl Lumen => lumen ??= GetComponent<LumenCtrl>()!;

    protected override void Start()
    {
        FitGauge();
        jp = Game.Device.IsJapanese;
        Lm_mile = 0f;
        ameCount = 0;
        continu_count = 0;
        TouchMile = 0f;
        lose_int = 0;
        darkmile = 0f;
        liq_int = 0;
        single_mile = 0f;
        walldestroy_int = 0;
        start_mile = SavedValues.FiniteFloat(Game.Store, ProgressKeys.TotalDistance);
        Gnumber = 0;
        start = true;
        state = State.Ready;
        GameLimit = 180f;
        GfishGenerator(Vector3.Zero, false);
        HideTimer();
        main_Fish = Gfish_ary[0];
        gp = main_Fish.Transform.Position;
        if (RespawnPoint is not null) RespawnPoint.Transform.Position = gp;
        PrepareFirstRun();
    }

    /// <summary>On screens taller than the reference the timer gauge is narrowed and moved right to fit.</summary>
    private void FitGauge()
    {
        float a = ReferenceAspect / (Game.Screen.Height / (float)Game.Screen.Width);
        if (a >= 1f || CountGauge?.RectTransform is not { } gauge) return;
        gauge.LocalScale = new Vector3(a * a, 1f, 1f);
        gauge.AnchoredPosition += new Vector2((1f - a * a) * 170f, 0f);
    }

    private void HideTimer()
    {
        if (CounterFlush is not null) CounterFlush.Transform.LocalScale = Vector3.Zero;
        HideGauge();
        ClearTimerText();
    }

    private void PrepareFirstRun()
    {
        var panel = UICanvas is { ChildCount: > 0 } ? UICanvas.Child(0) : null;
        var menuButton = panel is { ChildCount: > 0 } ? panel.Child(0) : null;
        var badge = menuButton is { ChildCount: > 0 } ? menuButton.Child(0).GetComponent<Image>() : null;
        if (FlagString.Slot(Game.Store, ProgressKeys.Tips, 0) == '0')
        {
            if (panel is { ChildCount: > 8 }) panel.Child(8).SetActive(false);
            if (menuButton?.GetComponent<Button>() is { } button) button.Enabled = false;
            if (menuButton?.GetComponent<Image>() is { } image) image.Enabled = false;
            if (badge is not null) badge.Enabled = false;
            Lumen.Lm = 0;
            howto_flg = true;
            TipsNumber = 0;
            return;
        }
        start_flg = true;
        if (badge is not null) badge.Enabled = newChecker();
        if (FlagString.Slot(Game.Store, ProgressKeys.Tips, 12) == '0') HowToOpen(12);
    }

    protected override void Update()
    {
        AlbumChecks();
        if (mainCamera.Of(MainCam) is { } camera)
            camera.BlurStrength = Time.TimeScale == 0f ? 1f : 0.3f;
        switch (state)
        {
            case State.GameOver:
                GameOverStep();
                break;
            case State.Play:
                PlayStep();
                break;
            case State.Ready:
                ReadyStep();
                break;
        }
        if (Block is not null) Scroll(Block, 0.7f);
        if (StageBase is not null) Scroll(StageBase, 1f);
        if (MainFishPos is not null) Scroll(MainFishPos, 1f);
        if (Enemy is not null) Scroll(Enemy, 1f);
        BackKey();
        PhotoAdvance();
    }

    private void ReadyStep()
    {
        if (howto_flg)
        {
            StartTips(TipsNumber);
            howto_flg = false;
        }
        if (!Game.Input.PrimaryDown || !start_flg) return;
        if (stopTime && startTips_flg)
        {
            startTips_flg = false;
            StartTips(TipsNumber);
        }
        state = State.Play;
    }

    private void GameOverStep()
    {
        if (!goCount)
        {
            eatTime = Time.Time;
            goCount = true;
        }
        if (Time.Time - eatTime <= 3f) return;
        dengr_flg = false;
        DengerTime = 0f;
        goCount = false;
        start = true;
        var at = RespawnPoint?.Transform.Position ?? Vector3.Zero;
        GfishGenerator(at, false);
        if (ExitParticle is not null) Game.Instantiate(ExitParticle, at);
        if (new_Fish?.GetComponent<Rigidbody2D>() is { } body) body.Velocity = new Vector2(1f, 1f);
        state = State.Play;
    }

    private void PlayStep()
    {
        if (Time.TimeScale == 1f && menu_flg)
        {
            menu_flg = false;
            StartCoroutine(TipsAfterDelay());
        }
        TimerStep();
        if (WallDestory && Time.Time - WallDestroyTimer > 10f)
        {
            walldestroy_int = 0;
            WallDestory = false;
        }
        if (mile - updateMile > 15f && main_Fish is not null)
        {
            updateMile = mile;
            if (RespawnPoint is not null) RespawnPoint.Transform.Position = main_Fish.Transform.Position;
        }
        RosterPass();
        if (Game.Input.PrimaryDown && !stopTime) SpawnTapRipple();
    }

    private IEnumerator TipsAfterDelay()
    {
        yield return new WaitForSeconds(3f);
        StartTips(TipsNumber);
    }

    private void SpawnTapRipple()
    {
        if (Ripple is null || StageBase is null) return;
        var converter = MainCam is { ChildCount: > 0 } ? MainCam.Child(0).GetComponent<Camera>() : null;
        if (converter is null) return;
        var pointer = Game.Input.PointerPosition;
        var at = converter.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 10f));
        Game.Instantiate(Ripple, at, 0f, StageBase.Transform);
    }

    /// <summary>
    /// Scrolls one layer so that the leader drifts back to the centre and never leaves the view
    /// (<see cref="ScrollCatchUp"/>), and counts the scrolling as distance: every call adds its step to <see cref="mile"/>, whatever <paramref name="fnum"/>.
    /// </summary>
    public void Scroll(GameObject layer, float fnum)
    {
        if (ScrollStep(fnum, out var move)) ScrollBy(layer, move);
    }

    private void ScrollBy(GameObject layer, Vector3 move)
    {
        layer.Transform.Position += move;
        mile += scrollTravel;
    }

    /// <summary>The move one layer scrolled by <paramref name="fnum"/> is given, from where the leader is now; false when nothing scrolls.</summary>
    private bool ScrollStep(float fnum, out Vector3 move)
    {
        move = Vector3.Zero;
        if (main_Fish is not { } leader) return false;
        var fish = leader.Transform.Position;
        if (new Vector2(fish.X, fish.Y).Length() < 0.00001f) return false;
        var body = leaderBody.Of(leader);
        bool hasBody = body is not null;
        var velocity = hasBody ? body!.Velocity : Vector2.Zero;
        float dt = Time.DeltaTime;
        var asked = new ScrollInputs(fish, gp, velocity, hasBody, dt, ScrollSpeed);
        if (!asked.Same(scrollAsked))
        {
            scrollAsked = asked;
            WorkOutScrollStep(fish, velocity, hasBody, dt);
        }
        if (fish.X < 0f) move.X = scrollDx * fnum;
        else if (fish.X > 0f) move.X = -scrollDx * fnum;
        if (fish.Y < 0f) move.Y = scrollDy * fnum;
        else if (fish.Y > 0f) move.Y = -scrollDy * fnum;
        return true;
    }

    /// <summary>The scrolling step toward the centre for the leader at <paramref name="fish"/> (moving at <paramref name="velocity"/> when it has a body), and the distance it counts.</summary>
    private void WorkOutScrollStep(Vector3 fish, Vector2 velocity, bool hasBody, float dt)
    {
        float ax = MathF.Abs(gp.X), ay = MathF.Abs(gp.Y);
        float sx = gp.X == 0f ? 0f : ax / (ax + ay);
        float sy = gp.Y == 0f ? 0f : ay / (ax + ay);
        float rx = Pull(fish.X), ry = Pull(fish.Y);
        float dx = dt * rx * sx * ScrollSpeed;
        float dy = dt * ry * sy * ScrollSpeed;
        if (hasBody)
        {
            // Judged from the leader's place at the start of the frame, so every layer moves by the same step.
            dx = ScrollCatchUp.Step(dx, gp.X, velocity.X, ScrollCatchUp.StartX, ScrollCatchUp.EdgeX, dt);
            dy = ScrollCatchUp.Step(dy, gp.Y, velocity.Y, ScrollCatchUp.StartY, ScrollCatchUp.EdgeY, dt);
        }
        scrollDx = dx;
        scrollDy = dy;
        scrollTravel = MathF.Sqrt(dx * dx + dy * dy) / 3f;
    }

    /// <summary>The pull toward the centre: a sine ramp within 3 units of an axis, full beyond.</summary>
    private static float Pull(float offset)
    {
        float d = MathF.Abs(offset);
        return d <= 3f ? MathF.Sin(d * 30f * MathF.PI / 180f) : 1f;
    }

    public void GameStart() => state = State.Play;

    public void WallDestroyer()
    {
        WallDestory = true;
        WallDestroyTimer = Time.Time;
    }

    public void WallDestroyCount()
    {
        if (AlbumSlotAcquired(35)) return;
        walldestroy_int++;
        if (walldestroy_int > 14) tmpAlbum(11);
    }

    /// <summary>Marks hidden condition <paramref name="num"/> (album slot 24 + num) as met in this session.</summary>
    public void tmpAlbum(int num) => AlbumScratch.TmpAlbum[num] = 1;

    /// <summary>True when a photo is acquired but its page has not been looked at yet.</summary>
    public bool newChecker()
    {
        var album = Game.Store.GetString(ProgressKeys.Album);
        var seen = Game.Store.GetString(ProgressKeys.New);
        for (int i = 0; i < album.Length; i++)
            if (album[i] == '1' && (i >= seen.Length || seen[i] != '1')) return true;
        return false;
    }

    private bool AlbumSlotAcquired(int slot) => FlagString.IsSet(Game.Store, ProgressKeys.Album, slot);

    /// <summary>The session's hidden conditions, each while its photo is still to be acquired (the album read once: the checks write only to the session's scratch).</summary>
    private void AlbumChecks()
    {
        var album = Game.Store.GetString(ProgressKeys.Album);
        if (!FlagString.IsSet(album, 24)) DarkCheck();
        if (!FlagString.IsSet(album, 33)) SingleCheck();
        if (!FlagString.IsSet(album, 41) && attack_flg)
        {
            tmpAlbum(17);
            if (dengr_flg)
            {
                AlbumScratch.TmpAlbum[17] = 0;
                attack_flg = false;
            }
        }
        if (!FlagString.IsSet(album, 45) && ameCount > 50) tmpAlbum(21);
        if (!FlagString.IsSet(album, 46) && mile - TouchMile > 500f) tmpAlbum(22);
        if (!FlagString.IsSet(album, 47) && Lm_flg && mile - Lm_mile > 1000f) tmpAlbum(23);
    }

    public void DarkCheck()
    {
        if (Lumen.Lm > 1) darkmile = mile;
        if (AlbumScratch.TmpAlbum[0] == 0 && mile - darkmile > 500f) tmpAlbum(0);
    }

    public void SingleCheck()
    {
        if (GfishAryIndex > 1) single_mile = mile;
        if (AlbumScratch.TmpAlbum[9] == 0 && mile - single_mile > 500f) tmpAlbum(9);
    }

    public void BackToTitle()
    {
        Game.ReleaseUnusedResources();
        Game.Scenes.LoadScene("Title");
    }

    public void Reload() => Game.Scenes.LoadScene("main");

    public void Apptermination() => Game.Quit();
}
