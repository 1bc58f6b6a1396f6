using System.Numerics;
using Raylib_cs;

namespace Ripplemere.Desktop;

/// <summary>
/// A separable Gaussian blur: one horizontal and one vertical pass, each of five taps that lean on
/// bilinear sampling to weigh nine pixels. The strength spreads the taps further apart. Both passes
/// work at half the source's size: the result is soft anyway, and a quarter of the pixels is a
/// quarter of the cost.
/// </summary>
public sealed class BlurPass : IDisposable
{
    private const string FragmentShader =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 texelStep;
        out vec4 finalColor;
        void main()
        {
            vec4 sum = texture(texture0, fragTexCoord) * 0.2270270270;
            sum += (texture(texture0, fragTexCoord + texelStep * 1.3846153846) + texture(texture0, fragTexCoord - texelStep * 1.3846153846)) * 0.3162162162;
            sum += (texture(texture0, fragTexCoord + texelStep * 3.2307692308) + texture(texture0, fragTexCoord - texelStep * 3.2307692308)) * 0.0702702703;
            finalColor = sum * colDiffuse * fragColor;
        }
        """;

    /// <summary>Tap spacing in pixels of a 960-pixel-high picture at strength 1, so the blur looks alike at any resolution.</summary>
    private const float PixelsPerStrength = 1f;

    /// <summary>
    /// Below this strength even the outer taps stay within about a pixel of a 960-pixel-high picture:
    /// the play blur of 0.3 changes about one pixel in a hundred, each by a shade, so it is not drawn.
    /// </summary>
    public const float VisibleStrength = 0.5f;

    private readonly Shader shader;
    private readonly int stepLocation;
    private readonly RenderTarget across = new();
    private readonly RenderTarget down = new();

    public BlurPass()
    {
        shader = Raylib.LoadShaderFromMemory(null, FragmentShader);
        stepLocation = Raylib.GetShaderLocation(shader, "texelStep");
    }

    /// <summary>The target the last <see cref="Apply"/> left its result in.</summary>
    public RenderTarget Result => down;

    /// <summary>True when a blur of <paramref name="strength"/> makes a difference one can see.</summary>
    public static bool Shows(float strength) => strength >= VisibleStrength;

    /// <summary>Blurs <paramref name="source"/> and returns the half-size target that holds the result.</summary>
    public RenderTarget Apply(RenderTarget source, float strength)
    {
        int width = Math.Max(1, source.Width / 2), height = Math.Max(1, source.Height / 2);
        across.Ensure(width, height, TextureFilter.Bilinear);
        down.Ensure(width, height, TextureFilter.Bilinear);
        float spacing = strength * PixelsPerStrength * source.Height / 960f;
        Pass(source, across, new Vector2(spacing / source.Width, 0f));
        Pass(across, down, new Vector2(0f, spacing / source.Height));
        return down;
    }

    public void Dispose()
    {
        across.Dispose();
        down.Dispose();
        Raylib.UnloadShader(shader);
    }

    private void Pass(RenderTarget from, RenderTarget to, Vector2 step)
    {
        Raylib.BeginTextureMode(to.Raylib);
        Raylib.ClearBackground(Color.Black);
        Raylib.SetShaderValue(shader, stepLocation, step, ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(shader);
        from.DrawTo(new Rectangle(0, 0, to.Width, to.Height));
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }
}
