namespace Ripplemere.Session;

/// <summary>
/// Texts of the play interface for every value a figure can show, made together once per run, away from the
/// main loop: a figure that changes every few frames would otherwise make a new text each time it changes.
/// Until the table is made, <see cref="Made"/> is null and the figure writes its text out as before.
/// </summary>
public sealed class TextTable(int count, Func<int, string> write)
{
    private string[]? texts;

    /// <summary>The table, or null while it is not made yet.</summary>
    public string[]? Made => Volatile.Read(ref texts);

    /// <summary>Starts making the table on a worker, so that no frame waits for it.</summary>
    public void MakeAhead()
    {
        if (Made is null) ThreadPool.QueueUserWorkItem(static table => table.MakeNow(), this, preferLocal: false);
    }

    /// <summary>Makes the table on the calling thread, unless it is made.</summary>
    public void MakeNow()
    {
        if (Made is not null) return;
        var made = new string[count];
        for (int i = 0; i < count; i++) made[i] = write(i);
        Volatile.Write(ref texts, made);
    }
}
