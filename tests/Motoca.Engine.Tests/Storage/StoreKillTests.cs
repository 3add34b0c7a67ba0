using System.Diagnostics;
using Motoca.Engine;
using Motoca.Engine.Tests.Support;

namespace Motoca.Engine.Tests.Storage;

/// <summary>A value written by a process that is then killed with SIGKILL is there on the next start.</summary>
public sealed class StoreKillTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly TempFolder folder = new();
    private string DbPath => folder.File(KeyValueStore.DefaultFileName);

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(1, 1)]        // killed while idle right after its only write
    [InlineData(100000, 40)]  // killed mid-stream, between two writes
    public void KilledWriter_LosesNoReportedWrite(int writes, int killAfter)
    {
        int lastReported;
        using (var probe = StartProbe(writes))
        {
            try
            {
                lastReported = ReadUntilReported(probe, killAfter);
            }
            finally
            {
                probe.Kill(); // SIGKILL on Unix: no flush, no finaliser, no clean close of SQLite
                probe.WaitForExit(Patience);
            }
        }

        using var store = new KeyValueStore(DbPath);
        Assert.True(store.IsPersistent);
        var money = store.GetInt("money");
        Assert.InRange(money, lastReported, writes);
        Assert.StartsWith("piloto ", store.GetString("Apelido"));
        Assert.InRange(int.Parse(store.GetString("Apelido")["piloto ".Length..]), money - 1, money);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    private Process StartProbe(int writes)
    {
        var probeDll = Path.Combine(AppContext.BaseDirectory, "StoreKillProbe.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(probeDll);
        start.ArgumentList.Add(DbPath);
        start.ArgumentList.Add(writes.ToString());
        return Process.Start(start);
    }

    // The highest N the probe said it had written, once it has said at least `wanted`.
    private static int ReadUntilReported(Process probe, int wanted)
    {
        var deadline = DateTime.UtcNow + Patience;
        var last = 0;
        while (last < wanted)
        {
            var read = probe.StandardOutput.ReadLineAsync();
            if (!read.Wait(deadline - DateTime.UtcNow) || read.Result == null)
                Assert.Fail("the probe stopped reporting (see its standard error)");
            if (read.Result.StartsWith("written ")) last = int.Parse(read.Result["written ".Length..]);
        }
        return last;
    }
}
