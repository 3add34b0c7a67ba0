/*
 * Verifies that a level set by the master client loads for members who sync scenes, whether they
 * were present or join later, while others only see the room's level change.
 */
using Motoca.Net.Client;
using Motoca.Net.Tests.Support;

namespace Motoca.Net.Tests;

public class LevelSyncTests
{
    [Fact]
    public void Members_and_late_joiners_load_the_master_clients_level_when_they_sync_scenes()
    {
        using var server = new TestServer();
        using var master = TestClient.Connected(server, "Ana");
        master.Client.AutomaticallySyncScene = true;
        master.Client.CreateRoom("Sala", new RoomOptions());
        master.WaitFor<JoinedRoomEvent>();
        using var member = Syncing(server, "Bia", sync: true);
        using var stubborn = Syncing(server, "Caio", sync: false);

        Assert.False(member.Client.SetRoomLevel("Outra"));
        Assert.True(master.Client.SetRoomLevel("Game_Online"));
        Assert.Equal("Game_Online", member.WaitFor<LevelLoadEvent>().Level);
        // Waiting until the level has arrived makes the empty drain meaningful; otherwise it could
        // pass simply because the news was still on its way.
        stubborn.WaitUntil(() => stubborn.Client.CurrentRoom.Level == "Game_Online", "level seen");
        Assert.Empty(stubborn.Drain<LevelLoadEvent>(50));

        using var late = Syncing(server, "Duda", sync: true);
        Assert.Equal("Game_Online", late.WaitFor<LevelLoadEvent>().Level);
        Assert.Empty(master.Drain<LevelLoadEvent>(20));
        member.AllowWarnings = true;
    }

    /// <summary>
    /// The flag is set before joining, because a late joiner gets its LevelLoadEvent as a result of
    /// the join.
    /// </summary>
    private static TestClient Syncing(TestServer server, string nick, bool sync)
    {
        var c = TestClient.Connected(server, nick);
        c.Client.AutomaticallySyncScene = sync;
        c.Client.JoinRoom("Sala");
        c.WaitFor<JoinedRoomEvent>();
        return c;
    }
}
