using Ripplemere.Engine.Storage;

// Saves one string and then waits to be killed: the test that starts this program reads the
// value back after the kill, to show that a write is on disk as soon as it returns.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: Ripplemere.StoreProbe DATA_DIR KEY VALUE");
    return 2;
}
var opened = new ProgressStoreOpener(() => DateTime.Now).Open(args[0]);
if (opened is not { Outcome: ProgressOutcome.Opened, Store: { } store })
{
    Console.Error.WriteLine($"progress not opened: {opened.Outcome}");
    return 1;
}
store.SetString(args[1], args[2]);
Console.WriteLine("written");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
return 0;
