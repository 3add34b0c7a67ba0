/*
 * Drives room operations through network clients against a server that each test starts for
 * itself, then checks the events and the room state the clients hold. TestClient.InRoom creates
 * the room when given options and joins an existing one when not, so the order of those calls
 * decides who is master and how players are numbered. WaitFor pumps one client only and discards
 * the events before its match, so events must be awaited in the order they arrive at that client.
 */
using Motoca.Net.Client;
using Motoca.Net.Tests.Support;

namespace Motoca.Net.Tests;

public class RoomJoinTests
{
    [Theory]
    [InlineData("name taken", RoomOperation.CreateRoom, RoomFailure.NameTaken, "Já existe uma sala com esse nome.")]
    [InlineData("missing", RoomOperation.JoinRoom, RoomFailure.NotFound, "Essa sala não existe.")]
    [InlineData("full", RoomOperation.JoinRoom, RoomFailure.Full, "A sala está cheia.")]
    [InlineData("closed", RoomOperation.JoinRoom, RoomFailure.Closed, "A sala está fechada.")]
    [InlineData("no open room", RoomOperation.JoinRandomRoom, RoomFailure.NoOpenRoom, "Não há nenhuma sala aberta para entrar.")]
    public void Refused_room_operation_reports_code_and_portuguese_message(string situation, RoomOperation op, RoomFailure code, string text)
    {
        using var server = new TestServer();
        using var host = TestClient.Connected(server, "Ana");
        // For "full" the limit is 1, so Ana, who creates the room, already fills it. For "closed"
        // the room has space but refuses entry, which keeps the two failure codes apart.
        var options = new RoomOptions { MaxPlayers = situation == "full" ? (byte)1 : (byte)5, IsOpen = situation != "closed" };
        // These two situations need a server with no room at all, so Ana connects but creates
        // nothing.
        if (situation != "missing" && situation != "no open room")
        {
            host.Client.CreateRoom("Sala 1234", options);
            host.WaitFor<JoinedRoomEvent>();
        }

        using var guest = TestClient.Connected(server, "Bia");
        switch (op)
        {
            case RoomOperation.CreateRoom: guest.Client.CreateRoom("Sala 1234", new RoomOptions()); break;
            case RoomOperation.JoinRoom: guest.Client.JoinRoom("Sala 1234"); break;
            default: guest.Client.JoinRandomRoom(); break;
        }

        var failure = guest.WaitFor<RoomOperationFailedEvent>();
        Assert.Equal((op, code, text), (failure.Operation, failure.Code, failure.Message));
        // A refusal must leave the guest connected and outside any room, ready to try another
        // operation.
        Assert.False(guest.Client.InRoom);
        Assert.Equal(ClientState.ConnectedToMaster, guest.Client.State);

        // The same failure is also delivered through the callback interface, where the code
        // arrives as a short. Comparing the operation shows that Notify chose the matching
        // callback.
        var seen = new FailureRecorder();
        failure.Notify(seen);
        Assert.Equal((op, (short)code, text), seen.Last);
    }

    [Fact]
    public void Join_random_takes_the_oldest_open_visible_room_with_space()
    {
        using var server = new TestServer();
        // The first three rooms are older than the last but each fails one condition: Cheia has
        // its single place taken, Fechada is closed and Escondida is hidden. Livre has MaxPlayers
        // 0, which means no limit, so it is the first that qualifies.
        using var a = TestClient.InRoom(server, "Ana", "Cheia", new RoomOptions { MaxPlayers = 1 });
        using var b = TestClient.InRoom(server, "Bia", "Fechada", new RoomOptions { IsOpen = false });
        using var c = TestClient.InRoom(server, "Caio", "Escondida", new RoomOptions { IsVisible = false });
        using var d = TestClient.InRoom(server, "Duda", "Livre", new RoomOptions { MaxPlayers = 0 });

        using var e = TestClient.Connected(server, "Edu");
        e.Client.JoinRandomRoom();
        e.WaitFor<JoinedRoomEvent>();
        Assert.Equal("Livre", e.Client.CurrentRoom.Name);
        Assert.Equal(new[] { "Duda", "Edu" }, e.Client.CurrentRoom.Players.Values.Select(p => p.NickName));
        d.WaitFor<PlayerEnteredEvent>(p => p.Player.NickName == "Edu");
        server.AssertNoWarnings();
    }

