using System.Numerics;
using System.Runtime.CompilerServices;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Engine.Animation;

/// <summary>
/// A timeline of keyed properties and events, <see cref="Length"/> seconds long, played by an
/// <see cref="AnimatorState"/>. Tracks address objects by child indices from the animator's object
/// (<c>[]</c>: that object, <c>[0, 2]</c>: child 2 of child 0), so one clip serves every copy of a
/// template. Build a clip completely before an animator first plays it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!float.IsFinite(length) || length < 0f || (loop && length == 0f))
            throw new ArgumentOutOfRangeException(nameof(length), "a clip lasts zero seconds or more, a looping one more than zero");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>A looping clip starts over at its end; one that does not holds its last pose.</summary>
    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>The events, in time order (events at one time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Keys the x and y of the local position (of the anchored position for an interface widget); z stays.</summary>
    public AnimationClip AnimatePosition(int[] path, params (float Time, Vector2 Value)[] keys) =>
        Add(new KeyframeTrack<Vector2, PositionKeys>(path, keys));

    /// <summary>Keys the x and y of the local scale; z stays.</summary>
    public AnimationClip AnimateScale(int[] path, params (float Time, Vector2 Value)[] keys) =>
        Add(new KeyframeTrack<Vector2, ScaleKeys>(path, keys));

    /// <summary>Keys the local rotation in degrees (counter-clockwise); 0 → 360 turns a full circle.</summary>
    public AnimationClip AnimateRotation(int[] path, params (float Time, float Value)[] keys) =>
        Add(new KeyframeTrack<float, RotationKeys>(path, keys));

    /// <summary>Keys the whole colour of the first <see cref="IColorTarget"/> on the object.</summary>
    public AnimationClip AnimateColor(int[] path, params (float Time, Color Value)[] keys) =>
        Add(new KeyframeTrack<Color, ColorKeys>(path, keys));

    /// <summary>Keys only the alpha of the first <see cref="IColorTarget"/> on the object; its red, green and blue stay.</summary>
    public AnimationClip AnimateAlpha(int[] path, params (float Time, float Value)[] keys) =>
        Add(new KeyframeTrack<float, AlphaKeys>(path, keys));

    /// <summary>Shows each key's picture on the first <see cref="ISpriteTarget"/> of the object until the next key.</summary>
    public AnimationClip AnimateSprite(int[] path, params (float Time, Sprite? Value)[] keys) =>
        Add(new KeyframeTrack<SpriteFrame, SpriteKeys>(path, SpriteFrame.Of(keys)));

    /// <summary>Switches the object on and off at the keys.</summary>
    public AnimationClip AnimateActive(int[] path, params (float Time, bool Value)[] keys) =>
        Add(new KeyframeTrack<bool, ActiveKeys>(path, keys));

    /// <summary>Calls <paramref name="method"/>() at <paramref name="time"/> seconds.</summary>
    public AnimationClip AddEvent(float time, string method) => InsertEvent(time, method, null);

    /// <summary>Calls <paramref name="method"/>(<paramref name="argument"/>) at <paramref name="time"/> seconds.</summary>
    public AnimationClip AddEvent(float time, string method, int argument) => InsertEvent(time, method, argument);

    public AnimationClip AddEvent(float time, string method, float argument) => InsertEvent(time, method, argument);

    public AnimationClip AddEvent(float time, string method, string argument) => InsertEvent(time, method, argument);

    private AnimationClip InsertEvent(float time, string method, object? argument)
    {
        if (!(time >= 0f && time <= Length)) throw new ArgumentOutOfRangeException(nameof(time), "an event lies within its clip");
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > time) at--;
        events.Insert(at, new AnimationEvent(time, method, argument));
        return this;
    }

    private AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        return this;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public override string ToString() => Name;

    // What each kind finds is what its writer is handed, so the writers take it as that type without a check.
    private readonly struct PositionKeys : ITrackKind<Vector2>
    {
        public static object? Find(GameObject obj) => obj.Transform;
        public static Vector2 Blend(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, t);

        public static void Write(object target, Vector2 value)
        {
            var transform = Unsafe.As<Transform>(target);
            if (transform is RectTransform rect) rect.AnchoredPosition = value;
            else transform.LocalPosition = new Vector3(value.X, value.Y, transform.LocalPosition.Z);
        }
    }

    private readonly struct ScaleKeys : ITrackKind<Vector2>
    {
        public static object? Find(GameObject obj) => obj.Transform;
        public static Vector2 Blend(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, t);

        public static void Write(object target, Vector2 value)
        {
            var transform = Unsafe.As<Transform>(target);
            transform.LocalScale = new Vector3(value.X, value.Y, transform.LocalScale.Z);
        }
    }

    private readonly struct RotationKeys : ITrackKind<float>
    {
        public static object? Find(GameObject obj) => obj.Transform;
        public static float Blend(float from, float to, float t) => Lerp(from, to, t);
        public static void Write(object target, float value) => Unsafe.As<Transform>(target).LocalRotation = value;
    }

    private readonly struct ColorKeys : ITrackKind<Color>
    {
        public static object? Find(GameObject obj) => obj.GetComponent<IColorTarget>();
        public static Color Blend(Color from, Color to, float t) => Color.Lerp(from, to, t);
        public static void Write(object target, Color value) => Unsafe.As<IColorTarget>(target).Color = value;
    }

    private readonly struct AlphaKeys : ITrackKind<float>
    {
        public static object? Find(GameObject obj) => obj.GetComponent<IColorTarget>();
        public static float Blend(float from, float to, float t) => Lerp(from, to, t);

        public static void Write(object target, float value)
        {
            var colored = Unsafe.As<IColorTarget>(target);
            colored.Color = colored.Color.WithAlpha(value);
        }
    }

    private readonly struct SpriteKeys : ITrackKind<SpriteFrame>
    {
        public static object? Find(GameObject obj) => obj.GetComponent<ISpriteTarget>();
        public static bool Blends => false;
        public static SpriteFrame Blend(SpriteFrame from, SpriteFrame to, float t) => from;
        public static object? Resource(SpriteFrame value) => value.Sprite;
        public static void Write(object target, SpriteFrame value) => Unsafe.As<ISpriteTarget>(target).Sprite = value.Sprite;
    }

    private readonly struct ActiveKeys : ITrackKind<bool>
    {
        public static object? Find(GameObject obj) => obj;
        public static bool Blends => false;
        public static bool Blend(bool from, bool to, float t) => from;
        public static void Write(object target, bool value) => Unsafe.As<GameObject>(target).SetActive(value);
    }
}
