using Motoca.Engine;
using Motoca.Online;
using Motoca.Net.Tests.Support;

namespace Motoca.Net.Tests;

public sealed class EmbeddedServerTests : IDisposable
{
    public EmbeddedServerTests()
    {
        NetworkSettings.Reset();
        NetworkSettings.defaultPort = DisconnectCauseTests.FreeUdpPort();
        Log.Clear();
    }

    [Fact]
    public void With_no_server_named_the_first_game_hosts_one_and_the_second_joins_it()
    {
        using var first = new TestGame("Ana");
        using var second = new TestGame("Bia");
        first.Runtime.MakeCurrent();
        Network.ConnectUsingSettings();
        Assert.True(EmbeddedServer.IsRunning);
        Assert.Equal(NetworkSettings.defaultPort, EmbeddedServer.Port);
        TestGame.RunUntil(() => first.Net.Client.IsConnected, first);
        first.Net.Client.CreateRoom("Sala", new RoomOptions());

        second.Runtime.MakeCurrent();
        Network.ConnectUsingSettings();
        TestGame.RunUntil(() => second.Net.Client.IsConnected, first, second);
        second.Net.Client.JoinRoom("Sala");
        TestGame.RunUntil(() => second.Riders.Length == 2, "second game sees both riders", first, second);
    }

    [Fact]
    public void When_a_server_already_holds_the_default_port_the_game_connects_to_it_instead()
    {
        using var running = new TestServer(o => o.Port = NetworkSettings.defaultPort);
        using var game = new TestGame("Ana");
        game.Runtime.MakeCurrent();
        Network.ConnectUsingSettings();
        Assert.False(EmbeddedServer.IsRunning);
        TestGame.RunUntil(() => game.Net.Client.IsConnected, game);
        Assert.True(Log.Contains("já em uso"));
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
        // The count is published at the end of the server's pass, which may come after the client is connected.
        TestGame.RunUntil(() => running.Server.ConnectionCount == 1, "the running server counts the game", game);
    }

    [Theory]
    [InlineData(new[] { "--server", "10.0.0.7:6000" }, null, "10.0.0.7", 6000)]
    [InlineData(new string[0], "servidor.local:7000", "servidor.local", 7000)]
    [InlineData(new[] { "--server", "10.0.0.8" }, "ignorado:1", "10.0.0.8", 5055)]
    public void Server_comes_from_the_flag_before_the_environment(string[] args, string env, string host, int port)
    {
        NetworkSettings.defaultPort = 5055;
        var saved = Environment.GetEnvironmentVariable("MOTOCA_SERVER");
        Environment.SetEnvironmentVariable("MOTOCA_SERVER", env);
        try
        {
            NetworkSettings.Configure(args);
            var s = NetworkSettings.Resolve();
            Assert.Equal((host, port), (s.Address, s.Port));
        }
        finally { Environment.SetEnvironmentVariable("MOTOCA_SERVER", saved); }
    }

    public void Dispose()
    {
        EmbeddedServer.Stop();
        NetworkSettings.Reset();
    }
}