    [Fact]
    public void A_room_name_is_used_exactly_as_typed_and_an_invalid_one_fails_locally()
    {
        using var server = new TestServer();
        // The leading, trailing and doubled spaces would show up any trimming or collapsing of the
        // name.
        using var a = TestClient.InRoom(server, "Ana", " Sala  de Ana ", new RoomOptions { MaxPlayers = 0 });
        Assert.Equal(" Sala  de Ana ", a.Client.CurrentRoom.Name);
        Assert.Equal(0, a.Client.CurrentRoom.MaxPlayers);

        using var b = TestClient.Connected(server, "Bia");
        // A name of 65 characters is refused, and the client stays usable: the join below goes out
        // on the same connection.
        b.Client.CreateRoom(new string('x', 65), new RoomOptions());
        Assert.Equal(RoomFailure.InvalidName, b.WaitFor<RoomOperationFailedEvent>().Code);
        b.Client.JoinRoom(" Sala  de Ana ");
        b.WaitFor<JoinedRoomEvent>();
    }

    [Fact]
    public void Master_client_passes_to_the_earliest_remaining_player_when_it_leaves()
    {
        using var server = new TestServer();
        using var a = TestClient.InRoom(server, "Ana", "Sala", new RoomOptions { MaxPlayers = 5 });
        // Bia joins before Caio, which makes her the earliest remaining player once Ana has gone.
        using var b = TestClient.InRoom(server, "Bia", "Sala");
        using var c = TestClient.InRoom(server, "Caio", "Sala");
        Assert.True(a.Client.IsMasterClient);
        Assert.Equal("Ana", c.Client.CurrentRoom.MasterClient.NickName);

        a.Client.LeaveRoom(becomeInactive: false);
        a.WaitFor<LeftRoomEvent>();
        Assert.Equal("Bia", b.WaitFor<MasterClientSwitchedEvent>().NewMasterClient.NickName);
        Assert.Equal("Bia", c.WaitFor<MasterClientSwitchedEvent>().NewMasterClient.NickName);
        Assert.True(b.Client.IsMasterClient);
        // Caio's own copy of the room must agree, so Bia is looked up there by her actor number
        // and not through her client.
        Assert.True(c.Client.CurrentRoom.GetPlayer(b.Client.LocalPlayer.ActorNumber).IsMasterClient);
        Assert.Null(a.Client.CurrentRoom);
    }

    [Fact]
    public void Players_are_numbered_in_join_order_and_keep_their_number()
    {
        using var server = new TestServer();
        var outside = TestClient.Connected(server, "Ana");
        // Outside a room a player has no number, and -1 says so.
        Assert.Equal(-1, outside.Client.LocalPlayer.GetPlayerNumber());
        // Disposed at once, so this first Ana is gone before another client takes the same
        // nickname.
        outside.Dispose();

        using var a = TestClient.InRoom(server, "Ana", "Sala", new RoomOptions { MaxPlayers = 0 });
        using var b = TestClient.InRoom(server, "Bia", "Sala");
        using var c = TestClient.InRoom(server, "Caio", "Sala");
        Assert.Equal(new[] { 0, 1, 2 }, c.Client.CurrentRoom.Players.Values.Select(p => p.GetPlayerNumber()));
        Assert.Equal(2, c.Client.LocalPlayer.GetPlayerNumber());

        b.Client.LeaveRoom(becomeInactive: false);
        // Caio seeing the departure proves the server has handled it, so number 1 is free before
        // Duda joins.
        c.WaitFor<PlayerLeftEvent>();
        using var d = TestClient.InRoom(server, "Duda", "Sala");
        var numbers = d.Client.CurrentRoom.Players.Values.ToDictionary(p => p.NickName, p => p.GetPlayerNumber());
        // Duda takes the freed 1 instead of a new 3, and Caio keeps 2 instead of moving down.
        // Keying by nickname keeps the check independent of the order of the players.
        Assert.Equal(new Dictionary<string, int> { ["Ana"] = 0, ["Caio"] = 2, ["Duda"] = 1 }, numbers);
        // Ana's list still holds the entries of Bia and Caio, so the match on the nickname is what
        // finds Duda's.
        Assert.Equal(1, a.WaitFor<PlayerEnteredEvent>(e => e.Player.NickName == "Duda").Player.GetPlayerNumber());
    }

    /// <summary>
    /// Each callback stores its own operation next to the arguments, so Last tells which callback
    /// ran as well as what it was given.
    /// </summary>
    private sealed class FailureRecorder : INetworkCallbacks
    {
        public (RoomOperation, short, string) Last;
        public void OnCreateRoomFailed(short code, string message) => Last = (RoomOperation.CreateRoom, code, message);
        public void OnJoinRoomFailed(short code, string message) => Last = (RoomOperation.JoinRoom, code, message);
        public void OnJoinRandomFailed(short code, string message) => Last = (RoomOperation.JoinRandomRoom, code, message);
    }
}
