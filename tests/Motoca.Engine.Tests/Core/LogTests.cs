using System.Diagnostics;
using System.Runtime;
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

    // The only thing besides the log that can allocate on the writing thread is the runtime: hot methods are
    // counted and compiled again while the lines go out. So lines are written until no method has been compiled
    // for half a second (a lone 176 B once showed in a full run).
    private void WriteUntilTheJitHasSettled()
    {
        var clock = Stopwatch.StartNew();
        var quiet = Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        while (quiet.ElapsedMilliseconds < 500 && clock.ElapsedMilliseconds < 20_000)
        {
            for (var i = 0; i < 1000; i++) Log.Info("Morreu");
            seen.Clear();
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled) quiet.Restart();
            compiled = now;
        }
    }

    // A rider at zero health writes a line every physics step, for as long as the game runs.
    [Fact]
    public void WritingALine_ToAFullLogWithSinks_AllocatesNothing()
    {
        Log.AddSink(keep);
        Log.AddSink(quiet);
        for (var i = 0; i < Log.MaxKeptLines; i++) Log.Info("Morreu");
        WriteUntilTheJitHasSettled();
        seen.Clear();
        seen.Capacity = 1000;

        var compiled = JitInfo.GetCompiledMethodCount();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) Log.Info("Morreu");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} B, {JitInfo.GetCompiledMethodCount() - compiled} methods compiled meanwhile");
        Assert.Equal(1000, seen.Count);
    }
}
