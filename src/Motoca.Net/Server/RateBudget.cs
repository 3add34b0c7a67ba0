namespace Motoca.Net.Server;

/// <summary>
/// Two token buckets, messages and bytes, refilled with time. A peer that empties either is
/// sending more than any honest client does.
/// </summary>
internal sealed class RateBudget
{
    private readonly double messagesPerMs;
    private readonly double bytesPerMs;
    private readonly double messageBurst;
    private readonly double byteBurst;
    private double messages;
    private double bytes;
    private long lastMs;

    public RateBudget(RoomServerOptions options, long nowMs)
    {
        messagesPerMs = options.MessagesPerSecond / 1000.0;
        bytesPerMs = options.BytesPerSecond / 1000.0;
        messageBurst = options.MessageBurst;
        byteBurst = options.ByteBurst;
        messages = messageBurst;
        bytes = byteBurst;
        lastMs = nowMs;
    }

    /// <summary>Charges one message of the given size; false once the peer is over its budget.</summary>
    public bool Take(int size, long nowMs)
    {
        var elapsed = Math.Max(0, nowMs - lastMs);
        lastMs = nowMs;
        messages = Math.Min(messageBurst, messages + elapsed * messagesPerMs) - 1;
        bytes = Math.Min(byteBurst, bytes + elapsed * bytesPerMs) - size;
        return messages >= 0 && bytes >= 0;
    }
}
