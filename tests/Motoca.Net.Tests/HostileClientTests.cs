/*
 * Checks how the server treats a peer that breaks the protocol, and that the players already in
 * the room are not disturbed by it. xUnit builds a new instance for each test case, so the
 * constructor gives each one its own server, with Ana and Bia in one room and one object spawned
 * by Ana. Tests add a third player through Hostile, or connect with a bare network manager, and
 * then send crafted bytes. All but the client-side name check finish with RoomStillPlays, which
 * uses Ana's object to reach Bia.
 */
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using LiteNetLib;
using Motoca.Net.Client;
using Motoca.Net.Protocol;
using Motoca.Net.Protocol.Messages;
using Motoca.Net.Tests.Support;

namespace Motoca.Net.Tests;

/// <summary>A client that breaks the rules is cut off or ignored; the room it tried to disturb plays on.</summary>
public sealed class HostileClientTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient ana;
    private readonly TestClient bia;
    private readonly int anaView;

    public HostileClientTests()
    {
        ana = TestClient.InRoom(server, "Ana", "Sala", new RoomOptions());
        bia = TestClient.InRoom(server, "Bia", "Sala");
        anaView = ana.Client.AllocateViewIds(1)[0];
        ana.Client.SendSpawn(new[] { anaView }, "Jogador_Online", Vector3.Zero, Quaternion.Identity, 0, null);
        // Taking the spawn event off Bia's queue here matters later: the spoofing test asserts
        // that she sees no ObjectSpawnedEvent, and this one would make it fail.
        bia.WaitFor<ObjectSpawnedEvent>();
    }

    [Fact]
    public void Acting_on_another_players_view_is_dropped_and_the_spoofer_stays_connected()
    {
        using var evil = Hostile();
        var w = new PacketWriter();
        StateBatch.Begin(w, 1);
        StateBatch.WriteEntry(w, anaView, new byte[] { (byte)ValueTag.Bool, 1 });
        evil.Client.SendRaw(w.Written, DeliveryMethod.Sequenced);
        Raw(evil, new CallMessage { ViewId = anaView, Method = "RecebeMsg", Args = new object[] { "Ana:sou eu" }, Buffered = true });
        Raw(evil, new RemoveMessage { ViewId = anaView });
        // The id after Ana's was never allocated by the hostile player, so the spawn claims an id
        // that is not its own.
        Raw(evil, new SpawnMessage { ViewIds = new[] { anaView + 1 }, Template = "Falso", Rotation = Quaternion.Identity, Data = Array.Empty<object>() });
        Assert.False(evil.Client.SendCall(anaView, "RecebeMsg", false, new object[] { "x" }));

        var seen = bia.Drain<NetworkEvent>(150);
        Assert.DoesNotContain(seen, e => e is StateReceivedEvent or CallReceivedEvent or ObjectRemovedEvent or ObjectSpawnedEvent);
        Assert.True(evil.Client.IsConnected);
        Assert.Single(server.Warnings);
        // A late joiner is sent the objects the server holds. Exactly one means that the forged
        // remove did not delete Ana's object and that the forged spawn was not stored.
        using var late = TestClient.InRoom(server, "Duda", "Sala");
        Assert.Single(late.Drain<ObjectSpawnedEvent>(50));
        RoomStillPlays();
    }

    /// <summary>
    /// Rows pair a label with the raw bytes of one message. The truncated one announces a name of 4
    /// bytes but carries only 'S' and 'a'; in the bad UTF-8 one, 0xC3 needs a continuation byte,
    /// which 0x28 is not. The row with too many values announces the limit plus one, and its loop,
    /// running to i &lt;= limit, really writes that many, so it is refused for the count and not
    /// for missing data.
    /// </summary>
    public static TheoryData<string, byte[]> BadMessages() => new()
    {
        { "garbage", new byte[] { 0xEE, 0x01, 0x02, 0x03 } },
        { "server-only type", new byte[] { (byte)MessageType.Welcome, 0, 0, 0, 0 } },
        { "truncated", new byte[] { (byte)MessageType.CreateRoom, 4, (byte)'S', (byte)'a' } },
        { "trailing bytes", new byte[] { (byte)MessageType.JoinLobby, 0 } },
        { "oversize room name", Oversize(MessageType.JoinRoom, 5000) },
        { "bad utf-8", new byte[] { (byte)MessageType.JoinRoom, 2, 0xC3, 0x28 } },
        { "not a boolean", new byte[] { (byte)MessageType.LeaveRoom, 7 } },
        { "oversize message", Enumerable.Repeat((byte)MessageType.JoinLobby, 9000).ToArray() },
        { "NaN position", NaNSpawn() },
        { "newline in a room name", Encode(new CreateRoomMessage { Name = "Sala\n[info] sala criada: 'Falsa'" }) },
        { "escape in a room to join", Encode(new JoinRoomMessage { Name = "Sala\u001b[2J" }) },
        { "line separator in a level name", Encode(new RoomLevelMessage { Level = "Game_Online\u2028[erro] falso" }) },
        { "carriage return in a template name", Encode(new SpawnMessage { ViewIds = new[] { 3001 }, Template = "Moto\r", Rotation = Quaternion.Identity }) },
        { "bell in a call name", Encode(new CallMessage { ViewId = 3001, Method = "RecebeMsg\a" }) },
        { "unknown value tag in a call", Call(w => { w.WriteVarUInt(1); w.WriteByte(0xEE); }) },
        { "bad utf-8 in a call's text", Call(w => { w.WriteVarUInt(1); w.WriteByte((byte)ValueTag.Text); w.WriteVarUInt(2); w.WriteByte(0xC3); w.WriteByte(0x28); }) },
        { "call text over the limit", Call(w => { w.WriteVarUInt(1); w.WriteByte((byte)ValueTag.Text); w.WriteString(new string('x', Limits.MaxTextLength + 1)); }) },
        { "call values cut short", Call(w => { w.WriteVarUInt(2); w.WriteByte((byte)ValueTag.Int32); w.WriteInt(5); }) },
        { "too many values in a call", Call(w => { w.WriteVarUInt(Limits.MaxValuesPerCall + 1); for (var i = 0; i <= Limits.MaxValuesPerCall; i++) w.WriteByte((byte)ValueTag.NoText); }) },
    };

    [Theory]
    [MemberData(nameof(BadMessages))]
    public void Malformed_message_disconnects_the_sender_with_the_cause(string kind, byte[] message)
    {
        using var evil = Hostile();
        evil.Client.SendRaw(message, DeliveryMethod.ReliableOrdered);
        Assert.Equal(DisconnectCause.MalformedMessage, evil.WaitFor<DisconnectedEvent>().Cause);
        Assert.True(server.Warnings.Any(), kind);
        RoomStillPlays();
    }

    [Fact]
    public void A_nickname_with_a_line_break_never_gets_in_nor_into_the_log()
    {
        // Written out as it is, this name would forge a second log line, so the test searches the
        // log for 'Admin' as well as checking the refusal.
        var refused = ConnectRaw(new ConnectRequest { Key = ProtocolInfo.ConnectKey, Version = ProtocolInfo.Version, AppVersion = "test", Nickname = "Ana\n[info] conectado: 'Admin'", UserId = "u" });
        Assert.Equal(DisconnectReason.ConnectionRejected, refused.Reason);
        Assert.Equal(2, server.Server.ConnectionCount);
        Assert.False(server.Logged("'Admin'"));
        RoomStillPlays();
    }

    [Fact]
    public void Names_with_control_characters_are_refused_by_the_client_before_they_are_sent()
    {
        using var c = TestClient.Connected(server, "Caio");
        c.AllowWarnings = true;
        c.Client.CreateRoom("Sala\u001b[31m");
        Assert.Equal(RoomFailure.InvalidName, c.WaitFor<RoomOperationFailedEvent>().Code);
        c.Client.JoinRoom("Sala\n");
        Assert.Equal(RoomFailure.NotFound, c.WaitFor<RoomOperationFailedEvent>().Code);
        // On the server, a control character in a room name costs the sender its connection, as
        // rows of BadMessages show. Still being connected is therefore the sign that neither name
        // was sent.
        Assert.True(c.Client.IsConnected);
    }

    [Fact]
    public void A_state_batch_bigger_than_one_packet_is_malformed_not_a_server_error()
    {
        using var evil = Hostile();
        var ids = evil.Client.AllocateViewIds(8);
        evil.Client.SendSpawn(ids, "Jogador_Online", Vector3.Zero, Quaternion.Identity, 0, null);
        // Once Ana has the spawn, the server knows the eight views, so the batch is not refused
        // for naming unknown ones.
        ana.WaitFor<ObjectSpawnedEvent>();
        var w = new PacketWriter();
        StateBatch.Begin(w, ids.Length);
        // Each entry stays 12 bytes under the per-view limit, so only the sum of the eight is too
        // big.
        foreach (var id in ids) StateBatch.WriteEntry(w, id, new byte[Limits.MaxStateBytesPerView - 12]);
        // Guards the premise: the batch must outgrow one packet yet fit the limit for a whole
        // message, or the test would exercise another rule.
        Assert.InRange(w.Length, 2000, Limits.MaxMessageBytes);
        // A fragmenting channel carries it to the server; the relay's channel could not.
        evil.Client.SendRaw(w.Written, DeliveryMethod.ReliableOrdered);

        Assert.Equal(DisconnectCause.MalformedMessage, evil.WaitFor<DisconnectedEvent>().Cause);
        Assert.DoesNotContain(server.Warnings, l => l.Contains("erro") || l.Contains(" at "));
        RoomStillPlays();
    }

    [Fact]
    public void Flooding_disconnects_the_sender_for_its_message_rate()
    {
        using var evil = Hostile();
        // A legal message of one byte, so it is the number sent that gets the sender cut off; a
        // bad body would give MalformedMessage instead.
        var join = new byte[] { (byte)MessageType.JoinLobby };
        for (var i = 0; i < 2000; i++) evil.Client.SendRaw(join, DeliveryMethod.Unreliable);
        Assert.Equal(DisconnectCause.MessageRateExceeded, evil.WaitFor<DisconnectedEvent>().Cause);
        RoomStillPlays();
    }

    /// <summary>
    /// Sends a connect request through a bare LiteNetLib manager and returns how the server ended
    /// it. The manager raises its events inside PollEvents, so the wait condition has to poll on
    /// each pass; without that, refused would stay null until the wait gave up.
    /// </summary>
    private DisconnectInfo ConnectRaw(ConnectRequest request)
    {
        var listener = new EventBasedNetListener();
        DisconnectInfo? refused = null;
        listener.PeerDisconnectedEvent += (_, info) => refused = info;
        var raw = new NetManager(listener);
        raw.Start();
        var w = new PacketWriter();
        request.Write(w);
        raw.Connect(new IPEndPoint(IPAddress.Loopback, server.Port), w.Written);
        ana.WaitUntil(() => { raw.PollEvents(); return refused != null; }, "refusal of the connection");
        raw.Stop();
        return refused.Value;
    }

    [Fact]
    public void Oversize_nickname_and_stray_datagrams_never_get_in()
    {
        var listener = new EventBasedNetListener();
        DisconnectInfo? refused = null;
        listener.PeerDisconnectedEvent += (_, info) => refused = info;
        var raw = new NetManager(listener);
        raw.Start();
        var w = new PacketWriter();
        new ConnectRequest { Key = ProtocolInfo.ConnectKey, Version = ProtocolInfo.Version, AppVersion = "test", Nickname = new string('n', 500), UserId = "u" }.Write(w);
        raw.Connect(new IPEndPoint(IPAddress.Loopback, server.Port), w.Written);
        // These datagrams come from a socket that never connected, with first bytes from 0 to 49,
        // and must not add to the connection count.
        using (var udp = new UdpClient())
            for (var i = 0; i < 50; i++) udp.Send(new byte[] { (byte)i, 0xFF, 0x00, 0x13 }, 4, new IPEndPoint(IPAddress.Loopback, server.Port));

        ana.WaitUntil(() => { raw.PollEvents(); return refused != null; }, "refusal of the long nickname");
        raw.Stop();
        Assert.Equal(DisconnectReason.ConnectionRejected, refused.Value.Reason);
        Assert.Equal(2, server.Server.ConnectionCount);
        RoomStillPlays();
    }

    public void Dispose()
    {
        ana.Dispose();
        bia.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Adds the third player after Ana and Bia, which is why the crafted messages use view id 3001.
    /// Waiting until both have seen it enter means the room is settled before the misbehaviour
    /// starts.
    /// </summary>
    private TestClient Hostile()
    {
        var evil = TestClient.InRoom(server, "Mau", "Sala");
        evil.AllowWarnings = true;
        ana.WaitFor<PlayerEnteredEvent>();
        bia.WaitFor<PlayerEnteredEvent>();
        return evil;
    }

    /// <summary>
    /// Encodes the message and sends it without the ownership check that makes SendCall return
    /// false for another player's view. The reliable ordered channel keeps several forged messages
    /// in the order they were sent.
    /// </summary>
    private static void Raw<T>(TestClient c, T message) where T : struct, IMessage
    {
        var w = new PacketWriter();
        w.WriteMessage(message);
        c.Client.SendRaw(w.Written, DeliveryMethod.ReliableOrdered);
    }

    /// <summary>Ana's calls and states still reach Bia after whatever the hostile client did.</summary>
    private void RoomStillPlays()
    {
        ana.Client.SendCall(anaView, "RecebeMsg", false, new object[] { "Ana:ainda aqui" });
        Assert.Equal("Ana:ainda aqui", bia.WaitFor<CallReceivedEvent>(c => c.Sender.NickName == "Ana").Args[0]);
        ana.Client.AddState(anaView, new byte[] { (byte)ValueTag.Bool, 1 });
        ana.Client.SendStates();
        Assert.Equal(anaView, bia.WaitFor<StateReceivedEvent>().ViewId);
        Assert.True(ana.Client.InRoom && bia.Client.InRoom);
    }

    private static byte[] Oversize(MessageType type, int chars)
    {
        var w = new PacketWriter();
        w.Begin(type);
        w.WriteString(new string('x', chars));
        return w.Written.ToArray();
    }

    // A call on the hostile player's own first view, with the values written as given.
    private static byte[] Call(Action<PacketWriter> values)
    {
        // The fields before the values are well formed, so the values are what the server objects
        // to. The delegate must write the count first and then the tagged values; nothing here
        // checks that the two agree.
        var w = new PacketWriter();
        w.Begin(MessageType.Call);
        w.WriteVarUInt(3001);
        w.WriteInt(0);
        w.WriteString("RecebeMsg");
        w.WriteBool(false);
        values(w);
        return w.Written.ToArray();
    }

    private static byte[] Encode<T>(T message) where T : struct, IMessage
    {
        var w = new PacketWriter();
        w.WriteMessage(message);
        return w.Written.ToArray();
    }

    private static byte[] NaNSpawn()
    {
        var w = new PacketWriter();
        w.WriteMessage(new SpawnMessage { ViewIds = new[] { 3001 }, Template = "T", Position = new Vector3(float.NaN, 0, 0), Rotation = Quaternion.Identity, Data = null });
        return w.Written.ToArray();
    }
}
