/*
 * Checks what a player sees when the room asked for lives on a different server from the one the
 * client is connected to. Each test starts its own two-server cluster, usually puts Ana in a room
 * on server 0 and lets Bia ask for it through server 1. The tests then read Bia's events and
 * client state: a good join must show no disconnect or second connect, and a failed one must give
 * its usual cause and leave her where she was. Directory updates take time, so some tests pause
 * before relying on them.
 */
using Motoca.Cluster.Tests.Support;
using Motoca.Net;
using Motoca.Net.Client;
using Motoca.Net.Tests.Support;

namespace Motoca.Cluster.Tests;

/// <summary>Joins that reach a room on another server: the client moves there and the game sees only the join.</summary>
public class ClusterJoinTests
{
    [Fact]
    public async Task Join_by_name_moves_the_client_to_the_rooms_server_and_the_room_plays_there()
    {
        await using var cluster = await RoomCluster.StartAsync(2);
        using var ana = cluster.InRoom(0, "Ana", "Sala 1234");
        using var bia = cluster.Connect(1, "Bia");
        bia.Client.JoinLobby();
        bia.WaitFor<JoinedLobbyEvent>();
        bia.Client.JoinRoom("Sala 1234");
        // The move to the other server is the client library's business: the game sees it connected throughout.
        bia.WaitUntil(() => bia.Client.InRoom || !bia.Client.IsConnected, "in the room");
        // The wait above also ends when the connection is lost, so a broken move fails here at
        // once instead of running into the timeout.
        Assert.True(bia.Client.IsConnected);
        bia.WaitFor<JoinedRoomEvent>();
        // The move involves leaving one server and reaching another, and none of those steps may
        // show up as events for the game.
        Assert.DoesNotContain(bia.Unseen, e => e is DisconnectedEvent or ConnectedToMasterEvent or JoinedLobbyEvent or LeftLobbyEvent);
        // Sorted by name, so the test does not depend on the order in which the room keeps its
        // players.
        Assert.Equal(new[] { "Ana", "Bia" }, bia.Client.CurrentRoom.Players.Values.Select(p => p.NickName).Order());
        Assert.Equal("Bia", ana.WaitFor<PlayerEnteredEvent>().Player.NickName);

        // The spawn and the call must name the same view, so the id is allocated once and used for
        // both.
        var view = bia.Client.AllocateViewIds(1)[0];
        bia.Client.SendSpawn(new[] { view }, "Jogador_Online", default, System.Numerics.Quaternion.Identity, 0, null);
        bia.Client.SendCall(view, "RecebeMsg", true, new object[] { "Bia:oi" });
        Assert.Equal("Bia:oi", ana.WaitFor<CallReceivedEvent>().Args[0]);
        // Both players count on server 0, although Bia connected to server 1: her client really
        // moved, and nothing is relayed through the server she left.
        Assert.Equal(2, cluster.Servers[0].PlayersInRooms);
    }

    [Fact]
    public async Task Join_random_finds_an_open_room_on_another_server_and_fails_as_usual_when_there_is_none()
    {
        await using var cluster = await RoomCluster.StartAsync(2);
        using var bia = cluster.Connect(1, "Bia");
        // Asked before any room exists, so the only right answer is NoOpenRoom; the same client
        // then tries again once rooms are there.
        bia.Client.JoinRandomRoom();
        var none = bia.WaitFor<RoomOperationFailedEvent>();
        Assert.Equal((RoomOperation.JoinRandomRoom, RoomFailure.NoOpenRoom), (none.Operation, none.Code));

        using var ana = cluster.InRoom(0, "Ana", "Sala 1234");
        // Caio alone fills this room of one place, which leaves "Sala 1234" as the only room a
        // random join can pick and makes the name check below certain.
        using var full = cluster.InRoom(0, "Caio", "Sala Cheia", maxPlayers: 1);
        await Task.Delay(600); // both rooms reach the directory
        bia.Client.JoinRandomRoom();
        bia.WaitFor<JoinedRoomEvent>();
        Assert.Equal("Sala 1234", bia.Client.CurrentRoom.Name);
    }

