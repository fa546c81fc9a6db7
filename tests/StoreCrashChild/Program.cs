using Strongbox.Engine.Logging;
using Strongbox.Engine.Store;

// Opens the store at args[0] and raises "Counter" as fast as it can, printing each value only
// after its write returned. The parent kills this process at a random moment and checks that
// the last printed value survived.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: StoreCrashChild <store path>");
    return 64;
}

var errors = new MemoryLogSink();
var log = new Log(errors, new StandardErrorLogSink());
using var store = SqliteSettingsStore.Open(args[0], log);
if (errors.Lines.Count > 0 || !store.IsPersistent)
{
    return 2;
}

var stdout = Console.Out;
for (var counter = store.GetInt("Counter") + 1; ; counter++)
{
    store.SetInt("Counter", counter);
    if (errors.Lines.Count > 0)
    {
        return 3;
    }

    stdout.WriteLine(counter);
    stdout.Flush();
}
