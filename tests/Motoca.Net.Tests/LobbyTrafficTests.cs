using LiteNetLib;
using Motoca.Net.Client;
using Motoca.Net.Protocol;
using Motoca.Net.Tests.Support;

namespace Motoca.Net.Tests;

/// <summary>Asking for the room list again and again makes the server send a bounded amount, and the asker still ends up with the list.</summary>
public class LobbyTrafficTests
{
    private const int Rooms = 120;

    [Fact]
    public void Repeated_lobby_joins_are_answered_without_the_list_and_rejoins_are_paced_by_the_list_budget()
    {
        using var server = new TestServer(o =>
        {
            o.MaxRoomsPerCreator = Rooms;
            o.LobbyListBytesPerSecond = 4 * 1024;
            o.LobbyListByteBurst = 8 * 1024;
        });
        using var host = TestClient.Connected(server, "Ana");
        for (var i = 0; i < Rooms; i++)
        {
            host.Client.CreateRoom($"Sala com um nome bem comprido {i:000}", new RoomOptions { PlayerTtl = 60_000 });
            host.WaitFor<JoinedRoomEvent>();
            host.Client.LeaveRoom(becomeInactive: true);
            host.WaitFor<LeftRoomEvent>();
        }

        host.Drain<NetworkEvent>(300); // the lobby's last change notice has gone out

        using var asker = TestClient.Connected(server, "Mau");
        asker.AllowWarnings = true;
        var start = asker.Client.BytesReceived;
        asker.Client.JoinLobby();
        ListArrives(asker);
        var listBytes = asker.Client.BytesReceived - start;
        Assert.InRange(listBytes, Rooms * 30, Rooms * 60);

        // Again and again while in the lobby: an answer, but no list.
        var before = asker.Client.BytesReceived;
        for (var i = 0; i < 50; i++) asker.Client.SendRaw(new[] { (byte)MessageType.JoinLobby }, DeliveryMethod.ReliableOrdered);
        Assert.Empty(asker.Drain<RoomListUpdateEvent>(300));
        Assert.Empty(asker.Drain<JoinedLobbyEvent>(0));
        Assert.True(asker.Client.BytesReceived - before < listBytes / 4, $"{asker.Client.BytesReceived - before} bytes for repeated joins");

        // Leave and join in a loop: the lists it gets are bounded by its budget, and the last join still gets one.
        before = asker.Client.BytesReceived;
        for (var i = 0; i < 40; i++)
        {
            asker.Client.SendRaw(new[] { (byte)MessageType.LeaveLobby }, DeliveryMethod.ReliableOrdered);
            asker.Client.SendRaw(new[] { (byte)MessageType.JoinLobby }, DeliveryMethod.ReliableOrdered);
        }
        asker.Drain<NetworkEvent>(300);
        Assert.True(asker.Client.BytesReceived - before < 3 * listBytes, $"{asker.Client.BytesReceived - before} bytes for 40 rejoins, one list is {listBytes}");
        ListArrives(asker, timeoutMs: 5000);
        Assert.True(asker.Client.IsConnected);
    }

    private static void ListArrives(TestClient c, int timeoutMs = TestClient.DefaultTimeoutMs)
    {
        var names = new HashSet<string>();
        c.WaitUntil(() =>
        {
            foreach (var update in c.Unseen.OfType<RoomListUpdateEvent>()) names.UnionWith(update.Rooms.Select(r => r.Name));
            return names.Count == Rooms;
        }, "the whole room list", timeoutMs);
        c.Drain<NetworkEvent>(0);
    }
}