    [Fact]
    public async Task A_player_who_dropped_out_rejoins_its_kept_slot_through_another_server()
    {
        await using var cluster = await RoomCluster.StartAsync(2);
        using var ana = cluster.InRoom(0, "Ana", "Sala 1234", ttlMs: 10000);
        var bia = cluster.Connect(0, "Bia");
        bia.Client.JoinRoom("Sala 1234");
        bia.WaitFor<JoinedRoomEvent>();
        // The actor number and the user id are read while Bia is still in the room, because this
        // client is left, disconnected and disposed before they are needed.
        var actor = bia.Client.LocalPlayer.ActorNumber;
        var userId = bia.Client.UserId;
        // Leaving as inactive keeps the slot for the room's ttlMs, 10000 here, so the rejoin below
        // has to happen within ten seconds.
        bia.Client.LeaveRoom(becomeInactive: true);
        bia.WaitFor<LeftRoomEvent>();
        bia.Client.Disconnect();
        bia.WaitFor<DisconnectedEvent>();
        bia.Dispose();

        using var again = new TestClient("Bia");
        // The new client takes over the old user id before it connects. The nickname is the only
        // other thing the two share, and the room must still know the player as the same one.
        again.Client.UserId = userId;
        again.Client.Connect(cluster.Settings(1));
        again.WaitFor<ConnectedToMasterEvent>();
        again.Client.JoinRoom("Sala 1234");
        again.WaitFor<JoinedRoomEvent>();
        Assert.Equal(actor, again.Client.LocalPlayer.ActorNumber);
    }

    [Fact]
    public async Task A_join_that_fails_on_the_rooms_server_reports_the_usual_cause_and_leaves_the_player_in_the_lobby()
    {
        await using var cluster = await RoomCluster.StartAsync(2);
        // With one place and Ana in it the room is already full, so Bia's join finds the room but
        // is turned away there.
        using var ana = cluster.InRoom(0, "Ana", "Sala 1234", maxPlayers: 1);
        await Task.Delay(600);
        using var bia = cluster.Connect(1, "Bia");
        bia.Client.JoinLobby();
        bia.WaitFor<JoinedLobbyEvent>();
        bia.Client.JoinRoom("Sala 1234");
        var failed = bia.WaitFor<RoomOperationFailedEvent>();
        Assert.Equal((RoomOperation.JoinRoom, RoomFailure.Full), (failed.Operation, failed.Code));
        // The failure event may come before the client is back in its lobby, so that state is
        // waited for rather than read once.
        bia.WaitUntil(() => bia.Client.InLobby, "back in the lobby");
        Assert.Equal(ClientState.ConnectedToMaster, bia.Client.State);
        // Also covers events that come late: the return to the lobby must stay as silent as the
        // move away from it.
        Assert.DoesNotContain(bia.Drain<NetworkEvent>(200), e => e is JoinedLobbyEvent or DisconnectedEvent or ConnectedToMasterEvent);
    }

    [Fact]
    public async Task A_room_whose_server_cannot_be_reached_fails_the_join_and_the_player_is_back_in_its_lobby()
    {
        await using var cluster = await RoomCluster.StartAsync(2);
        using var ana = cluster.InRoom(0, "Ana", "Sala 1234");
        await Task.Delay(600); // the room reaches the directory
        // The room server goes, its silo stays: the directory still says where the room was, as with a hung or cut-off server.
        cluster.Servers[0].Kill();
        using var bia = cluster.Connect(1, "Bia");
        bia.AllowWarnings = true;
        bia.Client.JoinLobby();
        bia.WaitFor<JoinedLobbyEvent>();

        bia.Client.JoinRoom("Sala 1234");
        var failed = bia.WaitFor<RoomOperationFailedEvent>();
        Assert.Equal((RoomOperation.JoinRoom, RoomFailure.RoomServerUnreachable), (failed.Operation, failed.Code));
        Assert.Equal("O servidor dessa sala não respondeu. Tente de novo.", failed.Message);
        // Looks at what came before the lobby was restored; the Drain below looks at what comes
        // after, so the two together cover the whole return.
        Assert.DoesNotContain(bia.Unseen, e => e is DisconnectedEvent or ConnectedToMasterEvent);
        bia.WaitUntil(() => bia.Client.InLobby, "back in the lobby");
        Assert.Equal(ClientState.ConnectedToMaster, bia.Client.State);
        Assert.DoesNotContain(bia.Drain<NetworkEvent>(200), e => e is JoinedLobbyEvent or DisconnectedEvent or ConnectedToMasterEvent);

        // Back on the server it left, where it plays on.
        bia.Client.CreateRoom("Sala 5678", new RoomOptions());
        // Being able to create a room shows the restored connection works, beyond the client
        // merely reporting that it is connected.
        bia.WaitFor<JoinedRoomEvent>();
        bia.WaitUntil(() => cluster.Servers[1].PlayersInRooms == 1, "Bia counted in a room of the server it left");
    }

    [Fact]
    public async Task A_name_no_server_has_fails_with_not_found()
    {
        await using var cluster = await RoomCluster.StartAsync(2);
        using var bia = cluster.Connect(1, "Bia");
        // No test client has created a room in this fresh cluster, so no server can know the name.
        bia.Client.JoinRoom("Sala 9999");
        var failed = bia.WaitFor<RoomOperationFailedEvent>();
        Assert.Equal((RoomOperation.JoinRoom, RoomFailure.NotFound), (failed.Operation, failed.Code));
    }
}
