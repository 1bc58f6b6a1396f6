using System.Collections;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Session;

/// <summary>The two ends of a leg: the result panel around a checkpoint, and the loss of every fellow when the time runs out.</summary>
public sealed partial class GameController
{
    /// <summary>Seconds of game time after a continue before the stopped timer's gauge is put away.</summary>
    private const float GaugeLinger = 3f;

    /// <summary>Fellows that must vanish in one timeout before it brings its photo.</summary>
    private const int ManyVanished = 9;

    /// <summary>
    /// Opens the result panel of <paramref name="ob"/> (the play screen's interface) for <paramref name="num"/>
    /// fellows and freezes the puddle, or, when a panel is open, closes it and lets the puddle run again.
    /// </summary>
    public void GameStop(int num, GameObject? ob)
    {
        var host = ob?.GetComponent<IResultPanelHost>();
        if (stopTime)
        {
            host?.panelClose();
            Time.TimeScale = 1f;
        }
        else
        {
            CloseFoldedMenu();
            host?.panelOpen(num);
            Time.TimeScale = 0f;
            stopObj = ob;
        }
        stopTime = !stopTime;
    }

    /// <summary>
    /// The result panel's continue: play resumes. The stopped timer's digits go at once (the finished leg's
    /// time must not read as the new leg's), its gauge a little later.
    /// </summary>
    public void Restart()
    {
        GameStop(0, stopObj);
        if (!gameTimer_flg) ClearTimerText();
        StartCoroutine(PutGaugeAway());
    }

    /// <summary>The group timer ran out: every fellow vanishes, from the tail of the school to the leader.</summary>
    public void Liquidation()
    {
        while (Gfish_ary.Count > 1)
        {
            if (!AlbumSlotAcquired(29))
            {
                liq_int++;
                if (liq_int > ManyVanished)
                {
                    tmpAlbum(5);
                    liq_int = 0;
                }
            }
            int last = Gfish_ary.Count - 1;
            if (vanishParticle is not null) Game.Instantiate(vanishParticle, Gfish_ary[last].Transform.Position);
            GfishDestroyer(last);
        }
        liq_int = 0;
        lose_int++;
    }

    private IEnumerator PutGaugeAway()
    {
        yield return new WaitForSeconds(GaugeLinger);
        // A fellow hatched meanwhile has started the next leg's timer: that one stays.
        if (gameTimer_flg) yield break;
        HideGauge();
        ClearTimerText();
    }

    /// <summary>Hides the gauge's fill, frame and warning (its images 0, 1 and 2).</summary>
    private void HideGauge()
    {
        if (CountGauge is null) return;
        for (int i = 0; i < 3 && i < CountGauge.ChildCount; i++)
            if (CountGauge.Child(i).GetComponent<Image>() is { } image) image.Enabled = false;
    }
}
