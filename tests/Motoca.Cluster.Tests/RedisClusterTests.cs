/*
 * Runs the server program as separate processes that find each other through Redis, and checks
 * them from the outside with real clients. One test kills a server and follows what is lost and
 * what plays on; the other gives the cluster an address that never answers and checks that the
 * player comes back. The helpers at the end connect a client, or connect it and create a room, and
 * return only once that is done. Waits are longer than within one process, since processes and
 * lost connections take time to be noticed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Motoca.Cluster.Tests.Support;
using Motoca.Net;
using Motoca.Net.Client;
using Motoca.Net.Tests.Support;

namespace Motoca.Cluster.Tests;

/// <summary>Two server program processes joined through a real Redis, as players would meet them.</summary>
public class RedisClusterTests
{
    [RedisFact]
    public void Two_server_processes_share_one_lobby_and_a_killed_one_takes_only_its_rooms()
    {
        // A new id for each run keeps this cluster apart from others on the same Redis. Both
        // processes get the same string, which is what makes them one cluster.
        var arguments = $"--port 0 --bind 127.0.0.1 --cluster redis://{RedisFactAttribute.Address} --cluster-id motoca-ci-{Guid.NewGuid():N}";
        using var one = new ServerProcess(arguments);
        using var two = new ServerProcess(arguments);
        Assert.Contains("Orleans.Runtime.dll", one.MappedFiles());

        using var ana = InRoom(one.Port, "Ana", "Sala Um");
        using var bia = InRoom(two.Port, "Bia", "Sala Dois");
        bia.AllowWarnings = true;
        using var lobbyOne = Connected(one.Port, "Duda");
        using var lobbyTwo = Connected(two.Port, "Edu");
        lobbyOne.Client.JoinLobby();
        lobbyTwo.Client.JoinLobby();
        // Each lobby must list the other server's room, which proves sharing in both directions
        // before one server is taken away.
        lobbyOne.WaitFor<RoomListUpdateEvent>(e => e.Rooms.Any(r => r.Name == "Sala Dois" && !r.RemovedFromList), 5000);
        lobbyTwo.WaitFor<RoomListUpdateEvent>(e => e.Rooms.Any(r => r.Name == "Sala Um" && !r.RemovedFromList), 5000);

        // A client of the second server joins the first server's room.
        using var caio = Connected(two.Port, "Caio");
        caio.Client.JoinRoom("Sala Um");
        caio.WaitFor<JoinedRoomEvent>(timeoutMs: 5000);
        Assert.Equal("Caio", ana.WaitFor<PlayerEnteredEvent>().Player.NickName);

        // The process dies without saying goodbye, so neither its clients nor the other server are
        // told; both have to notice the silence.
        two.KillHard();

        // The surviving server must first find out that the other is gone before it drops the
        // room, hence a limit of 20 seconds instead of 5.
        lobbyOne.WaitFor<RoomListUpdateEvent>(e => e.Rooms.Any(r => r.Name == "Sala Dois" && r.RemovedFromList), 20000);
        // Bia's client gives up after its DisconnectTimeoutMs of 2000, and the cause must be
        // Timeout because no farewell was sent.
        Assert.Equal(DisconnectCause.Timeout, bia.WaitFor<DisconnectedEvent>(timeoutMs: 5000).Cause);
        var view = ana.Client.AllocateViewIds(1)[0];
        ana.Client.SendSpawn(new[] { view }, "Jogador_Online", default, System.Numerics.Quaternion.Identity, 0, null);
        ana.Client.SendCall(view, "RecebeMsg", true, new object[] { "Ana:ainda aqui" });
        // Caio first connected to the killed server but had moved to the first one to join, so he
        // must still be in the room and hear Ana.
        Assert.Equal("Ana:ainda aqui", caio.WaitFor<CallReceivedEvent>().Args[0]);
    }

    [RedisFact]
    public void A_room_on_a_server_nobody_can_reach_fails_the_join_and_the_player_stays_in_its_lobby()
    {
        // The first server tells the cluster players reach it at a port that is held but never answers.
        using var silent = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        // The system picked this port, and the socket stays open until the test ends, so no other
        // program can take it and answer.
        var deadPort = ((IPEndPoint)silent.Client.LocalEndPoint!).Port;
        var cluster = $"--port 0 --bind 127.0.0.1 --cluster redis://{RedisFactAttribute.Address} --cluster-id motoca-ci-{Guid.NewGuid():N}";
        // Only the first server announces the dead port. Ana still reaches it because she connects
        // straight to its real port.
        using var one = new ServerProcess($"{cluster} --public-address 127.0.0.1:{deadPort}");
        using var two = new ServerProcess(cluster);
        using var ana = InRoom(one.Port, "Ana", "Sala Um");
        using var bia = Connected(two.Port, "Bia");
        bia.AllowWarnings = true;
        bia.Client.JoinLobby();
        // Bia must see the room listed before she asks for it, or the join could fail as NotFound
        // instead of unreachable.
        bia.WaitFor<RoomListUpdateEvent>(e => e.Rooms.Any(r => r.Name == "Sala Um" && !r.RemovedFromList), 5000);

        bia.Client.JoinRoom("Sala Um");
        // The client has to use up its tries at the silent port before the join fails, so this
        // wait is far longer than the others.
        var failed = bia.WaitFor<RoomOperationFailedEvent>(timeoutMs: 15000);
        Assert.Equal((RoomOperation.JoinRoom, RoomFailure.RoomServerUnreachable), (failed.Operation, failed.Code));
        bia.WaitUntil(() => bia.Client.InLobby, "back in the lobby");
        Assert.DoesNotContain(bia.Drain<NetworkEvent>(200), e => e is DisconnectedEvent or ConnectedToMasterEvent or JoinedLobbyEvent);
        // The second server's own log shows that it sent Bia to the dead port, so the failure came
        // from there and not from an earlier refusal.
        Assert.Contains($"enviado a 127.0.0.1:{deadPort}", two.Output);
        // The lookbehind skips "desconectado", which contains "conectado". One match is her first
        // connection and the other her return.
        Assert.Equal(2, Regex.Matches(two.Output, "(?<!des)conectado: 'Bia'").Count); // back on the server it left
    }

    /// <summary>
    /// Ten tries 200 ms apart give a server time to answer, and the 2000 ms timeout keeps the loss
    /// of one well inside the tests' 5 second waits.
    /// </summary>
    private static ConnectionSettings Settings(int port) => new()
    {
        Address = "127.0.0.1",
        Port = port,
        AppVersion = "test",
        ConnectAttempts = 10,
        ConnectRetryMs = 200,
        DisconnectTimeoutMs = 2000,
    };

    /// <summary>
    /// The caller owns the returned client and disposes it.
    /// </summary>
    private static TestClient Connected(int port, string nickname)
    {
        var c = new TestClient(nickname);
        c.Client.Connect(Settings(port));
        c.WaitFor<ConnectedToMasterEvent>(timeoutMs: 5000);
        return c;
    }

    /// <summary>
    /// Creates the room rather than joining it, so the name must be free in the cluster, and the
    /// room lives on the server at this port.
    /// </summary>
    private static TestClient InRoom(int port, string nickname, string room)
    {
        var c = Connected(port, nickname);
        c.Client.CreateRoom(room, new RoomOptions { MaxPlayers = 5 });
        c.WaitFor<JoinedRoomEvent>(timeoutMs: 5000);
        return c;
    }
}
