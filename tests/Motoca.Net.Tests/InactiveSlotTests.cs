/*
 * Exercises what happens to a player's slot and objects after a drop or a leave, depending on the
 * room's PlayerTtl and on the becomeInactive flag. Each test starts its own server, with Ana
 * opening the room and staying in it as the observer while Bia goes away. Ana's PlayerLeftEvent
 * tells whether Bia became inactive or left for good, and a later join by Bia shows what the
 * server had kept for her.
 */
using System.Numerics;
using Motoca.Net.Client;
using Motoca.Net.Tests.Support;

namespace Motoca.Net.Tests;

public class InactiveSlotTests
{
    [Fact]
    public void Player_who_drops_keeps_slot_and_objects_and_rejoins_within_the_time_to_live()
    {
        using var server = new TestServer();
        using var a = TestClient.InRoom(server, "Ana", "Sala", new RoomOptions { MaxPlayers = 2, PlayerTtl = 5000 });
        using var b = TestClient.InRoom(server, "Bia", "Sala");
        var bActor = b.Client.LocalPlayer.ActorNumber;
        var ids = b.Client.AllocateViewIds(1);
        b.Client.SendSpawn(ids, "Jogador_Online", Vector3.One, Quaternion.Identity, 0, null);
        a.WaitFor<ObjectSpawnedEvent>();

        b.Client.Disconnect();
        b.WaitFor<DisconnectedEvent>();
        var left = a.WaitFor<PlayerLeftEvent>();
        Assert.True(left.Player.IsInactive);
        // The inactive player still counts. With MaxPlayers at 2 the room therefore stays full,
        // and Caio's join below fails although only Ana is connected to it.
        Assert.Equal(2, a.Client.CurrentRoom.PlayerCount);
        Assert.Empty(a.Drain<ObjectRemovedEvent>(50));

        using var c = TestClient.Connected(server, "Caio");
        c.Client.JoinRoom("Sala");
        Assert.Equal(RoomFailure.Full, c.WaitFor<RoomOperationFailedEvent>().Code);

        b.Client.Connect(server.Settings());
        b.WaitFor<ConnectedToMasterEvent>();
        b.Client.JoinRoom("Sala");
        b.WaitFor<JoinedRoomEvent>();
        Assert.Equal(bActor, b.Client.LocalPlayer.ActorNumber);
        // Bia gets her own object back through the replay on joining, under the same view ids,
        // because the server never removed it.
        Assert.Equal(ids, b.WaitFor<ObjectSpawnedEvent>().ViewIds);
        var back = a.WaitFor<PlayerEnteredEvent>();
        Assert.Equal((bActor, false), (back.Player.ActorNumber, back.Player.IsInactive));
        server.AssertNoWarnings();
    }

    [Fact]
    public void Inactive_slot_expires_after_the_time_to_live_and_takes_its_objects()
    {
        using var server = new TestServer();
        using var a = TestClient.InRoom(server, "Ana", "Sala", new RoomOptions { MaxPlayers = 2, PlayerTtl = 150 });
        using var b = TestClient.InRoom(server, "Bia", "Sala");
        var bActor = b.Client.LocalPlayer.ActorNumber;
        var ids = b.Client.AllocateViewIds(1);
        b.Client.SendSpawn(ids, "Jogador_Online", Vector3.One, Quaternion.Identity, 0, null);
        a.WaitFor<ObjectSpawnedEvent>();

        b.Client.LeaveRoom(becomeInactive: true);
        b.WaitFor<LeftRoomEvent>();
        Assert.True(a.WaitFor<PlayerLeftEvent>().Player.IsInactive);
        // Nothing triggers the removal but time: it comes when the 150 ms have run out, while Ana
        // waits here. The slot goes with it, so the rejoin below gets a new actor number and no
        // replayed objects.
        Assert.Equal(ids[0], a.WaitFor<ObjectRemovedEvent>().RootViewId);
        Assert.Null(a.Client.CurrentRoom.GetPlayer(bActor));

        b.Client.JoinRoom("Sala");
        b.WaitFor<JoinedRoomEvent>();
        Assert.NotEqual(bActor, b.Client.LocalPlayer.ActorNumber);
        Assert.Empty(b.Drain<ObjectSpawnedEvent>(50));
    }

    [Fact]
    public void Leaving_as_inactive_a_room_that_keeps_no_slots_is_leaving_for_good()
    {
        using var server = new TestServer();
        using var a = TestClient.InRoom(server, "Ana", "Sala", new RoomOptions { PlayerTtl = 0 });
        using var b = TestClient.InRoom(server, "Bia", "Sala");
        // A PlayerTtl of 0 overrides the flag, so the player is gone at once and the count drops
        // to 1.
        b.Client.LeaveRoom(becomeInactive: true);
        Assert.False(a.WaitFor<PlayerLeftEvent>().Player.IsInactive);
        Assert.Equal(1, a.Client.CurrentRoom.PlayerCount);
    }

    [Fact]
    public void Leave_then_disconnect_at_once_still_leaves_for_good()
    {
        using var server = new TestServer();
        using var a = TestClient.InRoom(server, "Ana", "Sala", new RoomOptions { PlayerTtl = 5000 });
        using var b = TestClient.InRoom(server, "Bia", "Sala");
        b.Client.LeaveRoom(becomeInactive: false);
        b.Client.Disconnect();
        // Disconnect does not take effect at once after a leave: the client stays connected until
        // the events below have been processed.
        Assert.True(b.Client.IsConnected);
        var events = new[] { b.WaitFor<LeftRoomEvent>() as NetworkEvent, b.WaitFor<DisconnectedEvent>() };
        Assert.False(b.Client.IsConnected);
        Assert.Equal(DisconnectCause.ClientDisconnect, ((DisconnectedEvent)events[1]).Cause);
        // A plain drop would have left Bia inactive for up to 5000 ms, so false here proves that
        // the leave reached the server before the connection ended.
        Assert.False(a.WaitFor<PlayerLeftEvent>().Player.IsInactive);
    }
}
