using Ripplemere.Engine.Core;
using Ripplemere.World;

namespace Ripplemere.Content.Templates;

/// <summary>Registers the puddle's creatures at their content slots: water insects, the crayfish and the frog.</summary>
public static class CreatureTemplates
{
    public static void Register(Game game)
    {
        game.Resources.RegisterTemplate(ContentSlot.Path(ContentSlot.Insect), InsectTemplates.Create(game));
        game.Resources.RegisterTemplate(ContentSlot.Path(ContentSlot.Crayfish), CrayfishTemplate.Create(game));
        game.Resources.RegisterTemplate(ContentSlot.Path(ContentSlot.Frog), FrogTemplate.Create(game));
    }
}
