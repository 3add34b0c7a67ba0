using Motoca.Net.Client;
using Motoca.Net.Protocol;
using Motoca.Net.Tests.Support;

namespace Motoca.Net.Tests;

/// <summary>Rooms and slots have caps, so nobody can make the server hold rooms or slots without end.</summary>
public class RoomCapTests
{
    [Theory]
    [InlineData(3, 100, RoomFailure.TooManyRooms)]
    [InlineData(100, 3, RoomFailure.ServerBusy)]
    public void Creating_leaving_inactive_and_creating_again_stops_at_the_cap_until_a_room_closes(int perCreator, int perServer, RoomFailure refusal)
    {
        using var server = new TestServer(o => { o.MaxRoomsPerCreator = perCreator; o.MaxRooms = perServer; });
        using var c = TestClient.Connected(server, "Mau");
        // The first room lets its slots expire quickly; the others keep them for a minute.
        for (var i = 0; i < 3; i++)
        {
            c.Client.CreateRoom("Sala " + i, new RoomOptions { PlayerTtl = i == 0 ? 300 : 60_000 });
            c.WaitFor<JoinedRoomEvent>();
            c.Client.LeaveRoom(becomeInactive: true);
            c.WaitFor<LeftRoomEvent>();
        }
        Assert.Equal(3, server.Server.RoomCount);

        c.Client.CreateRoom("Sala 3", new RoomOptions { PlayerTtl = 60_000 });
        var failed = c.WaitFor<RoomOperationFailedEvent>();
        Assert.Equal((RoomOperation.CreateRoom, refusal), (failed.Operation, failed.Code));
        Assert.Equal(RoomFailureMessages.For(refusal), failed.Message);

        // Once the first room's kept slot runs out the room closes, and a new one may open.
        c.WaitUntil(() => server.Server.RoomCount == 2, "the first room closing", 5000);
        c.Client.CreateRoom("Sala 3", new RoomOptions { PlayerTtl = 60_000 });
        c.WaitFor<JoinedRoomEvent>();
        Assert.Equal(2, server.Server.WaitingSlots);
    }

    [Fact]
    public void A_room_without_a_player_limit_stops_at_the_slot_cap_counting_inactive_slots_and_stays_joinable()
    {
        // Every guest comes from this machine's address, one after another.
        using var server = new TestServer(o => o.ConnectAttemptsPerSecondPerAddress = o.ConnectAttemptBurstPerAddress = 10_000);
        using var host = TestClient.InRoom(server, "Ana", "Sala", new RoomOptions { MaxPlayers = 0, PlayerTtl = 60_000 });
        var firstDropped = "";
        for (var i = 1; i < Limits.MaxSlotsPerRoom; i++)
        {
            using var guest = new TestClient("Visita " + i);
            guest.Client.UserId = "visita-" + i;
            if (i == 1) firstDropped = guest.Client.UserId;
            guest.Client.Connect(server.Settings());
            guest.WaitFor<ConnectedToMasterEvent>();
            guest.Client.JoinRoom("Sala");
            guest.WaitFor<JoinedRoomEvent>();
            guest.Client.Disconnect();
            guest.WaitFor<DisconnectedEvent>();
        }
        host.WaitUntil(() => server.Server.WaitingSlots == Limits.MaxSlotsPerRoom - 1, "every guest's slot kept");
        Assert.Equal(1, server.Server.PlayersInRooms);

        using var late = TestClient.Connected(server, "Tarde");
        late.Client.JoinRoom("Sala");
        Assert.Equal(RoomFailure.Full, late.WaitFor<RoomOperationFailedEvent>().Code);

        // A kept slot is still the player's: it comes back, and the room it finds is one its own client reads.
        using var back = new TestClient("Visita 1");
        back.Client.UserId = firstDropped;
        back.Client.Connect(server.Settings());
        back.WaitFor<ConnectedToMasterEvent>();
        back.Client.JoinRoom("Sala");
        back.WaitFor<JoinedRoomEvent>();
        Assert.Equal(Limits.MaxSlotsPerRoom, back.Client.CurrentRoom.PlayerCount);
        Assert.Equal(2, server.Server.PlayersInRooms);
    }
}
