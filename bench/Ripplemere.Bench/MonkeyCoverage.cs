using Ripplemere.Engine.Core;
using Ripplemere.Engine.Storage;
using Ripplemere.Session;
using Ripplemere.Creatures;

namespace Ripplemere.Bench;

/// <summary>How much of the game a monkey run met: the scenes, the legs finished, photos and levels earned, the pages pressed on.</summary>
public sealed class MonkeyCoverage
{
    private readonly HashSet<string> pages = new(StringComparer.Ordinal);
    private IProgressStore? store;
    private bool panelOpen;
    private int photosBefore;
    private int levelBefore;

    public List<string> Scenes { get; } = new();

    /// <summary>Legs that ended at an exit, counted as result panels opened.</summary>
    public int Legs { get; private set; }

    /// <summary>Album slots that turned to acquired during the run.</summary>
    public int Photos { get; private set; }

    /// <summary>Levels gained during the run.</summary>
    public int Levels { get; private set; }

    /// <summary>The pages on which a widget was pressed, named as the objects that hold the widgets.</summary>
    public IReadOnlyCollection<string> Pages => pages;

    /// <summary>Every distinct widget pressed, as page/widget.</summary>
    public SortedSet<string> Widgets { get; } = new(StringComparer.Ordinal);

    public void Pressed(string page, string widget)
    {
        pages.Add(page);
        Widgets.Add(page + "/" + widget);
    }

    /// <summary>Takes in one frame of <paramref name="game"/>; cheap enough for every frame.</summary>
    public void Saw(Game game)
    {
        var scene = game.Scenes.ActiveScene;
        if (!Scenes.Contains(scene)) Scenes.Add(scene);
        if (game.Store != store)
        {
            store = game.Store;
            photosBefore = Acquired(store);
            levelBefore = store.GetInt(ProgressKeys.Level);
        }
        int photos = Acquired(store);
        if (photos > photosBefore) Photos += photos - photosBefore;
        photosBefore = photos;
        int level = store.GetInt(ProgressKeys.Level);
        if (level > levelBefore) Levels += level - levelBefore;
        levelBefore = level;
        bool open = PlaySession.Of(game) is { stopTime: true } s && s.stopObj is { } page && page == s.UICanvas;
        if (open && !panelOpen) Legs++;
        panelOpen = open;
    }

    private static int Acquired(IProgressStore store)
    {
        var album = store.GetString(ProgressKeys.Album);
        int n = 0;
        foreach (char c in album)
            if (c == '1') n++;
        return n;
    }
}
