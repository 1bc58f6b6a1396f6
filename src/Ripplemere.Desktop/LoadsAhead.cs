namespace Ripplemere.Desktop;

/// <summary>
/// Things made on threads of their own for the window's thread, which asks after them each frame without waiting and takes
/// each once it is made. What is made for a key no longer wanted is freed once it is made, and at the end everything still
/// on its way is waited for and freed, so that nothing outlives what it was made for (a sound, the sound device).
/// </summary>
public sealed class LoadsAhead<TKey, TValue>(Action<TValue> free) : IDisposable where TKey : notnull
{
    private readonly Dictionary<TKey, Task<TValue>> onTheirWay = new();
    private readonly List<TKey> finished = new();

    /// <summary>
    /// Starts making the value for <paramref name="key"/> on a thread of its own unless it is on its way already. Not on the
    /// shared workers: a scene starts by queueing its pictures' painting there, and a tune made there would wait behind
    /// all of it.
    /// </summary>
    public void Start(TKey key, Func<TValue> make)
    {
        if (!IsOnItsWay(key)) onTheirWay[key] = Task.Factory.StartNew(make, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>True from <see cref="Start"/> until the value is taken or freed; a caller asking every frame checks this first, so it makes no new maker each frame.</summary>
    public bool IsOnItsWay(TKey key) => onTheirWay.ContainsKey(key);

    /// <summary>
    /// True, with the value (then the caller's to free), once the value for <paramref name="key"/> is made; false while it
    /// is being made or when none was started. A making that failed throws its fault here, once.
    /// </summary>
    public bool TryTake(TKey key, out TValue value)
    {
        value = default!;
        if (!onTheirWay.TryGetValue(key, out var task) || !task.IsCompleted) return false;
        onTheirWay.Remove(key);
        value = task.GetAwaiter().GetResult();
        return true;
    }

    /// <summary>Frees the values made for keys <paramref name="wanted"/> no longer wants (a value still being made is freed on a later call).</summary>
    public void FreeUnwanted(Predicate<TKey> wanted)
    {
        if (onTheirWay.Count == 0) return;
        finished.Clear();
        foreach (var (key, task) in onTheirWay)
            if (task.IsCompleted && !wanted(key)) finished.Add(key);
        foreach (var key in finished)
        {
            onTheirWay.Remove(key, out var task);
            if (task!.IsCompletedSuccessfully) free(task.Result);
        }
    }

    /// <summary>Waits for everything on its way and frees it; a making that failed left nothing to free.</summary>
    public void Dispose()
    {
        foreach (var task in onTheirWay.Values)
        {
            Task.WaitAny(task);
            if (task.IsCompletedSuccessfully) free(task.Result);
        }
        onTheirWay.Clear();
    }
}
