namespace Motoca.Net.Client;

/// <summary>One view's state from its owner; the bytes are the owner's stream, read with a <see cref="NetStream"/>.</summary>
public sealed record StateReceivedEvent(int ViewId, byte[] Bytes, int Offset, int Count) : NetworkEvent
{
    public void Open(NetStream stream) => stream.StartReading(Bytes, Offset, Count);
}
