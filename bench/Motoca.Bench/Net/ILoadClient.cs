namespace Motoca.Bench.Net;

/// <summary>One simulated player of the load: serviced over and over by a driver thread.</summary>
internal interface ILoadClient
{
    /// <summary>In a room, with its view known to the others: ready to stream.</summary>
    bool Ready { get; }
    long BytesReceived { get; }
    void Service(long nowTicks, LatencyRecorder recorder);
    void Close();
}
