using Motoca.Engine;

// Usage: StoreKillProbe <store file> <count>
// Writes "money" = 1..count (and a text beside it), printing "written N" after each write has
// returned, then waits forever. The test kills it with SIGKILL somewhere along the way.
if (args.Length != 2 || !int.TryParse(args[1], out var count))
{
    Console.Error.WriteLine("usage: StoreKillProbe <store file> <count>");
    return 2;
}

var store = new KeyValueStore(args[0]);
if (!store.IsPersistent)
{
    Console.Error.WriteLine("store did not open");
    return 1;
}
for (var i = 1; i <= count; i++)
{
    store.SetInt("money", i);
    store.SetString("Apelido", "piloto " + i);
    Console.Out.WriteLine("written " + i);
    Console.Out.Flush();
}
Console.Out.WriteLine("done");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
return 0;
