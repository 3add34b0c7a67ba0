using Motoca.Engine;

namespace Motoca.Engine.Tests.Core;

public sealed class LogTests : IDisposable
{
    private readonly List<string> seen = new();
    private readonly Action<string> keep, broken, quiet = _ => { };

    public LogTests()
    {
        Log.Clear();
        keep = seen.Add;
        broken = _ => throw new InvalidOperationException("sink down");
    }

    public void Dispose()
    {
        Log.RemoveSink(keep);
        Log.RemoveSink(broken);
        Log.RemoveSink(quiet);
        Log.Clear();
    }

    [Fact]
    public void AFullLog_DropsItsOldestLines_AndEverySinkStillGetsEveryLineInOrder()
    {
        Log.AddSink(broken);
        Log.AddSink(keep);
        for (var i = 0; i < Log.MaxKeptLines + 5; i++) Log.Info(NumberText.Of(i));

        var kept = Log.Lines;
        Assert.Equal(Log.MaxKeptLines, kept.Count);
        Assert.Equal("5", kept[0]);
        Assert.Equal(NumberText.Of(Log.MaxKeptLines + 4), kept[^1]);
        Assert.Equal(Log.MaxKeptLines + 5, seen.Count);
        Assert.Equal("0", seen[0]);
        Assert.False(Log.Contains("sink down"));

        Log.RemoveSink(keep);
        Log.Info("after");
        Assert.Equal(Log.MaxKeptLines + 5, seen.Count);
        Assert.True(Log.Contains("after"));
    }

    // A rider at zero health writes a line every physics step, for as long as the game runs.
    [Fact]
    public void WritingALine_ToAFullLogWithSinks_AllocatesNothing()
    {
        Log.AddSink(keep);
        Log.AddSink(quiet);
        for (var i = 0; i < Log.MaxKeptLines; i++) Log.Info("Morreu");
        seen.Clear();
        seen.Capacity = 1000;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) Log.Info("Morreu");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1000, seen.Count);
    }
}
