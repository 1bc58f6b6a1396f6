using System.Globalization;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Scoring;

/// <summary>A bonus pop-up over the point gauge: "Bonus" and the bonus so far, on two text layers.</summary>
public sealed class BonusText : Component
{
    public const string IdleFlag = "idle_flg";

    /// <summary>The bonus to show.</summary>
    public int num;

    public static string Format(int bonus) => "Bonus\n+" + bonus.ToString(CultureInfo.InvariantCulture) + "pt";

    protected override void Start()
    {
        var text = Format(num);
        if (GetComponent<Text>() is { } back) back.Content = text;
        if (GameObject.ChildAt(0)?.GetComponent<Text>() is { } front) front.Content = text;
    }

    /// <summary>The pop has landed: the pop-up rests.</summary>
    public void Idle() => GetComponent<Animator>()?.SetBool(IdleFlag, true);
}
