/*
 * Checks LoadsAhead, which makes values by key in the background and passes them to the caller
 * through TryTake. Start begins a making, TryTake polls without blocking, and FreeUnwanted and
 * Dispose give values nobody took to the freeing function passed to the constructor. The tests
 * record freed values in a list and use gates to hold a making unfinished, so the order of events
 * does not depend on timing.
 */
using Ripplemere.Desktop;

namespace Ripplemere.Tests.Desktop;

/// <summary>A tune's sound made on a worker: handed over once made and never waited for; never lost, never freed twice.</summary>
public sealed class LoadsAheadTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void AValueIsHandedOverOnceWhenMadeAndNotWaitedFor()
    {
        var freed = new List<string>();
        using var loads = new LoadsAhead<string, string>(freed.Add);
        using var gate = new ManualResetEventSlim();
        int makings = 0;
        loads.Start("bgm", () =>
        {
            Interlocked.Increment(ref makings);
            gate.Wait(Patience);
            return "bgm sound";
        });
        // The key is still on its way, so this second Start must be ignored; the value taken below
        // and the count of one show that it was.
        loads.Start("bgm", () => "a second making");

        Assert.False(loads.TryTake("bgm", out _));
        Assert.True(loads.IsOnItsWay("bgm"));
        gate.Set();
        Assert.Equal("bgm sound", TakeWhenMade(loads, "bgm"));
        Assert.False(loads.IsOnItsWay("bgm"));
        Assert.False(loads.TryTake("bgm", out _));
        Assert.Equal(1, makings);
        Assert.Empty(freed);
    }

    [Fact]
    public void AValueMadeForAKeyLetGoIsFreedOnceMadeAndNotHandedOver()
    {
        var freed = new List<string>();
        // Declared outside the loads' block so that it outlives them: their Dispose waits for
        // makings, which may still be using the gate.
        using var gate = new ManualResetEventSlim();
        using (var loads = new LoadsAhead<string, string>(freed.Add))
        {
            loads.Start("bgm", () =>
            {
                gate.Wait(Patience);
                return "bgm sound";
            });
            loads.Start("water", () => "water sound");
            Assert.Equal("water sound", TakeWhenMade(loads, "water"));

            loads.FreeUnwanted(_ => false);
            Assert.Empty(freed); // still being made
            gate.Set();
            // The value is made at some moment after the gate opens, so FreeUnwanted is repeated
            // until a call finds it finished.
            SpinWait.SpinUntil(() =>
            {
                loads.FreeUnwanted(_ => false);
                return freed.Count > 0;
            }, Patience);
            Assert.Equal(["bgm sound"], freed);
            Assert.False(loads.TryTake("bgm", out _));
        }
        // Dispose has run by now and must not free the value again. The water sound is absent
        // because a taken value belongs to its taker.
        Assert.Equal(["bgm sound"], freed);
    }

    [Fact]
    public void TheEndWaitsForWhatIsStillBeingMadeAndFreesIt()
    {
        var freed = new List<string>();
        var loads = new LoadsAhead<string, string>(freed.Add);
        loads.Start("bgm", () =>
        {
            Thread.Sleep(200);
            return "bgm sound";
        });
        // A failed making leaves nothing to free, and its exception must not escape from Dispose.
        loads.Start("ending", () => throw new InvalidOperationException("no samples"));

        loads.Dispose();

        Assert.Equal(["bgm sound"], freed);
    }

    [Fact]
    public void AMakingThatFailedHandsItsFaultOverOnce()
    {
        var freed = new List<string>();
        using var loads = new LoadsAhead<string, string>(freed.Add);
        loads.Start("bgm", () => throw new InvalidOperationException("no samples"));

        Exception? fault = null;
        SpinWait.SpinUntil(() =>
        {
            try
            {
                // TryTake rethrows the maker's own exception, not an AggregateException. Should it
                // hand over a value instead, the wait ends with fault still null and the message
                // check fails.
                return loads.TryTake("bgm", out _);
            }
            catch (InvalidOperationException e)
            {
                fault = e;
                return true;
            }
        }, Patience);

        Assert.Equal("no samples", fault?.Message);
        Assert.False(loads.TryTake("bgm", out _));
        Assert.Empty(freed);
    }

    [Fact]
    public void AValueIsMadeWhileTheSharedWorkersAreAllBusy()
    {
        using var loads = new LoadsAhead<string, string>(_ => { });
        // Not disposed: the queued work may still be waiting on it after the test.
        var busy = new ManualResetEventSlim();
        // Far more waiting work than there are shared workers, as when a scene queues its pictures' painting.
        int queued = Environment.ProcessorCount * 4;
        try
        {
            for (int i = 0; i < queued; i++) ThreadPool.QueueUserWorkItem(_ => busy.Wait(Patience));
            loads.Start("bgm", () => "bgm sound");
            // The blocked pool items give up only after 10 seconds, so a making that had to queue
            // behind them would miss this 2 second limit.
            Assert.Equal("bgm sound", TakeWhenMade(loads, "bgm", TimeSpan.FromSeconds(2)));
        }
        finally
        {
            busy.Set();
        }
    }

    private static string TakeWhenMade(LoadsAhead<string, string> loads, string key, TimeSpan? within = null)
    {
        string? value = null;
        // The successful TryTake also removes the value, so a key can be taken only once per
        // making. A maker's exception passes through to the test.
        Assert.True(SpinWait.SpinUntil(() => loads.TryTake(key, out value), within ?? Patience), $"'{key}' was not made in time");
        return value!;
    }
}
