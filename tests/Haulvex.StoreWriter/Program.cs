using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Storage;
using Haulvex.StoreWriter;

// Saves generation after generation of settings into a folder until it is killed, printing
// "committed N" once generation N is on disk. The kill test checks that a store opened after a
// kill at any moment holds one complete generation, no older than the last one printed.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Haulvex.StoreWriter <folder>");
    return 2;
}

// The test keeps stdin open; when it goes away (the test run ended or crashed), so does the writer.
new Thread(() =>
{
    while (Console.In.Read() >= 0) { }
    Environment.Exit(0);
}) { IsBackground = true }.Start();

var log = new MemoryLog();
using var store = new FileSettingsStore(args[0], log);
if (store.IsReadOnly)
{
    Console.Error.WriteLine("the folder is locked by another copy");
    return 1;
}

var generation = Generation.Read(store);
if (generation < 0)
{
    Console.Error.WriteLine("the store holds no complete generation");
    return 1;
}
Console.WriteLine($"ready {generation}");
while (true)
{
    generation++;
    Generation.Write(store, generation);
    store.Flush();
    if (store.IsDirty)
    {
        Console.Error.WriteLine(string.Join("\n", log.Lines));
        return 1;
    }
    Console.WriteLine($"committed {generation}");
}
