using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Art;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;
using Ripplemere.Menus;

// Stand-ins for the pages the photo book, the how-to book and the sound settings bring, with the parts of
// them the menu addresses. Each registers only where no real page is registered under its path.

namespace Ripplemere.Menus
{
    public static class PlaceholderPages
    {
        public static void Register(Game game)
        {
            Stand(game, MenuCtrl.HowToMenuPath, "HowToMenu", MenuTexts.HowToPlay, 5, page => page.AddComponent<Guidance.HowToPage>());
        }

        private static void Stand(Game game, string path, string name, Func<bool, string> caption, int parts, Action<GameObject>? fit = null)
        {
            if (game.Resources.Load(path) is not null) return;
            game.Resources.RegisterTemplate(path, new Template(name, g =>
            {
                bool jp = g.Device.IsJapanese;
                var font = jp ? TextFont.Japanese : TextFont.Latin;
                var page = new GameObject(name, ui: true);
                page.RectTransform!.Stretch();
                var reciver = page.AddComponent<ObjectReciver>();
                var card = Widgets.Image(page, "Sheet", PageArt.Card(g, 800, 900), new Vector2(0f, 80f), new Vector2(800f, 900f));
                card.RaycastTarget = false;
                Widgets.Text(card.GameObject, "Caption", caption(jp), new Vector2(0f, 250f), new Vector2(700f, 120f), 56,
                    WaterPalette.Tint(WaterPalette.Ink), TextAlignment.MiddleCenter, font);
                Widgets.Button(card.GameObject, "BackBt", ScreenArt.QuietButton(g), new Vector2(0f, -300f), new Vector2(400f, 120f),
                    MenuTexts.Back(jp), 44, WaterPalette.Tint(WaterPalette.Foam), font, reciver.SubMainMenuOpen);
                for (int i = 1; i < parts; i++) Widgets.Cover(page, $"Part{i}");
                fit?.Invoke(page);
                return page;
            }));
        }
    }
}

namespace Ripplemere.Guidance
{
    /// <summary>Stand-in: the how-to book's page turner.</summary>
    public sealed class HowToPage : Component
    {
        public int num = -1;
    }
}
