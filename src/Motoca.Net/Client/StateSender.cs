using LiteNetLib;
using Motoca.Net.Protocol;
using Motoca.Net.Protocol.Messages;

namespace Motoca.Net.Client;

/// <summary>
/// Gathers one tick's view states into as few messages as fit unfragmented packets, since the
/// state stream is sent unreliable-sequenced and such packets cannot be split.
/// </summary>
internal sealed class StateSender
{
    private const int BatchHeader = 1 + 2;
    private readonly ClientConnection connection;
    private readonly PacketWriter entries = new(1500);
    private readonly PacketWriter message = new(1500);
    private int count;

    public StateSender(ClientConnection connection) => this.connection = connection;

    public void Add(int viewId, ReadOnlySpan<byte> state)
    {
        var entrySize = 10 + state.Length;
        if (count > 0 && (BatchHeader + entries.Length + entrySize > connection.MaxUnreliableSize || count == Limits.MaxStatesPerMessage))
            Send();
        StateBatch.WriteEntry(entries, viewId, state);
        count++;
    }

    public void Send()
    {
        if (count == 0) return;
        StateBatch.Begin(message, count);
        message.WriteBytes(entries.Written);
        connection.Send(message.Written, DeliveryMethod.Sequenced);
        Clear();
    }

    public void Clear()
    {
        entries.Reset();
        count = 0;
    }
}
