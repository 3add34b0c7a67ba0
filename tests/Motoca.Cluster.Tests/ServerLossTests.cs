/*
 * Takes away a server, or the shared directory's memory, while clients are connected, and checks
 * what the remaining servers and clients see. The first test kills a server with its silo and
 * follows the loss through a lobby client on a third server, the cut-off player and a room
 * elsewhere. The second drops the grain activations and waits for the servers to fill the new
 * directory again. Changes spread in the background, so most checks wait for an event or condition
 * with a time limit.
 */
using Motoca.Cluster.Tests.Support;
using Motoca.Net;
using Motoca.Net.Client;
using Motoca.Net.Tests.Support;

namespace Motoca.Cluster.Tests;

/// <summary>A server that dies takes only its own rooms with it.</summary>
public class ServerLossTests
{
    [Fact]
    public async Task When_a_server_dies_its_rooms_leave_the_list_its_players_are_cut_off_and_other_rooms_play_on()
    {
        await using var cluster = await RoomCluster.StartAsync(3);
        using var ana = cluster.InRoom(0, "Ana", "Sala Viva");
        using var bia = cluster.Connect(0, "Bia");
        bia.Client.JoinRoom("Sala Viva");
        bia.WaitFor<JoinedRoomEvent>();
        using var caio = cluster.InRoom(1, "Caio", "Sala Morta");
        caio.AllowWarnings = true;
        using var lobby = cluster.Connect(2, "Duda");
        lobby.Client.JoinLobby();
        lobby.WaitFor<RoomListUpdateEvent>(e => e.Rooms.Any(r => r.Name == "Sala Morta"), 2000);
        // Ana, Bia and Caio are in rooms; Duda is only in the lobby and is not counted. After the
        // kill Caio drops out and the count falls to 2.
        lobby.WaitUntil(() => lobby.Client.CountOfPlayersInRooms == 3, "count of 3", 2000);

        await cluster.KillAsync(1);

        lobby.WaitFor<RoomListUpdateEvent>(e => e.Rooms.Any(r => r.Name == "Sala Morta" && r.RemovedFromList), 10000);
        lobby.WaitUntil(() => lobby.Client.CountOfPlayersInRooms == 2, "count of 2", 2000);
        // A killed server sends no goodbye, so the client finds out by silence. Its disconnect
        // timeout is 2000 ms in RoomCluster.Settings, well inside the 5000 ms allowed here.
        Assert.Equal(DisconnectCause.Timeout, caio.WaitFor<DisconnectedEvent>(timeoutMs: 5000).Cause);

        var view = ana.Client.AllocateViewIds(1)[0];
        // Ana's call is addressed to a view, so she first spawns one. Bia receiving the call shows
        // that server 0 still relays inside its room.
        ana.Client.SendSpawn(new[] { view }, "Jogador_Online", default, System.Numerics.Quaternion.Identity, 0, null);
        ana.Client.SendCall(view, "RecebeMsg", true, new object[] { "Ana:ainda aqui" });
        Assert.Equal("Ana:ainda aqui", bia.WaitFor<CallReceivedEvent>().Args[0]);

        // The dead server's room name is free again.
        lobby.Client.CreateRoom("Sala Morta", new RoomOptions());
        lobby.WaitFor<JoinedRoomEvent>();
    }

    [Fact]
    public async Task A_directory_that_lost_its_state_hears_every_servers_rooms_again_and_keeps_names_unique()
    {
        await using var cluster = await RoomCluster.StartAsync(2);
        using var ana = cluster.InRoom(0, "Ana", "Sala 1");
        using var bia = cluster.InRoom(1, "Bia", "Sala 2");
        using var lobby = cluster.Connect(1, "Duda");
        lobby.Client.JoinLobby();
        var listed = new HashSet<string>();
        // Folds the list updates received so far into the set: a removed room leaves it and any
        // other is added, where adding a name twice changes nothing. It has to run on each poll,
        // or the condition would look at an old set.
        void Track()
        {
            foreach (var e in lobby.Drain<RoomListUpdateEvent>(10))
                foreach (var r in e.Rooms)
                    if (r.RemovedFromList) listed.Remove(r.Name); else listed.Add(r.Name);
        }
        lobby.WaitUntil(() => { Track(); return listed.SetEquals(new[] { "Sala 1", "Sala 2" }); }, "both rooms listed", 2000);
        // The epoch is noted before the activations are dropped. A different one afterwards proves
        // that a new activation answered, and not the old one with its state intact.
        var before = (await cluster.DirectoryGrain().Sync("probe", null, null, Guid.Empty, 0)).Epoch;

        await cluster.ForgetActivationsAsync();

        // Asked at once, before server 0 has told the new activation about its room: the name is still taken.
        using var caio = cluster.Connect(1, "Caio");
        caio.Client.CreateRoom("Sala 1", new RoomOptions());
        var refused = caio.WaitFor<RoomOperationFailedEvent>(timeoutMs: 8000);
        Assert.Equal(RoomFailure.NameTaken, refused.Code);
        Assert.NotEqual(before, (await cluster.DirectoryGrain().Sync("probe", null, null, Guid.Empty, 0)).Epoch);
        lobby.WaitUntil(() => { Track(); return listed.SetEquals(new[] { "Sala 1", "Sala 2" }); }, "both rooms listed again", 3000);
    }
}
