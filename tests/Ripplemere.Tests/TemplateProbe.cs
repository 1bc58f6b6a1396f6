using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;

namespace Ripplemere.Tests;

/// <summary>Builds a registered template on its own, and asks an animator what it declares, for the child-order tests.</summary>
public static class TemplateProbe
{
    public static GameObject Built(string path)
    {
        var t = new TestGame();
        GameSetup.Register(t.Game);
        return t.Game.Resources.Load(path)!.Build(t.Game);
    }

    /// <summary>True when the animator has the boolean parameter (an undeclared one never reads true).</summary>
    public static bool Declares(Animator animator, string parameter)
    {
        animator.SetBool(parameter, true);
        return animator.GetBool(parameter);
    }
}
