using LiteNetLib;
using Motoca.Net.Protocol;
using Motoca.Net.Protocol.Messages;

namespace Motoca.Net.Server;

/// <summary>
/// Spawns, removals, the state stream and remote calls. Only a view's owner may act on it; anything
/// else is dropped (and logged once per peer), so a spoofing client never reaches the others.
/// </summary>
internal sealed class ObjectRelay
{
    private readonly ServerOutbox outbox;
    private readonly ServerLog log;
    private readonly PacketWriter filtered = new(1500);
    private readonly PacketWriter relayed = new(Limits.MaxMessageBytes);

    public ObjectRelay(ServerOutbox outbox, ServerLog log)
    {
        this.outbox = outbox;
        this.log = log;
    }

    public long StatesRelayed { get; private set; }

    public void Spawn(ClientSession session, SpawnMessage m)
    {
        var slot = session.Slot;
        if (slot == null) return;
        var problem = string.IsNullOrEmpty(m.Template) ? "empty template name" : slot.Room.Objects.CheckNewViews(slot.Actor, m.ViewIds);
        if (problem != null) { Refuse(session, "spawn", problem); return; }
        m.Owner = slot.Actor;
        var bytes = outbox.Encode(m);
        if (slot.Room.Objects.Add(slot.Actor, m.ViewIds, bytes) == null) { RefuseOverBudget(session, m); return; }
        outbox.SendCachedToRoom(slot.Room, bytes, session);
    }

    // The owner made its copy when it sent the spawn; removing it there leaves no object only the owner sees.
    // A removal is what every client already understands, and these ids were checked to be the sender's and free.
    private void RefuseOverBudget(ClientSession session, in SpawnMessage m)
    {
        outbox.Send(session, new RemoveMessage { ViewId = m.ViewIds[0] });
        log.Refusals.Refused("objetos recusados (sem espaço para quem entra depois)",
            $"objeto '{m.Template}' de {session} recusado: passa do espaço guardado para quem entra depois; removido também no dono");
    }

    public void Remove(ClientSession session, int viewId)
    {
        var slot = session.Slot;
        if (slot == null) return;
        var obj = slot.Room.Objects.Find(viewId);
        if (obj == null) return;
        if (obj.Owner != slot.Actor || obj.RootViewId != viewId) { Refuse(session, "remove", $"view {viewId} is not its own object"); return; }
        slot.Room.Objects.Remove(obj);
        outbox.SendToRoom(slot.Room, new RemoveMessage { ViewId = viewId }, session);
    }

    public void Call(ClientSession session, ReadOnlySpan<byte> message)
    {
        var m = new RelayedCall(message);
        var slot = session.Slot;
        if (slot == null) return;
        var obj = slot.Room.Objects.Find(m.ViewId);
        if (obj == null) return;
        if (obj.Owner != slot.Actor) { Refuse(session, "call", $"'{m.Method}' on view {m.ViewId} of actor {obj.Owner}"); return; }
        var bytes = m.WithSender(relayed, slot.Actor);
        if (m.Buffered && slot.Room.Objects.Buffer(obj, m.ViewId, bytes))
        {
            outbox.SendCachedToRoom(slot.Room, bytes, session);
            return;
        }
        outbox.SendBytesToRoom(slot.Room, bytes, DeliveryMethod.ReliableOrdered, session);
    }

    /// <summary>Relays a state batch as received when every view in it is the sender's; otherwise only the sender's views.</summary>
    public void State(ClientSession session, ReadOnlySpan<byte> message, DeliveryMethod arrivedBy)
    {
        var slot = session.Slot;
        // The stream travels unreliable-sequenced, which cannot be split, so a batch always fits one packet. One that
        // came on a reliable channel may have been split, and could not be relayed on the stream's channel.
        if (arrivedBy is not (DeliveryMethod.Sequenced or DeliveryMethod.Unreliable))
            throw new ProtocolException($"state batch of {message.Length} bytes sent {arrivedBy}, not on the stream's unsplit channel");
        var r = new PacketReader(message);
        r.ReadByte();
        var count = StateBatch.ReadCount(ref r);
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var viewId = StateBatch.ReadEntry(ref r, out _);
            if (IsOwnView(session, slot, viewId)) kept++;
        }
        r.ExpectEnd();
        if (slot == null || kept == 0) return;
        StatesRelayed++;
        if (kept == count)
            outbox.SendBytesToRoom(slot.Room, message, DeliveryMethod.Sequenced, session);
        else
            outbox.SendBytesToRoom(slot.Room, OwnEntriesOnly(session, slot, message, kept), DeliveryMethod.Sequenced, session);
    }

    private ReadOnlySpan<byte> OwnEntriesOnly(ClientSession session, RoomSlot slot, ReadOnlySpan<byte> message, int kept)
    {
        var r = new PacketReader(message);
        r.ReadByte();
        var count = StateBatch.ReadCount(ref r);
        StateBatch.Begin(filtered, kept);
        for (var i = 0; i < count; i++)
        {
            var viewId = StateBatch.ReadEntry(ref r, out var state);
            if (IsOwnView(session, slot, viewId)) StateBatch.WriteEntry(filtered, viewId, state);
        }
        return filtered.Written;
    }

    private bool IsOwnView(ClientSession session, RoomSlot? slot, int viewId)
    {
        var obj = slot?.Room.Objects.Find(viewId);
        if (slot == null || obj == null) return false;
        if (obj.Owner == slot.Actor) return true;
        Refuse(session, "state", $"view {viewId} of actor {obj.Owner}");
        return false;
    }

    private void Refuse(ClientSession session, string what, string detail)
    {
        if (session.SpoofLogged) return;
        session.SpoofLogged = true;
        log.Refusals.Refused("ações sobre o que não é seu", $"{session} tentou agir sobre o que não é seu ({what}: {detail}); ignorado", warning: true);
    }
}
