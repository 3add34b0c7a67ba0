namespace Motoca.Net.Server;

/// <summary>A spawn or a buffered call, kept as the bytes sent to clients, to replay to late joiners.</summary>
internal sealed class CachedEvent
{
    public CachedEvent(NetObject target, byte[] message)
    {
        Target = target;
        Message = message;
    }

    public NetObject Target { get; }
    public byte[] Message { get; }
}
