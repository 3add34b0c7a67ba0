/*
 * Follows spawned objects, calls and state streams from their owner through the server to the
 * other members. Ana owns the objects, Bia receives live, and players who join later show what the
 * server stored and replays. Spawns and buffered calls are replayed until their object or owner
 * goes. State values travel in a NetStream, whose reader must ask for them in the order they were
 * written; the last test checks that rule without a server.
 */
using System.Numerics;
using Motoca.Net.Client;
using Motoca.Net.Tests.Support;

namespace Motoca.Net.Tests;

public class ObjectTests
{
    /// <summary>
    /// A yaw of one radian, so that a rotation lost on the way and replaced by the identity would
    /// be noticed.
    /// </summary>
    private static readonly Quaternion Turned = Quaternion.CreateFromYawPitchRoll(1f, 0, 0);

    [Fact]
    public void Spawns_reach_members_and_late_joiners_and_go_when_the_owner_leaves()
    {
        using var server = new TestServer();
        using var a = TestClient.InRoom(server, "Ana", "Sala", new RoomOptions());
        using var b = TestClient.InRoom(server, "Bia", "Sala");
        var rider = a.Client.AllocateViewIds(1);
        // Two view ids for one object: the replay must carry both, while the removal names just
        // the first, as RootViewId.
        var bike = a.Client.AllocateViewIds(2);
        a.Client.SendSpawn(rider, "Jogador_Online", new Vector3(1, 2, 3), Turned, 0, null);
        a.Client.SendSpawn(bike, "Moto_Online", new Vector3(3, 2, 1), Quaternion.Identity, 0, new object[] { "azul", 7, null });

        var first = b.WaitFor<ObjectSpawnedEvent>();
        Assert.Equal((a.Client.LocalPlayer.ActorNumber, "Jogador_Online", new Vector3(1, 2, 3), Turned), (first.Owner, first.Template, first.Position, first.Rotation));

        using var late = TestClient.InRoom(server, "Caio", "Sala");
        var replay = new[] { late.WaitFor<ObjectSpawnedEvent>(), late.WaitFor<ObjectSpawnedEvent>() };
        // The replay keeps the order of spawning, rider before bike.
        Assert.Equal(new[] { "Jogador_Online", "Moto_Online" }, replay.Select(s => s.Template));
        Assert.Equal(bike, replay[1].ViewIds);
        Assert.Equal(new object[] { "azul", 7, null }, replay[1].Data);

        a.Client.LeaveRoom(becomeInactive: false);
        late.WaitFor<PlayerLeftEvent>();
        var removed = new[] { late.WaitFor<ObjectRemovedEvent>().RootViewId, late.WaitFor<ObjectRemovedEvent>().RootViewId };
        // Both sides are sorted because the test does not depend on which of the two objects is
        // removed first.
        Assert.Equal(new[] { rider[0], bike[0] }.Order(), removed.Order());

        using var later = TestClient.InRoom(server, "Duda", "Sala");
        Assert.Empty(later.Drain<ObjectSpawnedEvent>(50));
        server.AssertNoWarnings();
    }

    [Fact]
    public void Buffered_calls_replay_in_order_to_late_joiners_and_go_with_their_view()
    {
        using var server = new TestServer();
        using var a = TestClient.InRoom(server, "Ana", "Sala", new RoomOptions());
        using var b = TestClient.InRoom(server, "Bia", "Sala");
        var view = a.Client.AllocateViewIds(1);
        a.Client.SendSpawn(view, "Jogador_Online", Vector3.Zero, Quaternion.Identity, 0, null);
        a.Client.SendCall(view[0], "RecebeMsg", buffered: true, new object[] { "Ana:oi" });
        a.Client.SendCall(view[0], "StatusCanvasNomeJogador", buffered: true, new object[] { false });
        a.Client.SendCall(view[0], "Efeito", buffered: false, new object[] { 1.5f });
        a.Client.SendCall(view[0], "RecebeMsg", buffered: true, new object[] { "Ana:" });

        var live = Calls(b, 4);
        Assert.Equal(new[] { "RecebeMsg", "StatusCanvasNomeJogador", "Efeito", "RecebeMsg" }, live.Select(c => c.Method));
        Assert.Equal("Ana", live[0].Sender.NickName);

        using var late = TestClient.InRoom(server, "Caio", "Sala");
        late.WaitFor<ObjectSpawnedEvent>();
        var replay = Calls(late, 3);
        // Of the four calls, the unbuffered Efeito with its 1.5f is missing, and the other three
        // keep their order. The two RecebeMsg calls both survive: a later call does not replace an
        // earlier one with the same method.
        Assert.Equal(new object[] { "Ana:oi", false, "Ana:" }, replay.Select(c => c.Args[0]));

        a.Client.SendRemove(view[0]);
        // Bia's event shows that the server has handled the removal, so Duda joins a room where
        // the view and its stored calls are already gone.
        b.WaitFor<ObjectRemovedEvent>();
        using var later = TestClient.InRoom(server, "Duda", "Sala");
        Assert.Empty(later.Drain<CallReceivedEvent>(50));
        server.AssertNoWarnings();
    }

