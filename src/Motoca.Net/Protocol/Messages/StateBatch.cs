namespace Motoca.Net.Protocol.Messages;

/// <summary>
/// The state stream travels as one message per sender and tick: a count, then per view its id,
/// its byte count and the bytes its observed components wrote. The server relays it unchanged,
/// so the same layout serves both ways.
/// </summary>
public static class StateBatch
{
    public static void Begin(PacketWriter w, int count)
    {
        w.Begin(MessageType.State);
        w.WriteVarUInt((uint)count);
    }

    public static void WriteEntry(PacketWriter w, int viewId, ReadOnlySpan<byte> state)
    {
        w.WriteVarUInt((uint)viewId);
        w.WriteVarUInt((uint)state.Length);
        w.WriteBytes(state);
    }

    public static int ReadCount(ref PacketReader r) => r.ReadCount(Limits.MaxStatesPerMessage, "state count");

    public static int ReadEntry(ref PacketReader r, out ReadOnlySpan<byte> state)
    {
        var viewId = (int)r.ReadCount(int.MaxValue, "view id");
        var length = r.ReadCount(Limits.MaxStateBytesPerView, "state bytes");
        state = r.ReadBytes(length);
        return viewId;
    }
}
