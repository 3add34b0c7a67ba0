using System.Diagnostics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Bench.Bike;

/// <summary>
/// Runs the (disabled) bikes' physics step and per-frame behaviour itself, at the point of the frame where the
/// runtime would, and times only those calls.
/// </summary>
internal sealed class BikeHandlerTimer : Behaviour
{
    public BikeControl[] bikes = Array.Empty<BikeControl>();
    public bool measuring;
    public readonly List<double> stepMicros = new();
    public readonly List<double> frameMicros = new();
    public long stepBytes, frameBytes;

    protected internal override void FixedUpdate()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        foreach (var b in bikes) b.PhysicsStep(Time.deltaTime);
        if (!measuring) return;
        stepMicros.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        stepBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
    }

    protected internal override void Update()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        foreach (var b in bikes) b.FrameUpdate(Time.deltaTime);
        if (!measuring) return;
        frameMicros.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        frameBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
    }
}
