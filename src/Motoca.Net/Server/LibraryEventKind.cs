namespace Motoca.Net.Server;

/// <summary>What the network library told the server, in the order it told it.</summary>
internal enum LibraryEventKind : byte
{
    ConnectionRequest,
    Receive,
    Disconnect,
    Error,
    LatencyUpdate,
    Delivered,
}
