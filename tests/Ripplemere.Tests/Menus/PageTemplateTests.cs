/*
 * Builds the play scene and the page templates and checks which component sits at which child
 * index, because the game reaches these widgets by position and a moved child would silently hand
 * it the wrong one. The play scene is read through PlayScene, while the pages are made alone from
 * their resource paths with Built; Declares tells whether an Animator has a parameter of a given
 * name. Indices come mostly from the constants the game code itself exposes, so a change of order
 * has to be made in the template and in the constant together.
 */
using Ripplemere.Content;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using Ripplemere.Guidance;
using Ripplemere.Menus;
using Ripplemere.Session;
using Ripplemere.Tests.Session;
using static Ripplemere.Tests.TemplateProbe;

namespace Ripplemere.Tests.Menus;

/// <summary>The child order of the play screen's interface and of the pages: the places the code reaches by index.</summary>
public sealed class PageTemplateTests
{
    [Fact]
    public void The_play_interface_holds_one_panel_with_its_controls_in_order()
    {
        var s = new PlayScene(PlayScene.LaterRun);
        var ui = s.Session.UICanvas!;
        Assert.NotNull(ui.GetComponent<Canvas>());
        Assert.Equal(1, ui.ChildCount);
        var panel = s.Panel;

        var menu = panel.Child(PlayInterface.MenuButton);
        Assert.NotNull(menu.GetComponent<Button>());
        Assert.NotNull(menu.GetComponent<Image>());
        Assert.NotNull(menu.Child(0).GetComponent<Image>());

        var gauge = panel.Child(PlayInterface.Gauge);
        // The session holds its own reference to the gauge beside the index; both must lead to the
        // same object, or code using one would miss what code using the other changes. The flush,
        // the digits and the add-time button are held to the same rule below.
        Assert.Same(s.Session.CountGauge, gauge);
        Assert.All(Enumerable.Range(0, 3), i => Assert.NotNull(gauge.Child(i).GetComponent<Image>()));
        // The third image of the gauge is also the warning, so it needs an Animator with both
        // flags besides its Image.
        var warning = gauge.Child(2).GetComponent<Animator>()!;
        Assert.True(Declares(warning, "blink_flg"));
        Assert.True(Declares(warning, "fast_flg"));

        Assert.Same(s.Session.CounterFlush, panel.Child(PlayInterface.Flush));
        Assert.True(Declares(panel.Child(PlayInterface.Flush).GetComponent<Animator>()!, "flash_flg"));

        var digits = panel.Child(PlayInterface.Digits);
        Assert.Same(s.Session.CountTx, digits);
        // The count is exact, so the check that follows covers every digit slot and no child
        // without a Text can sit among them.
        Assert.Equal(PlayInterface.DigitSlots, digits.ChildCount);
        Assert.All(digits.Transform.Children, d => Assert.NotNull(d.GameObject.GetComponent<Text>()));

        // These two are in place from the start but switched off: button, picture and label are
        // each disabled while the object stays in the panel, which keeps the indices of its
        // neighbours unchanged.
        foreach (int hidden in new[] { PlayInterface.AddTime, PlayInterface.Rescue })
        {
            var button = panel.Child(hidden);
            Assert.False(button.GetComponent<Button>()!.Enabled);
            Assert.False(button.GetComponent<Image>()!.Enabled);
            Assert.False(button.Child(0).GetComponent<Text>()!.Enabled);
        }
        Assert.Same(s.Session.AddTimeBt, panel.Child(PlayInterface.AddTime));
        Assert.Equal(PlayTexts.NoDistance, panel.Child(PlayInterface.Distance).GetComponent<Text>()!.Content);
        Assert.Same(s.Session.Zen_Bt, panel.Child(PlayInterface.SafeTravel).GetComponent<Image>());
        Assert.Same(s.Session.Zen_Def, s.Session.Zen_Bt!.Sprite);
        // The exact total catches a child added at the end, which would leave all the indexed
        // checks above passing.
        Assert.Equal(9, panel.ChildCount);
    }

    [Fact]
    public void The_scene_supplies_every_reference_of_the_session()
    {
        var s = new PlayScene();
        s.T.Run();
        var c = s.Session;
        object?[] references =
        [
            c.Block, c.StageBase, c.Enemy, c.Ripple, c.MainCam, c.MainFishPos, c.RespawnPoint, c.ExitParticle,
            c.WallCrashParticle, c.vanishParticle, c.GfishGrow, c.CountGauge, c.AddTimeBt, c.CounterFlush, c.CountTx,
            c.UICanvas, c.Mainmenu, c.PlainPage, c.HowToCvs, c.Zen_Def, c.Zen_On, c.Zen_Bt,
        ];
        Assert.All(references, Assert.NotNull);
        Assert.Equal("MainCamera", c.MainCam!.Tag);
        // A mask of 0 has no layer bit set, so this child camera selects no layer to draw.
        Assert.Equal(0, c.MainCam.Child(0).GetComponent<Ripplemere.Engine.Rendering.Camera>()!.CullingMask);
        Assert.NotNull(c.GetComponent<Ripplemere.Creatures.LumenCtrl>()!.Dark);
    }

