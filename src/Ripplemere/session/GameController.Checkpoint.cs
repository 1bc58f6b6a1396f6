using Ripplemere.Engine.Ui;

namespace Ripplemere.Session;

/// <summary>The session's side of a checkpoint: the entry applied while the school swims into an exit.</summary>
public sealed partial class GameController
{
    /// <summary>Resets the leg's counters, ends any danger and stops the group timer.</summary>
    public void CheckpointEntry()
    {
        ameCount = 0;
        frogBreak = 0;
        if (lose_int < 2)
        {
            lose_int = 0;
        }
        else if (!AlbumSlotAcquired(30) && AlbumScratch.TmpAlbum[6] == 0)
        {
            tmpAlbum(6);
            lose_int = 0;
        }
        dengr_flg = false;
        DengerTime = 0f;
        if (!gameTimer_flg) return;
        StopGroupTimer();
        TimerAdBt(false);
    }

    /// <summary>Shows or hides the add-time button with its label.</summary>
    public void TimerAdBt(bool flg)
    {
        if (AddTimeBt is null) return;
        if (AddTimeBt.GetComponent<Image>() is { } image) image.Enabled = flg;
        if (AddTimeBt.GetComponent<Button>() is { } button) button.Enabled = flg;
        if (AddTimeBt.ChildAt(0)?.GetComponent<Text>() is not { } label) return;
        label.Enabled = flg;
        label.Content = jp ? "30秒追加" : "ReturnTime30s";
    }
}
