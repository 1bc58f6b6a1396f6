using Ripplemere.Engine.Animation;

namespace Ripplemere.Motion;

/// <summary>
/// A boolean animator parameter set every frame, by the slot its name was found in: the name is looked up
/// again only when the animator plays another controller, whose slots may differ.
/// </summary>
public struct KeptParameter(string name)
{
    private AnimatorController? slotsOf;
    private int slot;

    /// <summary>As <see cref="Animator.SetBool(string, bool)"/> with the parameter's name.</summary>
    public void Set(Animator animator, bool value)
    {
        var controller = animator.Controller;
        if (controller is null) return;
        if (!ReferenceEquals(controller, slotsOf))
        {
            slotsOf = controller;
            slot = controller.ParameterIndex(name);
        }
        animator.SetBool(slot, value);
    }
}
