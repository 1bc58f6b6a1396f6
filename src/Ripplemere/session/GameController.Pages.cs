using Ripplemere.Album;
using Ripplemere.Guidance;
using Ripplemere.Menus;
using Ripplemere.Content;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Session;

/// <summary>
/// The pages over the play screen: the in-game menu, the tip page, the start-up hints and the
/// back-to-title confirmation. One page at a time is kept in <see cref="stopObj"/>; pausing sets the
/// time scale to 0.
/// </summary>
public sealed partial class GameController
{
    /// <summary>Opens the in-game menu, or closes the page that is open.</summary>
    public void MenuOpen()
    {
        if (stopTime || Adjust_flg)
        {
            DestroyStopObj();
            Time.TimeScale = 1f;
            menu_flg = false;
            // The folded motion panel runs the game with stopTime clear: closing its menu must leave
            // play running, not flip it into a paused state with no page.
            Adjust_flg = false;
            stopTime = false;
            return;
        }
        if (Mainmenu is null) return;
        var menu = Game.Instantiate(Mainmenu, Transform.Position);
        if (menu.GetComponent<MenuCtrl>() is { } ctrl) ctrl.GameCtrl = GameObject;
        LeaveByMenuButton(menu);
        Time.TimeScale = 0f;
        menu_flg = true;
        stopObj = menu;
        stopTime = true;
    }

    /// <summary>Opens the tip page for tip <paramref name="num"/>, or closes the page that is open.</summary>
    public void HowToOpen(int num)
    {
        if (stopTime)
        {
            DestroyStopObj();
            menu_flg = false;
            Time.TimeScale = 1f;
        }
        else if (HowToCvs is not null)
        {
            CloseFoldedMenu();
            var page = Game.Instantiate(HowToCvs, Transform.Position);
            if (page.GetComponent<MenuCtrl>() is { } ctrl) ctrl.GameCtrl = GameObject;
            LeaveByMenuButton(page);
            if (page.ChildAt(0, 0)?.GetComponent<Tutorial>() is { } tutorial) tutorial.TipsNumber = num;
            menu_flg = true;
            start_flg = true;
            Time.TimeScale = 0f;
            stopObj = page;
        }
        stopTime = !stopTime;
    }

    /// <summary>Opens or turns a start-up hint page of the first-run tutorial; the time scale is left alone.</summary>
    public void StartTips(int num)
    {
        if (stopTime)
        {
            DestroyStopObj();
            if (num != 0)
            {
                menu_flg = false;
            }
            else
            {
                TipsNumber = 1;
                stopObj = SpawnHint(TipsNumber);
                stopTime = !stopTime;
            }
        }
        else
        {
            startTips_flg = true;
            stopObj = SpawnHint(num);
            menu_flg = true;
            start_flg = true;
        }
        FlagString.TutorialTips(Game.Store);
        stopTime = !stopTime;
    }

    private GameObject? SpawnHint(int number)
    {
        if (PlainPage is null) return null;
        var page = Game.Instantiate(PlainPage, Transform.Position);
        if (page.GetComponentInChildren<Tips>(includeInactive: true) is { } tips)
        {
            tips.jp = jp;
            tips.num = number;
        }
        return page;
    }

    /// <summary>The Back key: the confirmation in play, closing the menu or tip page, nothing otherwise.</summary>
    private void BackKey()
    {
        if (!Game.Input.BackPressed) return;
        // Behind a folded motion panel the game runs, but the menu is still open: the key closes it.
        if (Adjust_flg)
        {
            MenuOpen();
            return;
        }
        if (!stopTime)
        {
            ToggleBackToTitle();
            return;
        }
        if (menu_flg && stopObj?.GetComponent<MenuCtrl>() is { TipsOpen: false })
        {
            DestroyStopObj();
            Time.TimeScale = 1f;
            menu_flg = false;
            stopTime = !stopTime;
        }
    }

    /// <summary>While the result panel is open, a press or the Back key takes its photo award one step on, once its banner has arrived.</summary>
    private void PhotoAdvance()
    {
        if (!stopTime || menu_flg || !PhotoDisplay_flg) return;
        if (!Game.Input.PrimaryDown && !Game.Input.BackPressed) return;
        if (PhotoView?.GetComponent<NewPhoto>() is { intro_flg: true } award) award.PhotoDisplay();
    }

    private void ToggleBackToTitle()
    {
        if (backToFlg)
        {
            DestroyStopObj();
            Time.TimeScale = 1f;
        }
        else if (UICanvas is not null)
        {
            var confirmation = Game.Resources.Load(MenuCtrl.BackToInfoPath);
            if (confirmation is not null)
            {
                var dialog = Game.Instantiate(confirmation, UICanvas.Transform.Position, 0f, UICanvas.Transform);
                dialog.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                dialog.Transform.LocalScale = System.Numerics.Vector3.One;
                if (dialog.GetComponent<BackTo>() is { } backTo)
                {
                    backTo.jp = jp;
                    backTo.single = true;
                }
                stopObj = dialog;
            }
            Time.TimeScale = 0f;
        }
        backToFlg = !backToFlg;
    }

    /// <summary>
    /// The menu runs the game behind its folded motion panel; anything else that opens over play (a tip, the
    /// result panel) closes that menu first, so that one page at a time is open and tracked.
    /// </summary>
    private void CloseFoldedMenu()
    {
        if (!Adjust_flg) return;
        DestroyStopObj();
        Adjust_flg = false;
        menu_flg = false;
    }

    /// <summary>
    /// A page the menu button closes (the menu, a tip page opened over play) takes every press on it, on its
    /// backdrop (child 0) too, but those on the menu button.
    /// </summary>
    private void LeaveByMenuButton(GameObject page)
    {
        if (page.GetComponent<Canvas>() is not { } canvas) return;
        canvas.TakesPresses = true;
        canvas.PassThrough = UICanvas?.ChildAt(0, PlayInterface.MenuButton)?.GetComponent<Image>();
        if (page.ChildAt(0)?.GetComponent<Image>() is { } backdrop) backdrop.RaycastTarget = true;
    }

    private void DestroyStopObj()
    {
        if (stopObj is not null) Game.Destroy(stopObj);
        stopObj = null;
    }
}
