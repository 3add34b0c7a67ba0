/*
 * Brings up real room servers in one process and checks when the server at index 0 lets a client
 * in on a pass. The tests that redeem a pass get it from the directory beside server 1 through
 * LocateAsync, then Redeem sends it raw over a connection to server 0. The verdict is read from
 * the client's events, either JoinedRoomEvent or RoomOperationFailedEvent. The last test sends
 * ordinary join requests to a server that does not hold the room, to reach the limit on passes per
 * connection.
 */
using Motoca.Cluster.Tests.Support;
using Motoca.Net;
using Motoca.Net.Client;
using Motoca.Net.Tests.Support;
using Motoca.Net.Protocol;
using Motoca.Net.Protocol.Messages;

namespace Motoca.Cluster.Tests;

/// <summary>The server a client is sent to lets it in only with a pass issued for it, to there, lately, once.</summary>
public class RoomPassTests
{
    public enum Forgery { Invented, NotHex, Stale, UsedTwice, OtherPlayer, OtherServer }

    [Theory]
    [InlineData(Forgery.Invented)]
    [InlineData(Forgery.NotHex)]
    [InlineData(Forgery.Stale)]
    [InlineData(Forgery.UsedTwice)]
    [InlineData(Forgery.OtherPlayer)]
    [InlineData(Forgery.OtherServer)]
    public async Task A_forged_or_spent_pass_is_refused(Forgery forgery)
    {
        // The lifetime is cut to 300 ms so that the 500 ms wait of the Stale case outlasts it.
        var timings = new ClusterTimings { PassLifetime = TimeSpan.FromMilliseconds(300) };
        await using var cluster = await RoomCluster.StartAsync(3, timings);
        using var ana = cluster.InRoom(0, "Ana", "Sala 1234");
        using var caio = cluster.InRoom(2, "Caio", "Sala 5678");
        await Task.Delay(600);
        using var bia = cluster.Connect(0, "Bia");
        var issuedFor = forgery == Forgery.OtherPlayer ? "someone-else" : bia.Client.UserId;
        // A pass to the room on the third server, shown here instead.
        var room = forgery == Forgery.OtherServer ? "Sala 5678" : "Sala 1234";
        // Server 1 hosts neither room, so its directory has to answer with a hop to another
        // server. For OtherServer that hop leads to server 2, while Bia stays connected to server
        // 0.
        var hop = await cluster.Directories[1].LocateAsync("test", room, issuedFor, RoomOperation.JoinRoom);
        // Invented is well-formed hex that was never issued; NotHex carries the genuine pass
        // behind a prefix that is not hex.
        var pass = forgery switch
        {
            Forgery.Invented => new string('a', 32),
            Forgery.NotHex => "../../" + hop.Pass,
            _ => hop.Pass,
        };
        if (forgery == Forgery.Stale) await Task.Delay(500);
        // This first redemption must succeed, which shows the pass was good and that the refusal
        // below comes from its being spent.
        if (forgery == Forgery.UsedTwice) Assert.NotNull(await cluster.Directories[0].RedeemAsync("test", pass, issuedFor));

        bia.AllowWarnings = true;
        Redeem(bia, pass);
        var failed = bia.WaitFor<RoomOperationFailedEvent>();
        Assert.Equal(RoomFailure.PassRefused, failed.Code);
        Assert.Null(bia.Client.CurrentRoom);
        // Ana is the one player in a room on server 0, since Caio's room is on server 2; a count
        // of 2 would mean Bia got in.
        Assert.Equal(1, cluster.Servers[0].PlayersInRooms);
    }

    [Fact]
    public async Task A_fresh_pass_for_this_player_lets_it_in_once()
    {
        await using var cluster = await RoomCluster.StartAsync(2);
        using var ana = cluster.InRoom(0, "Ana", "Sala 1234");
        await Task.Delay(600);
        using var bia = cluster.Connect(0, "Bia");
        var hop = await cluster.Directories[1].LocateAsync("test", "Sala 1234", bia.Client.UserId, RoomOperation.JoinRoom);
        Assert.Equal(("127.0.0.1", cluster.Servers[0].Port), (hop.Host, hop.Port));
        Redeem(bia, hop.Pass);
        bia.WaitFor<JoinedRoomEvent>();
    }

    [Fact]
    public async Task A_connection_that_asks_for_pass_after_pass_without_moving_is_refused_after_a_few()
    {
        await using var cluster = await RoomCluster.StartAsync(2);
        using var ana = cluster.InRoom(0, "Ana", "Sala 1234");
        await Task.Delay(600);
        using var bia = cluster.Connect(1, "Bia");
        bia.AllowWarnings = true;
        var w = new PacketWriter(256);
        // The bound is inclusive, so one request more than the limit is sent: a limit of 3 would
        // give four requests.
        for (var i = 0; i <= Limits.MaxPassesPerConnection; i++)
        {
            w.WriteMessage(new JoinRoomMessage { Name = "Sala 1234" });
            bia.Client.SendRaw(w.Written, LiteNetLib.DeliveryMethod.ReliableOrdered);
            await Task.Delay(100);
        }
        var refused = bia.WaitFor<RoomOperationFailedEvent>();
        Assert.Equal((RoomOperation.JoinRoom, RoomFailure.NotReady), (refused.Operation, refused.Code));
        Assert.Empty(bia.Drain<RoomOperationFailedEvent>(200));
    }

    private static void Redeem(TestClient client, string pass)
    {
        var w = new PacketWriter(256);
        w.WriteMessage(new RedeemPassMessage { Pass = pass });
        // The raw packet bypasses the client's own join calls, so the state they would lead to is
        // set by hand before the answer can arrive.
        client.Client.State = ClientState.Joining;
        client.Client.SendRaw(w.Written, LiteNetLib.DeliveryMethod.ReliableOrdered);
    }
}
