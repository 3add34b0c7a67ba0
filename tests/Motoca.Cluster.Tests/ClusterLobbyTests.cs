/*
 * Checks that servers in one cluster act as a single lobby. Each test starts a fresh cluster, puts
 * players on different servers and watches from a client on one of them, through room list
 * updates, player counts and the results of creating rooms. List changes reach other servers with
 * a delay, so the tests wait for a room to appear or vanish, with a time limit, before taking the
 * step that depends on it.
 */
using Motoca.Cluster.Tests.Support;
using Motoca.Net;
using Motoca.Net.Client;
using Motoca.Net.Tests.Support;

namespace Motoca.Cluster.Tests;

/// <summary>Several room servers, one lobby: the list, the count and room names are the cluster's.</summary>
public class ClusterLobbyTests
{
    [Fact]
    public async Task Every_lobby_lists_every_servers_rooms_and_counts_every_servers_players()
    {
        await using var cluster = await RoomCluster.StartAsync(3);
        using var ana = cluster.InRoom(0, "Ana", "Sala 1111");
        using var bia = cluster.InRoom(1, "Bia", "Sala 2222");
        using var caio = cluster.InRoom(2, "Caio", "Sala 3333");
        using var lobby = cluster.Connect(1, "Duda");
        lobby.Client.JoinLobby();
        // Updates carry changes and not the full list, so the test keeps its own copy across
        // polls: a room flagged as removed is taken out, and any other is added or replaced.
        var listed = new Dictionary<string, RoomInfo>();
        lobby.WaitUntil(() =>
        {
            foreach (var e in lobby.Drain<RoomListUpdateEvent>(10))
                foreach (var r in e.Rooms)
                    if (r.RemovedFromList) listed.Remove(r.Name); else listed[r.Name] = r;
            // The count alone is not enough: each entry must also show one player of five, so a
            // room listed with stale numbers keeps the wait going.
            return listed.Count == 3 && listed.Values.All(r => (r.PlayerCount, r.MaxPlayers) == (1, 5));
        }, "three rooms listed with one player of five each", 2000);
        // Three and not four: Duda is connected and in the lobby, but in no room.
        lobby.WaitUntil(() => lobby.Client.CountOfPlayersInRooms == 3, "count of 3", 2000);

        // A change on one server reaches the others' lobbies within a second (about 0.3 s measured, see the cluster benchmark).
        using var edu = new TestClient("Edu");
        edu.Client.Connect(cluster.Settings(2));
        edu.WaitFor<ConnectedToMasterEvent>();
        // Edu connected to server 2 and the room is on server 0, so this join crosses servers. It
        // takes the room from 1 player to 2 and the total from 3 to 4.
        edu.Client.JoinRoom("Sala 1111");
        edu.WaitFor<JoinedRoomEvent>();
        var seen = lobby.WaitFor<RoomListUpdateEvent>(e => e.Rooms.Any(r => r.Name == "Sala 1111" && r.PlayerCount == 2), 1000);
        Assert.NotNull(seen);
        lobby.WaitUntil(() => lobby.Client.CountOfPlayersInRooms == 4, "count of 4", 2000);
    }

    [Fact]
    public async Task Two_creates_of_one_name_on_two_servers_at_once_let_exactly_one_win()
    {
        await using var cluster = await RoomCluster.StartAsync(2);
        // Who wins depends on timing, so the race is run five times. Each round uses a new name,
        // so a room from an earlier round cannot decide the result.
        for (var round = 0; round < 5; round++)
        {
            var name = $"Sala {round}";
            using var a = cluster.Connect(0, "Ana");
            using var b = cluster.Connect(1, "Bia");
            // Both requests are sent before either answer is awaited; waiting in between would let
            // the first one win every time and test no race.
            a.Client.CreateRoom(name, new RoomOptions());
            b.Client.CreateRoom(name, new RoomOptions());
            // Takes whichever result each client gets first. The checks below ask for one winner
            // and one loser, without caring which is which.
            var outcomes = new[] { a, b }.Select(c => c.WaitFor<NetworkEvent>(e => e is JoinedRoomEvent or RoomOperationFailedEvent)).ToList();
            Assert.Single(outcomes.OfType<JoinedRoomEvent>());
            var failed = Assert.Single(outcomes.OfType<RoomOperationFailedEvent>());
            Assert.Equal((RoomOperation.CreateRoom, RoomFailure.NameTaken), (failed.Operation, failed.Code));
        }
    }

    [Fact]
    public async Task A_closed_room_leaves_every_list_and_its_name_is_free_on_any_server()
    {
        await using var cluster = await RoomCluster.StartAsync(2);
        using var lobby = cluster.Connect(1, "Duda");
        lobby.Client.JoinLobby();
        using (var ana = cluster.InRoom(0, "Ana", "Sala 1234"))
        {
            // The room has to be seen in the list first; otherwise its removal below could not be
            // told from a room that never reached this lobby.
            lobby.WaitFor<RoomListUpdateEvent>(e => e.Rooms.Any(r => r.Name == "Sala 1234" && !r.RemovedFromList), 2000);
            // Leaves without keeping a slot, so the room is empty and closes.
            ana.Client.LeaveRoom(becomeInactive: false);
            ana.WaitFor<LeftRoomEvent>();
        }
        // Waits until the removal has reached server 1, where Bia is about to create a room with
        // the same name.
        lobby.WaitFor<RoomListUpdateEvent>(e => e.Rooms.Any(r => r.Name == "Sala 1234" && r.RemovedFromList), 2000);
        using var bia = cluster.Connect(1, "Bia");
        bia.Client.CreateRoom("Sala 1234", new RoomOptions());
        bia.WaitFor<JoinedRoomEvent>();
    }

    [Fact]
    public async Task The_cap_on_rooms_per_creator_counts_the_creators_rooms_on_every_server()
    {
        // Ana's and Bia's rooms fill the cap of 2 with one room on each server, so a count kept
        // per server would let Caio through. The three have different nicknames and still count as
        // one creator.
        await using var cluster = await RoomCluster.StartAsync(2, configure: o => o.MaxRoomsPerCreator = 2);
        using var a = cluster.InRoom(0, "Ana", "Sala 1");
        using var b = cluster.InRoom(1, "Bia", "Sala 2");
        using var c = cluster.Connect(1, "Caio");
        c.Client.CreateRoom("Sala 3", new RoomOptions());
        var refused = c.WaitFor<RoomOperationFailedEvent>();
        Assert.Equal((RoomOperation.CreateRoom, RoomFailure.TooManyRooms), (refused.Operation, refused.Code));

        // A room of the creator's closes: once it is off the lists, the cap has room again, on any server.
        using var lobby = cluster.Connect(1, "Duda");
        lobby.Client.JoinLobby();
        // Seen as listed before Ana leaves, so that the later removal is a real change and marks
        // the moment the cap has room again.
        lobby.WaitFor<RoomListUpdateEvent>(e => e.Rooms.Any(r => r.Name == "Sala 1" && !r.RemovedFromList), 2000);
        a.Client.LeaveRoom(becomeInactive: false);
        a.WaitFor<LeftRoomEvent>();
        lobby.WaitFor<RoomListUpdateEvent>(e => e.Rooms.Any(r => r.Name == "Sala 1" && r.RemovedFromList), 2000);
        // The same request that was refused above, from the same client; only the number of open
        // rooms has changed.
        c.Client.CreateRoom("Sala 3", new RoomOptions());
        c.WaitFor<JoinedRoomEvent>();
    }
}
