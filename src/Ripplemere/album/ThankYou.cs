using System.Collections;
using System.Numerics;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Session;

namespace Ripplemere.Album;

/// <summary>
/// The ending's closing card. It rides on a point of the scene (<see cref="pos"/>), shows itself after
/// 5 s, and once it has come to rest a camera flash goes off with a shutter sound and the last photo and
/// the two ways on appear. Its siblings: 1 the photo, 2 and 3 the buttons, 4 the flash.
/// </summary>
public sealed class ThankYou : Component
{
    /// <summary>Seconds before the card shows.</summary>
    public const float ShowAfter = 5f;

    /// <summary>Seconds from coming to rest to the flash.</summary>
    public const float FlashDelay = 1f;

    public const string FlashParameter = "flash_flg";

    public const int Picture = 1;
    public const int ContinueButton = 2;
    public const int TitleButton = 3;
    public const int FlashOverlay = 4;

    public GameObject? pos;
    public AudioSource? shutter;
    public float startTime;
    public float posY;
    public bool flash_flg;

    private Image? picture;
    private Canvas? canvas;

    protected override void Start()
    {
        shutter = GetComponent<AudioSource>();
        startTime = Time.Time;
        posY = 0f;
        picture = GetComponent<Image>();
        canvas = GameObject.Parent?.GetComponent<Canvas>();
    }

    protected override void Update()
    {
        if (Time.Time - startTime > ShowAfter && picture is { Enabled: false }) ShowCard();
        Follow();
        float height = RectTransform().AnchoredPosition.Y;
        if (height != posY) posY = height;
        else if (!flash_flg && picture is { Enabled: true })
        {
            flash_flg = true;
            StartCoroutine(LateFlash(FlashDelay));
        }
    }

    /// <summary>Continues playing: a new session.</summary>
    public void ContBt() => Game.Scenes.LoadSceneAsync(SceneNames.Loading);

    public void BackBt() => Game.Scenes.LoadSceneAsync(SceneNames.Title);

    private IEnumerator LateFlash(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        var parent = GameObject.Parent;
        parent?.ChildAt(FlashOverlay)?.GetComponent<Animator>()?.SetBool(FlashParameter, true);
        shutter?.Play();
        foreach (int sibling in new[] { Picture, ContinueButton, TitleButton })
            parent?.ChildAt(sibling)?.SetActive(true);
    }

    /// <summary>The card's own picture and its writing.</summary>
    private void ShowCard()
    {
        picture!.Enabled = true;
        for (int i = 0; i < GameObject.ChildCount; i++) GameObject.Child(i).SetActive(true);
    }

    /// <summary>Puts the card where the followed point is seen by the camera that puts the picture on the screen.</summary>
    private void Follow()
    {
        if (pos is null || pos.IsDestroyed || canvas is null || PointerCamera() is not { } camera) return;
        var p = pos.Transform.Position;
        var screen = camera.WorldToScreenPoint(new Vector3(p.X, p.Y, 10f));
        RectTransform().AnchoredPosition = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
    }

    private Camera? PointerCamera()
    {
        var main = Camera.Main(Game);
        if (main is null) return null;
        return main.GameObject.ChildCount > 0 ? main.GameObject.Child(0).GetComponent<Camera>() ?? main : main;
    }

    private RectTransform RectTransform() => GameObject.RectTransform!;
}
