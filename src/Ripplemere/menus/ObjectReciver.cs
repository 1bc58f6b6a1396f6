using System.Numerics;
using Ripplemere.Engine.Core;

namespace Ripplemere.Menus;

/// <summary>On every page of the menu: forwards the page's buttons to the menu's root.</summary>
public sealed class ObjectReciver : Component
{
    /// <summary>The menu's root object, set when the page is created.</summary>
    public GameObject? Menu;

    private MenuCtrl? Ctrl => Menu?.GetComponent<MenuCtrl>();

    public void SubMainMenuOpen() => Ctrl?.MainMenuOpen();

    public void SubMovAdjustOpen() => Ctrl?.MovAdjustOpen();

    public void SubReturnGame() => Ctrl?.ReturnGame();

    public void SubHowToOpen() => Ctrl?.HowToOpen();

    /// <summary>Asks whether to leave for the title, on a dialog laid over the whole menu.</summary>
    public void BackToTitle()
    {
        if (GameObject.Parent?.Parent is not { } root || root.GetComponent<MenuCtrl>() is not { BackToInfo: { } template } ctrl) return;
        var dialog = Game.Instantiate(template, root.Transform.Position, 0f, root.Transform);
        dialog.Transform.LocalScale = Vector3.One;
        dialog.Transform.LocalPosition = Vector3.Zero;
        if (dialog.GetComponent<BackTo>() is { } backTo) backTo.jp = ctrl.Session?.jp ?? false;
    }
}