    [Fact]
    public void A_call_reaches_the_others_and_late_joiners_with_every_value_as_sent()
    {
        using var server = new TestServer();
        using var a = TestClient.InRoom(server, "Ana", "Sala", new RoomOptions());
        using var b = TestClient.InRoom(server, "Bia", "Sala");
        var view = a.Client.AllocateViewIds(1);
        a.Client.SendSpawn(view, "Jogador_Online", Vector3.Zero, Quaternion.Identity, 0, null);
        // Null and the empty string are both included because they must arrive as different
        // values, and so must the short and the int, which keep their own types.
        var values = new object[] { new Vector3(1, -2, 3.5f), Turned, (short)-7, 1.5f, true, 42, "olá, ação", null, "" };
        a.Client.SendCall(view[0], "Tudo", buffered: true, values);

        var live = b.WaitFor<CallReceivedEvent>();
        Assert.Equal(("Tudo", "Ana"), (live.Method, live.Sender.NickName));
        Assert.Equal(values, live.Args);
        using var late = TestClient.InRoom(server, "Caio", "Sala");
        var replayed = late.WaitFor<CallReceivedEvent>();
        // The replay comes from the server, yet it must still name Ana as the sender and not the
        // server or the joiner.
        Assert.Equal("Ana", replayed.Sender.NickName);
        Assert.Equal(values, replayed.Args);
        server.AssertNoWarnings();
    }

    [Fact]
    public void State_stream_carries_every_value_type_to_the_other_members_only()
    {
        using var server = new TestServer();
        using var a = TestClient.InRoom(server, "Ana", "Sala", new RoomOptions());
        using var b = TestClient.InRoom(server, "Bia", "Sala");
        var view = a.Client.AllocateViewIds(1);
        a.Client.SendSpawn(view, "Moto_Online", Vector3.Zero, Quaternion.Identity, 0, null);
        b.WaitFor<ObjectSpawnedEvent>();

        var stream = new NetStream();
        // StartWriting puts the stream in writing mode before the first Write; the receiving
        // stream is opened by the event instead.
        stream.StartWriting();
        stream.Write(new Vector3(1.5f, -2, 1000));
        stream.Write(Turned);
        stream.Write((short)-32766);
        stream.Write(0.97659f);
        stream.Write(true);
        stream.Write("Ana");
        // The cast picks the string overload, since a bare null does not say which type is meant.
        stream.Write((string)null);
        a.Client.AddState(view[0], stream.Written);
        a.Client.SendStates();

        var state = b.WaitFor<StateReceivedEvent>();
        var read = new NetStream();
        state.Open(read);
        Assert.Equal(view[0], state.ViewId);
        Assert.Equal(new Vector3(1.5f, -2, 1000), read.ReadVector3());
        Assert.Equal(Turned, read.ReadQuaternion());
        Assert.Equal(-32766, read.ReadShort());
        Assert.Equal(0.97659f, read.ReadFloat());
        Assert.True(read.ReadBool());
        Assert.Equal("Ana", read.ReadText());
        Assert.Null(read.ReadText());
        // Seven values were written and seven read, so anything left over would mean that a value
        // took more bytes than its reader consumed.
        Assert.False(read.HasMore);
        // Ana sent the state and must not get it back.
        Assert.Empty(a.Drain<StateReceivedEvent>(30));
    }

    [Fact]
    public void Reading_a_stream_in_another_order_than_written_is_a_clear_error()
    {
        var stream = new NetStream();
        stream.StartWriting();
        stream.Write(true);
        var bytes = stream.Written.ToArray();
        var read = new NetStream();
        read.StartReading(bytes, 0, bytes.Length);
        var e = Assert.Throws<InvalidOperationException>(() => read.ReadFloat());
        Assert.Contains("Bool where Float", e.Message);
        // The failed ReadFloat consumed nothing, so the Bool is still there to be read. Only the
        // read after it runs past the end and gives the other message.
        read.ReadBool();
        Assert.Contains("no more values", Assert.Throws<InvalidOperationException>(() => read.ReadBool()).Message);
    }

    /// <summary>
    /// Waits for the given number of calls, one after another, and fails if too few arrive. ToList
    /// runs the waits once, here; a lazy sequence would wait for new calls each time it was
    /// enumerated.
    /// </summary>
    private static List<CallReceivedEvent> Calls(TestClient c, int count) =>
        Enumerable.Range(0, count).Select(_ => c.WaitFor<CallReceivedEvent>()).ToList();
}
