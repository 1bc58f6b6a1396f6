using Ripplemere.Engine.Core;

namespace Ripplemere.Session;

/// <summary>The goldfish kinds and their templates by resource path.</summary>
public static class ResourceManager
{
    public const int Kinds = 24;

    /// <summary>Kind n is the template at GfishPath[n].</summary>
    public static readonly IReadOnlyList<string> GfishPath = Enumerable.Range(0, Kinds)
        .Select(n => n == 0 ? "GFishs/Gfish" : $"GFishs/Gfish{n + 1:00}")
        .ToArray();

    /// <summary>The template of goldfish kind <paramref name="n"/>; null when the kind is out of range or not registered.</summary>
    public static Template? NumberToGfish(Game game, int n) =>
        n is >= 0 and < Kinds ? game.Resources.Load(GfishPath[n]) : null;
}
