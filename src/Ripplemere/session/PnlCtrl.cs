using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

using Ripplemere.Content.Templates;
using Ripplemere.Scoring;
using Ripplemere.Session;

namespace Ripplemere.Session;

/// <summary>The data of one checkpoint result panel, on its first child, where the panel's parts find it.</summary>
public sealed class PnlCtrl : Component
{
    /// <summary>The fish row: the fellows brought in.</summary>
    public Text? tx;

    /// <summary>The distance row: the leg swum.</summary>
    public Text? tx2;

    /// <summary>The session controller's object.</summary>
    public GameObject? GameCtrl;

    /// <summary>Fellows brought to the exit (the leader is not counted).</summary>
    public int fish;

    /// <summary>The leg's distance in metres, to two decimals.</summary>
    public float mile;
}
