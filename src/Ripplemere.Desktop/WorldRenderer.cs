using System.Numerics;
using Raylib_cs;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Desktop;

/// <summary>
/// Draws what the world camera sees into a target: every enabled sprite renderer and particle emitter
/// on a layer the camera draws, back to front by sorting layer, then order, then the order the game
/// made them, into a target or straight into the picture. World y points up, the picture's y down; this is
/// the one place that turns one into the other.
/// </summary>
public sealed class WorldRenderer(TextureCache textures)
{
    /// <summary>Room from the start for the puddle at its fullest (the school, its content, the effects), so that it does not grow in play.</summary>
    private const int Room = 2048;

    private readonly List<(int Layer, int Order, int Sequence, Component Drawable)> items = new(Room);
    private readonly DrawnView inTarget = new(Room);

    /// <summary>
    /// Draws the view into <paramref name="target"/>, which is then to be shown with a blur of <paramref name="blur"/>;
    /// false, drawing nothing, when the target holds this very view already from the last frame drawn into it.
    /// </summary>
    public bool Draw(Game game, Camera camera, RenderTarget target, float blur)
    {
        Collect(game, camera);
        if (ShownAlready(camera, target, blur))
        {
            items.Clear();
            return false;
        }
        Raylib.BeginTextureMode(target.Raylib);
        Raylib.ClearBackground(Background(camera));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        DrawItems(camera, target.Width, target.Height);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        return true;
    }

    /// <summary>
    /// Draws the view straight into what is being drawn now, <paramref name="width"/> × <paramref name="height"/> from its top-left,
    /// in the premultiplied blend; over the camera's background unless <paramref name="backgroundDrawn"/> says it is there already.
    /// </summary>
    public void DrawStraight(Game game, Camera camera, int width, int height, bool backgroundDrawn)
    {
        // The background is opaque, so covering the area with it is the same as clearing a target with it.
        if (!backgroundDrawn) Raylib.DrawRectangle(0, 0, width, height, Background(camera));
        Collect(game, camera);
        DrawItems(camera, width, height);
    }

    /// <summary>The opaque colour the camera's view starts from.</summary>
    public static Raylib_cs.Color Background(Camera camera) => Colors.Straight(camera.BackgroundColor.WithAlpha(1f));

    /// <summary>Draws the pictures <see cref="Collect"/> found, and forgets them.</summary>
    private void DrawItems(Camera camera, int width, int height)
    {
        var view = new View(camera.Transform.Position, height / (2f * camera.OrthographicSize), width, height);
        foreach (var (_, _, _, drawable) in items)
        {
            if (drawable is SpriteRenderer renderer) DrawSprite(renderer, view);
            else DrawParticles((ParticleEmitter)drawable, view);
        }
        items.Clear();
    }

    private void Collect(Game game, Camera camera)
    {
        int sequence = 0;
        // Indexed loops: a foreach over the read-only lists would allocate an enumerator every frame.
        var renderers = game.All<SpriteRenderer>();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Sprite is not null && r.IsActiveAndEnabled && camera.DrawsLayer(r.GameObject.Layer))
                items.Add((r.SortingLayer, r.SortingOrder, sequence++, r));
        }
        var emitters = game.All<ParticleEmitter>();
        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (e.IsActiveAndEnabled && e.Particles.Length > 0 && camera.DrawsLayer(e.GameObject.Layer))
                items.Add((e.SortingLayer, e.SortingOrder, sequence++, e));
        }
        items.Sort(static (a, b) =>
            a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
            : a.Order != b.Order ? a.Order.CompareTo(b.Order)
            : a.Sequence.CompareTo(b.Sequence));
    }

    /// <summary>True when the collected pictures, seen as now, are what the target was last drawn with.</summary>
    private bool ShownAlready(Camera camera, RenderTarget target, float blur)
    {
        inTarget.Begin(camera, target.Width, target.Height, blur);
        foreach (var (_, _, _, drawable) in items)
        {
            if (drawable is SpriteRenderer r)
            {
                var t = r.Transform;
                inTarget.Add(r, r.Sprite, t.Position, t.Rotation, t.LossyScale, r.Color, r.FlipX, r.FlipY);
                continue;
            }
            var emitter = (ParticleEmitter)drawable;
            foreach (ref readonly var p in emitter.Particles)
                inTarget.Add(emitter, emitter.Sprite, emitter.WorldPosition(p), p.Rotation, new Vector3(p.Size), p.Color);
        }
        return inTarget.End();
    }

    private void DrawSprite(SpriteRenderer renderer, View view)
    {
        // A clear tint adds nothing in the premultiplied blend: the bright puddle's darkness overlay covers the view that way.
        var tint = Colors.Premultiplied(renderer.Color);
        if (tint.A == 0) return;
        var sprite = renderer.Sprite!;
        var t = renderer.Transform;
        var scale = t.LossyScale;
        var image = sprite.Image;
        float width = image.Width / sprite.PixelsPerUnit * scale.X * view.PixelsPerUnit;
        float height = image.Height / sprite.PixelsPerUnit * scale.Y * view.PixelsPerUnit;
        bool flipX = renderer.FlipX ^ (width < 0f);
        bool flipY = renderer.FlipY ^ (height < 0f);
        width = MathF.Abs(width);
        height = MathF.Abs(height);
        var at = view.ToTarget(t.Position);
        if (!view.MayShow(at, width + height)) return;
        // The pivot counts from the bottom-left of the picture; a mirrored picture mirrors it too.
        float pivotX = flipX ? 1f - sprite.PivotX : sprite.PivotX;
        float pivotY = flipY ? sprite.PivotY : 1f - sprite.PivotY;
        var picture = textures.Get(sprite);
        var source = new Rectangle(picture.X, picture.Y, flipX ? -picture.Width : picture.Width, flipY ? -picture.Height : picture.Height);
        Raylib.DrawTexturePro(
            picture.Texture,
            source,
            new Rectangle(at.X, at.Y, width, height),
            new Vector2(pivotX * width, pivotY * height),
            -t.Rotation,
            tint);
    }

    private void DrawParticles(ParticleEmitter emitter, View view)
    {
        AtlasPicture? picture = emitter.Sprite is null ? null : textures.Get(emitter.Sprite);
        foreach (ref readonly var p in emitter.Particles)
        {
            var at = view.ToTarget(emitter.WorldPosition(p));
            float size = p.Size * view.PixelsPerUnit;
            var color = Colors.Premultiplied(p.Color);
            if (color.A == 0 || !view.MayShow(at, 2f * size)) continue;
            if (picture is { } pic)
            {
                Raylib.DrawTexturePro(pic.Texture, new Rectangle(pic.X, pic.Y, pic.Width, pic.Height), new Rectangle(at.X, at.Y, size, size),
                    new Vector2(size / 2f, size / 2f), -p.Rotation, color);
            }
            else
            {
                Raylib.DrawCircleV(at, size / 2f, color);
            }
        }
    }

    /// <summary>The camera's view as the target sees it.</summary>
    private readonly record struct View(Vector3 Eye, float PixelsPerUnit, int Width, int Height)
    {
        public Vector2 ToTarget(Vector3 world) =>
            new(Width / 2f + (world.X - Eye.X) * PixelsPerUnit, Height / 2f - (world.Y - Eye.Y) * PixelsPerUnit);

        /// <summary>False only when a picture of this reach around <paramref name="at"/> surely misses the target.</summary>
        public bool MayShow(Vector2 at, float reach) =>
            at.X + reach >= 0f && at.Y + reach >= 0f && at.X - reach <= Width && at.Y - reach <= Height;
    }
}
