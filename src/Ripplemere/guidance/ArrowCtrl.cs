using System.Numerics;
using Ripplemere.Creatures;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;

namespace Ripplemere.Guidance;

/// <summary>
/// The pointer arrow of play, a child of what it points at. Every frame it turns so that its tip points
/// from the view centre (where the leader is) toward its target, and sits <see cref="r"/> short of the
/// target on the leader's side; its first child, where its label is shown, lies farther toward the leader.
/// An arrow on a microorganism goes as soon as there is any light, and hides while the microorganism is under a stone.
/// </summary>
public sealed class ArrowCtrl : Component
{
    /// <summary>What the arrow's parent is named when it points at a microorganism.</summary>
    public const string MicroorganismName = Chlorella.ChlorellaTag;

    private const float Degrees = 57.29578f;

    /// <summary>The label's template.</summary>
    public Template? tx;

    /// <summary>World units between the arrow and its target.</summary>
    public float r;

    /// <summary>Degrees from straight up to the target, clockwise.</summary>
    public float angle;

    /// <summary>World units from the arrow to its label, across and up.</summary>
    public float txw;

    public float txh;

    private SpriteRenderer? picture;
    private Chlorella? microorganism;
    private LumenCtrl? light;

    protected override void Start()
    {
        r = 0.7f;
        txw = 1.8f;
        txh = 1f;
        picture = GetComponent<SpriteRenderer>();
        if (GameObject.Parent is { Name: MicroorganismName } parent) microorganism = parent.GetComponent<Chlorella>();
        light = PlaySession.Of(Game)?.GetComponent<LumenCtrl>();
    }

    protected override void Update()
    {
        if (GameObject.Parent is { Name: MicroorganismName })
        {
            if (light is { Lm: > 0 })
            {
                Game.Destroy(GameObject);
                return;
            }
            bool hidden = microorganism is { hide_flg: true };
            if (picture is not null) picture.Enabled = !hidden;
            if (hidden) return;
        }
        RotationSet();
        PositionSet();
    }

    /// <summary>Turns the arrow's tip from the view centre toward the target.</summary>
    public void RotationSet()
    {
        var target = TargetPosition();
        angle = MathF.Atan2(target.X, target.Y) * Degrees;
        Transform.Rotation = -angle;
    }

    /// <summary>Puts the arrow short of the target on the leader's side, and its label anchor beyond it.</summary>
    public void PositionSet()
    {
        var target = TargetPosition();
        float theta = (-90f - angle) / Degrees;
        float cos = MathF.Cos(theta), sin = MathF.Sin(theta);
        var at = target + new Vector3(cos * r, sin * r, 0f);
        Transform.Position = at;
        if (GameObject.ChildCount > 0) GameObject.Child(0).Transform.Position = at + new Vector3(cos * txw, sin * txh, 0f);
    }

    private Vector3 TargetPosition() => GameObject.Parent is { } target ? target.Transform.Position : Vector3.Zero;
}
