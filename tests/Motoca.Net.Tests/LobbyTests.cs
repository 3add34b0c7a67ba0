/*
 * Covers what clients outside rooms learn about them: the lobby's room list and the count of
 * players in rooms. A watcher connects without entering a room, while other clients create, fill,
 * change and leave rooms on the same server. Changes are asserted one at a time through
 * AssertListed, which waits for the matching update before the next step is taken.
 */
using Motoca.Net.Client;
using Motoca.Net.Tests.Support;

namespace Motoca.Net.Tests;

public class LobbyTests
{
    private static RoomOptions Options(byte max = 2, bool visible = true, bool open = true) =>
        new() { MaxPlayers = max, IsVisible = visible, IsOpen = open };

    [Fact]
    public void Lobby_list_follows_rooms_as_they_open_fill_close_hide_and_empty()
    {
        using var server = new TestServer();
        using var watcher = TestClient.Connected(server, "Vê");
        watcher.Client.JoinLobby();
        watcher.WaitFor<JoinedLobbyEvent>();
        Assert.True(watcher.Client.InLobby);

        using var host = TestClient.InRoom(server, "Ana", "Sala 1", Options());
        AssertListed(watcher, "Sala 1", r => r.PlayerCount == 1 && r.MaxPlayers == 2 && r.IsOpen && r.IsVisible && !r.RemovedFromList);

        using var guest = TestClient.InRoom(server, "Bia", "Sala 1");
        AssertListed(watcher, "Sala 1", r => r.PlayerCount == 2);

        host.Client.SetRoomFlags(open: false, visible: true);
        AssertListed(watcher, "Sala 1", r => !r.IsOpen && !r.RemovedFromList);

        host.Client.SetRoomFlags(open: false, visible: false);
        // Hiding a room reaches the lobby as an entry marked RemovedFromList, the same way as a
        // room that has emptied; showing it again lists it anew.
        AssertListed(watcher, "Sala 1", r => r.RemovedFromList);

        host.Client.SetRoomFlags(open: true, visible: true);
        AssertListed(watcher, "Sala 1", r => r.IsOpen && !r.RemovedFromList);

        guest.Client.LeaveRoom(becomeInactive: false);
        AssertListed(watcher, "Sala 1", r => r.PlayerCount == 1);
        host.Client.LeaveRoom(becomeInactive: false);
        AssertListed(watcher, "Sala 1", r => r.RemovedFromList);
        server.AssertNoWarnings();
    }

    [Fact]
    public void Joining_the_lobby_lists_the_visible_rooms_of_the_same_app_version_only()
    {
        using var server = new TestServer();
        using var a = TestClient.InRoom(server, "Ana", "Aberta", Options());
        using var b = TestClient.InRoom(server, "Bia", "Oculta", Options(visible: false));
        // Caio's room is visible and open, so the app version is the one thing that can keep it
        // out of the watcher's list.
        using var other = TestClient.Connected(server, "Caio", appVersion: "outra");
        other.Client.CreateRoom("De outra versão", Options());
        other.WaitFor<JoinedRoomEvent>();

        using var watcher = TestClient.Connected(server, "Vê");
        watcher.Client.JoinLobby();
        watcher.WaitFor<JoinedLobbyEvent>();
        var list = watcher.WaitFor<RoomListUpdateEvent>();
        Assert.Equal(new[] { "Aberta" }, list.Rooms.Select(r => r.Name));
        // One update carries the whole list, and nothing about the other two rooms may follow it.
        Assert.Empty(watcher.Drain<RoomListUpdateEvent>(50));

        watcher.Client.LeaveLobby();
        watcher.WaitFor<LeftLobbyEvent>();
        Assert.False(watcher.Client.InLobby);
    }

    [Fact]
    public void Players_in_rooms_count_reaches_clients_outside_rooms()
    {
        // An interval of 0 removes the pause between count notices, so the waits below need not
        // sit one out.
        using var server = new TestServer(o => o.PlayersOnlineIntervalMs = 0);
        using var watcher = TestClient.Connected(server, "Vê");
        // A MaxPlayers of 0 sets no limit here: both Ana and Bia get in.
        using var a = TestClient.InRoom(server, "Ana", "Sala", Options(max: 0));
        using var b = TestClient.InRoom(server, "Bia", "Sala");
        watcher.WaitUntil(() => watcher.Client.CountOfPlayersInRooms == 2, "count of 2");
        b.Client.LeaveRoom(becomeInactive: false);
        watcher.WaitUntil(() => watcher.Client.CountOfPlayersInRooms == 1, "count of 1");
    }

    /// <summary>
    /// Passes over updates that do not match, so an intermediate notice does no harm. The match
    /// must hold for the named room within a single update.
    /// </summary>
    private static void AssertListed(TestClient watcher, string name, Func<RoomInfo, bool> match) =>
        watcher.WaitFor<RoomListUpdateEvent>(e => e.Rooms.Any(r => r.Name == name && match(r)));
}
