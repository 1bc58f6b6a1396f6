using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Creatures;

/// <summary>
/// Holds an interface control back until the panel it belongs to has finished its entrance: type 0 hides
/// the control's image and stops its button, type 1 only hides its image; once the animation on child 0 of
/// the control's parent reports "idle", both come back. Other types leave the control alone.
/// </summary>
public sealed class Idle : Component
{
    /// <summary>Animation parameter set when the entrance animation has ended.</summary>
    public const string IdleFlag = "idle";

    public int type;

    private Image? image;
    private Button? button;
    private Animator? entrance;

    protected override void Start()
    {
        image = GetComponent<Image>();
        button = GetComponent<Button>();
        var parent = GameObject.Parent;
        entrance = parent is { ChildCount: > 0 } ? parent.Child(0).GetComponent<Animator>() : null;
        if (type is not (0 or 1)) return;
        if (image is not null) image.Enabled = false;
        if (type == 0 && button is not null) button.Enabled = false;
    }

    protected override void Update()
    {
        if (type is not (0 or 1) || entrance is null || !entrance.GetBool(IdleFlag)) return;
        if (image is not null) image.Enabled = true;
        if (type == 0 && button is not null) button.Enabled = true;
    }
}
