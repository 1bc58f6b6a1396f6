using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;
using Ripplemere.Motion;

namespace Ripplemere.Album;

/// <summary>
/// One moving part of the ending, chosen by its object's name: the stone (and anything not named below)
/// scrolls down for 10 s and eases to rest over 3 s, the water behind dims a little, the goldfish swims
/// up and out of view, the glow swells, and the white veil clears in the first second. Times are
/// seconds since the part started.
/// </summary>
public sealed class Ending : Component
{
    public enum State
    {
        stone = 0,
        bg = 1,
        gfish = 2,
        GrowLight = 3,
        pnl = 4,
    }

    /// <summary>Seconds of travel before the easing begins.</summary>
    public const float Travel = 10f;

    /// <summary>Units a second the stone scrolls at.</summary>
    public const float Speed = 3f;

    /// <summary>The goldfish leaves once it is higher than this.</summary>
    public const float GoneHeight = 5f;

    public State state;

    /// <summary>Seconds spent in the easing.</summary>
    public float fade;

    public float startTime;

    protected override void Start()
    {
        startTime = Time.Time;
        // Play stopped the clock for its result panel; the ending runs on it.
        Time.TimeScale = 1f;
        state = GameObject.Name switch
        {
            "BG" => State.bg,
            "Gfish01" => State.gfish,
            "GrowLight" => State.GrowLight,
            "Panel" => State.pnl,
            _ => State.stone,
        };
        fade = 0f;
    }

    /// <summary>The easing: 1 at its start, 0 after 3 s.</summary>
    public static float Ease(float f) => MathF.Cos(f * 30f * MathF.PI / 180f);

    protected override void Update()
    {
        float t = Time.Time - startTime;
        float dt = Time.DeltaTime;
        switch (state)
        {
            case State.stone:
                if (t < Travel) Scroll(Speed);
                else if (Ease(fade) > 0f)
                {
                    fade += dt;
                    Scroll(Speed * Ease(fade));
                }
                break;
            case State.bg:
                if (t < Travel) ColorFade(t);
                break;
            case State.gfish:
                GetComponent<Animator>()?.SetBool(GFishController.MovFlag, true);
                if (t < Travel) break;
                float speed = -Speed;
                if (Ease(fade) > 0f)
                {
                    fade += dt;
                    speed = Speed * Ease(fade) - Speed;
                }
                Scroll(speed);
                if (Transform.Position.Y > GoneHeight) Game.Destroy(GameObject);
                break;
            case State.GrowLight:
                if (t >= Travel && Ease(fade) > 0f)
                {
                    fade += dt;
                    float s = MathF.Sin(fade * 30f * MathF.PI / 180f);
                    Transform.LocalScale = new System.Numerics.Vector3(5f + 5f * s, 4f + 4f * s, 1f);
                }
                break;
            case State.pnl:
                fade += dt;
                Paint(new Color(1f, 1f, 1f, 1f - fade));
                break;
        }
    }

    /// <summary>Moves the object down by <paramref name="speed"/> units a second (up when negative).</summary>
    private void Scroll(float speed)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = p.Y - speed * Time.DeltaTime };
    }

    /// <summary>Fades the picture by 3 % a second of <paramref name="time"/>.</summary>
    private void ColorFade(float time) => Paint(new Color(1f, 1f, 1f, 1f - 0.03f * time));

    /// <summary>The object's picture, in the world or on the screen.</summary>
    private void Paint(Color color)
    {
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = color;
        else if (GetComponent<Image>() is { } image) image.Color = color;
    }
}