    [Fact]
    public void The_menu_root_holds_the_status_page_with_its_readings_and_buttons_in_order()
    {
        var root = Built(MenuTemplates.MainmenuPath);
        var ctrl = root.GetComponent<MenuCtrl>()!;
        Assert.NotNull(root.GetComponent<Canvas>());
        // Templates are compared by name in a fixed order; an unset one yields null through
        // t?.Name, so the failure shows which place is empty instead of throwing.
        Assert.Equal(["MainMenu", "SoundMenu", "PhotoMenu", "PhotoMenu2", "BackToInfo", "HowToMenu", "SettingMenu", "MovAdjustMenu"],
            new[] { ctrl.MainMenu, ctrl.SoundMenu, ctrl.PhotoMenu, ctrl.PhotoMenu2, ctrl.BackToInfo, ctrl.HowToMenu, ctrl.SettingMenu, ctrl.MovAdjustMenu }
                .Select(t => t?.Name));

        var page = root.ChildAt(0, 0)!;
        Assert.NotNull(page.GetComponent<MainMenu>());
        // The page's receiver must point at the root it was built in, not at another menu, since
        // that is the object it knows as its menu.
        Assert.Same(root, page.GetComponent<ObjectReciver>()!.Menu);
        var readings = page.Child(0);
        Assert.Equal("Mainmenu", readings.Name);
        foreach (int i in new[] { MainMenu.Points, MainMenu.LevelText, MainMenu.DistanceRecord, MainMenu.TotalDistance, MainMenu.FishRecord, MainMenu.TotalFish })
            Assert.NotNull(readings.Child(i).GetComponent<Text>());
        Assert.NotNull(readings.Child(MainMenu.LevelBar).GetComponent<Image>());
        Assert.NotNull(readings.Child(MainMenu.Caption).GetComponent<Image>());
        foreach (int i in new[] { MenuTemplates.ReturnButton, MenuTemplates.SettingsButton, MainMenu.PhotoBookButton, MenuTemplates.BackToTitleButton, MenuTemplates.HowToButton })
            Assert.NotNull(page.Child(i).GetComponent<Button>());
        Assert.NotNull(page.ChildAt(MainMenu.PhotoBookButton, 0)!.GetComponent<Image>());
    }

    [Fact]
    public void The_confirmation_has_its_question_first_then_yes_and_no()
    {
        // All three parts hang below the dialog's first child: the question at 0, yes at 1 and no
        // at 2.
        var dialog = Built(MenuCtrl.BackToInfoPath);
        Assert.NotNull(dialog.GetComponent<BackTo>());
        Assert.NotNull(dialog.ChildAt(0, 0)!.GetComponent<Text>());
        Assert.NotNull(dialog.ChildAt(0, 1)!.GetComponent<Button>());
        Assert.NotNull(dialog.ChildAt(0, 2)!.GetComponent<Button>());
    }

    [Fact]
    public void The_tip_page_has_its_tutorial_card_at_child_zero_zero_with_picture_and_text()
    {
        var root = Built(GuidanceTemplates.HowToCvsPath);
        Assert.NotNull(root.GetComponent<MenuCtrl>());
        var card = root.ChildAt(0, 0)!;
        var tutorial = card.GetComponent<Tutorial>()!;
        Assert.Same(root, card.GetComponent<ObjectReciver>()!.Menu);
        // At least one entry for each tutorial text, so an index that is valid for the texts is
        // valid here too; a longer array is allowed.
        Assert.True(tutorial.Tips.Length >= TutorialTexts.Count);
        Assert.NotNull(tutorial.Tips[12]);
        Assert.NotNull(card.Child(GuidanceTemplates.CloseButton).GetComponent<Button>());
        Assert.NotNull(card.Child(Tutorial.Picture).GetComponent<Image>());
        Assert.NotNull(card.Child(Tutorial.Words).GetComponent<Text>());
    }

    [Fact]
    public void The_hint_page_has_its_animated_picture_then_its_text()
    {
        var root = Built(GuidanceTemplates.PlainPagePath);
        Assert.NotNull(root.GetComponent<Tips>());
        Assert.True(Declares(root.ChildAt(0, 0)!.GetComponent<Animator>()!, "swip_flg"));
        Assert.NotNull(root.ChildAt(0, 1)!.GetComponent<Text>());
        // Unlike the menu root and the tip page, the hint carries no MenuCtrl, so a search for
        // open menus by that component does not find it.
        Assert.Null(root.GetComponent<MenuCtrl>());
    }
}
