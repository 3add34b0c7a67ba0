/*
 * Runs the real server program without cluster arguments, lets two clients connect, create a room
 * and fail to find another, then looks at which libraries the process has loaded.
 */
using Motoca.Cluster.Tests.Support;
using Motoca.Net;
using Motoca.Net.Client;
using Motoca.Net.Tests.Support;

namespace Motoca.Cluster.Tests;

/// <summary>A server started without --cluster is the single server it always was.</summary>
public class LoneServerTests
{
    [Fact]
    public void The_server_program_alone_serves_rooms_without_loading_the_cluster_libraries()
    {
        // Port 0 lets the system choose a free port, and the clients read the one in use from
        // server.Port.
        using var server = new ServerProcess("--port 0 --bind 127.0.0.1");
        using var ana = new TestClient("Ana");
        ana.Client.Connect(new ConnectionSettings { Address = "127.0.0.1", Port = server.Port, AppVersion = "test", ConnectAttempts = 10, ConnectRetryMs = 100 });
        ana.WaitFor<ConnectedToMasterEvent>(timeoutMs: 5000);
        ana.Client.CreateRoom("Sala 1234", new RoomOptions());
        ana.WaitFor<JoinedRoomEvent>();
        using var bia = new TestClient("Bia");
        bia.Client.Connect(new ConnectionSettings { Address = "127.0.0.1", Port = server.Port, AppVersion = "test", ConnectAttempts = 10, ConnectRetryMs = 100 });
        bia.WaitFor<ConnectedToMasterEvent>(timeoutMs: 5000);
        bia.Client.JoinRoom("Sala 9999");
        Assert.Equal(RoomFailure.NotFound, bia.WaitFor<RoomOperationFailedEvent>().Code);

        // Read only after rooms have been created and looked up, so a library loaded on first use
        // would show.
        var loaded = server.MappedFiles();
        // Shows that the list does include the program's own libraries; without this, an empty
        // list would pass the next check.
        Assert.Contains("Motoca.Net.dll", loaded);
        Assert.DoesNotContain(loaded, f => f.StartsWith("Orleans", StringComparison.Ordinal) || f == "Motoca.Cluster.dll");
    }
}
