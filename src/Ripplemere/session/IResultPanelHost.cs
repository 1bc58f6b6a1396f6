namespace Ripplemere.Session;

/// <summary>
/// The play screen's interface as the session reaches it at a checkpoint: it opens the result panel
/// for the fellows brought in (storing the records of the leg) and closes it again.
/// </summary>
public interface IResultPanelHost
{
    void panelOpen(int num);

    void panelClose();
}
