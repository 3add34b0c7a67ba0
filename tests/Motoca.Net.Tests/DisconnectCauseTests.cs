using System.Net;
using System.Net.Sockets;
using Motoca.Net.Client;
using Motoca.Net.Tests.Support;

namespace Motoca.Net.Tests;

public class DisconnectCauseTests
{
    [Fact]
    public void Own_disconnect_reports_connected_until_serviced_and_leaves_the_room_first()
    {
        using var server = new TestServer();
        using var a = TestClient.InRoom(server, "Ana", "Sala", new RoomOptions());
        a.Client.Disconnect();
        Assert.True(a.Client.IsConnected);
        a.WaitFor<LeftRoomEvent>();
        Assert.Equal(DisconnectCause.ClientDisconnect, a.WaitFor<DisconnectedEvent>().Cause);
        Assert.False(a.Client.IsConnected);
        Assert.Null(a.Client.CurrentRoom);
        Assert.Equal("ClientDisconnect", a.Client.LastDisconnectCause.ToString());
    }

    [Fact]
    public void Server_shutdown_tells_every_client()
    {
        var server = new TestServer();
        using var a = TestClient.InRoom(server, "Ana", "Sala", new RoomOptions());
        using var b = TestClient.Connected(server, "Bia");
        server.Dispose();
        Assert.Equal(DisconnectCause.ServerShutdown, a.WaitFor<DisconnectedEvent>().Cause);
        Assert.Equal(DisconnectCause.ServerShutdown, b.WaitFor<DisconnectedEvent>().Cause);
    }

    [Fact]
    public void Silent_server_is_a_timeout()
    {
        var server = new TestServer();
        using var a = new TestClient("Ana");
        var settings = server.Settings();
        settings.DisconnectTimeoutMs = 300;
        a.Client.Connect(settings);
        a.WaitFor<ConnectedToMasterEvent>();
        server.Server.Kill();
        Assert.Equal(DisconnectCause.Timeout, a.WaitFor<DisconnectedEvent>().Cause);
    }

    [Fact]
    public void Nothing_at_the_address_is_server_unreachable()
    {
        using var a = new TestClient("Ana");
        a.Client.Connect(new ConnectionSettings { Address = "127.0.0.1", Port = FreeUdpPort(), ConnectAttempts = 2, ConnectRetryMs = 50 });
        Assert.Equal(DisconnectCause.ServerUnreachable, a.WaitFor<DisconnectedEvent>().Cause);
        Assert.Equal(ClientState.Disconnected, a.Client.State);
    }

    [Fact]
    public void Another_protocol_version_is_refused_at_connect()
    {
        using var server = new TestServer();
        using var a = new TestClient("Ana");
        a.Client.ProtocolVersion = 999;
        a.Client.Connect(server.Settings());
        Assert.Equal(DisconnectCause.ProtocolMismatch, a.WaitFor<DisconnectedEvent>().Cause);
        Assert.True(server.Logged("ProtocolMismatch"));
    }

    internal static int FreeUdpPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint).Port;
    }
}

public class MalformedServerTests
{
    [Fact]
    public void A_server_message_of_another_shape_ends_the_connection_as_a_protocol_mismatch()
    {
        var listener = new LiteNetLib.EventBasedNetListener();
        listener.ConnectionRequestEvent += r => r.Accept().Send(new byte[] { (byte)Motoca.Net.Protocol.MessageType.Welcome, 1 }, LiteNetLib.DeliveryMethod.ReliableOrdered);
        var fake = new LiteNetLib.NetManager(listener) { UnsyncedEvents = true };
        fake.Start(System.Net.IPAddress.Loopback, System.Net.IPAddress.IPv6None, 0);
        try
        {
            using var a = new TestClient("Ana", allowWarnings: true);
            a.Client.Connect(new ConnectionSettings { Address = "127.0.0.1", Port = fake.LocalPort, ConnectAttempts = 3, ConnectRetryMs = 100 });
            Assert.Equal(DisconnectCause.ProtocolMismatch, a.WaitFor<DisconnectedEvent>(timeoutMs: 3000).Cause);
        }
        finally
        {
            fake.Stop();
        }
    }
}
