using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Engine.Core;
using Ripplemere.Menus;
using Ripplemere.Tests.Session;

namespace Ripplemere.Tests.Menus;

/// <summary>The real play scene on a later run, play started by a first tap on the water, driven through presses on its widgets.</summary>
public sealed class MenuRig
{
    /// <summary>Frames (at 60 a second of real time) for a page to slide in or out.</summary>
    public const int SlideFrames = 40;

    /// <summary>A later run whose player has also had the menu tour (slot 11), so the menu opens straight to its pages.</summary>
    public const string TourSeen = "11000000000110000000";

    public MenuRig(bool japanese = false)
    {
        S = new PlayScene(TourSeen);
        S.T.Run();
        S.Session.jp = japanese;
        S.PressAt(Water);
    }

    /// <summary>A picture pixel on open water, away from every play button.</summary>
    public static readonly Vector2 Water = new(200f, 650f);

    public PlayScene S { get; }

    public Game Game => S.Game;

    /// <summary>The menus that exist (not being destroyed).</summary>
    public int Menus
    {
        get
        {
            int n = 0;
            foreach (var m in Game.All<MenuCtrl>())
                if (!m.GameObject.IsDestroyed && m.GameObject.Name == "Mainmenu") n++;
            return n;
        }
    }

    public MenuCtrl Menu => Game.All<MenuCtrl>().Single(m => !m.GameObject.IsDestroyed && m.GameObject.Name == "Mainmenu");

    /// <summary>The page in front: the last page of the holder that is not leaving.</summary>
    public GameObject Page
    {
        get
        {
            var holder = Menu.GameObject.Child(0);
            for (int i = holder.ChildCount - 1; i >= 0; i--)
                if (!holder.Child(i).IsDestroyed) return holder.Child(i);
            throw new Xunit.Sdk.XunitException("the menu shows no page");
        }
    }

    public void Notebook() => PressSettled(S.Panel.Child(PlayInterface.MenuButton));

    /// <summary>Presses a button of the page in front, found by name anywhere on the page.</summary>
    public void PressOnPage(string name) => PressSettled(Find(Page, name) ?? throw new Xunit.Sdk.XunitException($"no '{name}' on {Page.Name}"));

    public void PressSettled(GameObject widget)
    {
        S.Press(widget);
        S.T.Run(SlideFrames);
    }

    public static GameObject? Find(GameObject from, string name)
    {
        for (int i = 0; i < from.ChildCount; i++)
        {
            var child = from.Child(i);
            if (child.Name == name) return child;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }
}
