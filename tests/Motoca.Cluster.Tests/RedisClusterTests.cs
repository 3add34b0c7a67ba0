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
        lobbyOne.WaitFor<RoomListUpdateEvent>(e => e.Rooms.Any(r => r.Name == "Sala Dois" && !r.RemovedFromList), 5000);
        lobbyTwo.WaitFor<RoomListUpdateEvent>(e => e.Rooms.Any(r => r.Name == "Sala Um" && !r.RemovedFromList), 5000);

        // A client of the second server joins the first server's room.
        using var caio = Connected(two.Port, "Caio");
        caio.Client.JoinRoom("Sala Um");
        caio.WaitFor<JoinedRoomEvent>(timeoutMs: 5000);
        Assert.Equal("Caio", ana.WaitFor<PlayerEnteredEvent>().Player.NickName);

        two.KillHard();

        lobbyOne.WaitFor<RoomListUpdateEvent>(e => e.Rooms.Any(r => r.Name == "Sala Dois" && r.RemovedFromList), 20000);
        Assert.Equal(DisconnectCause.Timeout, bia.WaitFor<DisconnectedEvent>(timeoutMs: 5000).Cause);
        var view = ana.Client.AllocateViewIds(1)[0];
        ana.Client.SendSpawn(new[] { view }, "Jogador_Online", default, System.Numerics.Quaternion.Identity, 0, null);
        ana.Client.SendCall(view, "RecebeMsg", true, new object[] { "Ana:ainda aqui" });
        Assert.Equal("Ana:ainda aqui", caio.WaitFor<CallReceivedEvent>().Args[0]);
    }

    private static ConnectionSettings Settings(int port) => new()
    {
        Address = "127.0.0.1",
        Port = port,
        AppVersion = "test",
        ConnectAttempts = 10,
        ConnectRetryMs = 200,
        DisconnectTimeoutMs = 2000,
    };

    private static TestClient Connected(int port, string nickname)
    {
        var c = new TestClient(nickname);
        c.Client.Connect(Settings(port));
        c.WaitFor<ConnectedToMasterEvent>(timeoutMs: 5000);
        return c;
    }

    private static TestClient InRoom(int port, string nickname, string room)
    {
        var c = Connected(port, nickname);
        c.Client.CreateRoom(room, new RoomOptions { MaxPlayers = 5 });
        c.WaitFor<JoinedRoomEvent>(timeoutMs: 5000);
        return c;
    }
}
