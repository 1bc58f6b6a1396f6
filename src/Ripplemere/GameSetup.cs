using Ripplemere.Album;
using Ripplemere.Content;
using Ripplemere.Content.Templates;
using Ripplemere.Engine.Core;
using Ripplemere.Guidance;
using Ripplemere.Menus;
using Ripplemere.Motion;
using Ripplemere.Scoring;
using Ripplemere.Session;
using Ripplemere.World;

namespace Ripplemere;

/// <summary>Everything a host does to make a game of the engine: the scenes, the mixer's routes, and the texts its fonts must cover.</summary>
public static class GameSetup
{
    /// <summary>The scene a host starts the game in.</summary>
    public const string FirstScene = SceneNames.Preload;

    /// <summary>Every scene by name with its builder, so that a host can check a scene's name before it builds a game.</summary>
    public static readonly IReadOnlyList<(string Name, SceneBuilder Build)> Scenes =
    [
        (SceneNames.Preload, PreloadScene.Build),
        (SceneNames.Title, TitleScene.Build),
        (SceneNames.Loading, LoadingScene.Build),
        (SceneNames.Main, MainScene.Build),
        (SceneNames.EndLoad, EndLoadScene.Build),
        (SceneNames.Ending, EndingScene.Build),
    ];

    /// <summary>Registers every scene by name and the templates found by resource path, and routes the mixer's output groups to their volume parameters.</summary>
    public static void Register(Game game)
    {
        PhysicsLayers.Configure(game.Physics);
        GoldfishTemplates.Register(game);
        RippleTemplate.Register(game);
        MovAdjustMenuTemplate.Register(game);
        PhotoBookTemplates.Register(game);
        MenuTemplates.Register(game);
        SoundMenuTemplate.Register(game);
        GuidanceTemplates.Register(game);
        ResultPanelTemplate.Register(game);
        WorldSetup.RegisterContent(game);
        foreach (var (name, build) in Scenes) game.Scenes.Register(name, build);
        foreach (var (group, parameter) in MixerGroups.Routes) game.Mixer.Route(group, parameter);
    }

    /// <summary>Every text the game can show, in both languages, so that a font is loaded with all the characters it needs.</summary>
    public static IEnumerable<string> AllTexts() =>
        LoadTips.English
            .Concat(LoadTips.Japanese)
            .Concat(TitleTexts.All)
            .Concat(SoundTexts.All)
            .Concat(EndingTexts.All)
            .Concat(AlbumTexts.All)
            .Concat(PhotoBookTexts.All)
            .Concat(PlayTexts.All)
            .Concat(SaveTexts.All)
            .Concat(ResultTexts.All)
            .Concat(MenuTexts.All)
            .Concat(MotionTexts.All)
            .Concat(TutorialTexts.All)
            .Concat(KeyHelpTexts.All)
            .Concat(HowToTexts.All)
            .Concat(MenuTipsTexts.All);
}
