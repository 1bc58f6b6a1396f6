using Ripplemere.Engine.Audio;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Engine.Core;

/// <summary>
/// Templates by resource path, and the pictures and sounds made by code, by name. A picture or sound is
/// made once per run and shared; releasing unused resources unloads the ones no live object refers to
/// (the host frees their copies on the graphics card and in the sound device), and they are ready again,
/// without being made again, when next needed.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public void RegisterTemplate(string path, Template template) => templates[path] = template;

    /// <summary>The template at <paramref name="path"/>, or null when none is registered there.</summary>
    public Template? Load(string path) => templates.GetValueOrDefault(path);

    /// <summary>The picture named <paramref name="name"/>, made by <paramref name="paint"/> the first time it is drawn or prepared.</summary>
    public Sprite Sprite(string name, Func<PixelImage> paint, float pixelsPerUnit = 100f, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        if (!sprites.TryGetValue(name, out var sprite))
            sprites[name] = sprite = new Sprite(name, paint, pixelsPerUnit, pivotX, pivotY);
        return sprite;
    }

    /// <summary>The sound named <paramref name="name"/>, synthesised by <paramref name="synthesise"/> the first time its samples are needed.</summary>
    public AudioClip Clip(string name, Func<AudioSamples> synthesise) =>
        clips.TryGetValue(name, out var clip) ? clip : Clip(name, new MadeOnce<AudioSamples>(synthesise));

    /// <summary>The sound named <paramref name="name"/>, whose samples are <paramref name="samples"/>, shared with whatever makes them ahead.</summary>
    public AudioClip Clip(string name, MadeOnce<AudioSamples> samples)
    {
        if (!clips.TryGetValue(name, out var clip))
            clips[name] = clip = new AudioClip(name, samples);
        return clip;
    }

    public IEnumerable<Sprite> Sprites => sprites.Values;

    public IEnumerable<AudioClip> Clips => clips.Values;

    /// <summary>Frees every picture and sound that no live object refers to; returns how many were freed.</summary>
    public int ReleaseUnused(IEnumerable<GameObject> liveRoots)
    {
        var used = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var root in liveRoots)
            foreach (var obj in root.SelfAndDescendants())
                foreach (var c in obj.Components)
                    if (c is IResourceUser user) user.CollectResources(used);
        int freed = 0;
        foreach (var s in sprites.Values)
            if (s.IsReady && !used.Contains(s)) { s.Unload(); freed++; }
        foreach (var a in clips.Values)
            if (a.IsReady && !used.Contains(a)) { a.Unload(); freed++; }
        return freed;
    }
}
