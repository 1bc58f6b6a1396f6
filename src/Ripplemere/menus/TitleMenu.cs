using Ripplemere.Engine.Core;
using Ripplemere.Session;

namespace Ripplemere.Menus;

/// <summary>The title screen's controller: when the title starts it counts the player's days of play in a row.</summary>
public sealed class TitleMenu : Component
{
    protected override void Start() => LogInCounter.Count(Game.Store, Game.Device.Today);
}
