using System.Numerics;
using Ripplemere.Album;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Menus;

/// <summary>On every page of the menu: forwards the page's buttons to the menu's root.</summary>
public sealed partial class ObjectReciver : Component
{
    /// <summary>Canvas units per second the list is flung toward its end (or back to its start).</summary>
    public const float ScrollFling = 3000f;

    /// <summary>The menu's root object, set when the page is created.</summary>
    public GameObject? Menu;

    private MenuCtrl? Ctrl => Menu?.GetComponent<MenuCtrl>();

    /// <summary>A new page of the menu: an interface object over the whole screen carrying its forwarder.</summary>
    public static GameObject NewPage(string name, out ObjectReciver reciver)
    {
        var page = new GameObject(name, ui: true);
        page.RectTransform!.Stretch();
        reciver = page.AddComponent<ObjectReciver>();
        return page;
    }

    public void SubMainMenuOpen() => Ctrl?.MainMenuOpen();

    public void SubSoundSetting() => Ctrl?.SoundSetting();

    public void SubPhotoCollection() => Ctrl?.PhotoCollection();

    public void SubHowToOpen() => Ctrl?.HowToOpen();

    public void SubSettings() => Ctrl?.SettingOpen();

    public void SubMovAdjustOpen() => Ctrl?.MovAdjustOpen();

    public void SubReturnGame() => Ctrl?.ReturnGame();


    /// <summary>Asks whether to leave for the title, on a dialog laid over the whole menu.</summary>
    public void BackToTitle()
    {
        if (GameObject.Parent?.Parent is not { } root || root.GetComponent<MenuCtrl>() is not { BackToInfo: { } template } ctrl) return;
        var dialog = Game.Instantiate(template, root.Transform.Position, 0f, root.Transform);
        dialog.Transform.LocalScale = Vector3.One;
        dialog.Transform.LocalPosition = Vector3.Zero;
        if (dialog.GetComponent<BackTo>() is { } backTo) backTo.jp = ctrl.Session?.jp ?? false;
    }

    /// <summary>The photo list's arrow: flings the list toward its end, or back to its start once it has reached the end.</summary>
    public void ScrollDownBt()
    {
        if (GameObject.ChildAt(PhotoCount.ScrollView)?.GetComponent<ScrollView>() is not { } list) return;
        bool atEnd = GameObject.ChildAt(PhotoBookTemplates.CountChild)?.GetComponent<PhotoCount>() is { rev_flg: true };
        list.Velocity = new Vector2(0f, atEnd ? -ScrollFling : ScrollFling);
    }
}
