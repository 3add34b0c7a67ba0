using System.Collections.Concurrent;
using System.Diagnostics;
using Motoca.Engine;
using Motoca.Game;
using Motoca.Net;
using Motoca.Net.Server;
using Motoca.Online;

namespace Motoca.Game.Tests.online;

/// <summary>
/// The online test harness: one real room server on 127.0.0.1 with an OS-chosen port and two or more games in
/// this process (<see cref="OnlinePlayer"/>), each with its own runtime and network client, all pointed at that
/// server. <see cref="RunUntil"/> steps every game one 1/60 s frame in turn, with a real millisecond between, so
/// the packets travel. <see cref="JoinGame"/> takes a player straight into "Game_Online" without the lobby's
/// screens; the lobby tests drive those. The store is one in-memory store for the whole process, as the game's is.
/// </summary>
public sealed class OnlineRoom : IDisposable
{
    // Generous: on a crowded machine two runtimes and a server share few cores, and a timeout only costs a failing run.
    public const int TimeoutMs = 30_000;
    public static readonly string Bike = CatalogoDeMotos.Todas[0].nome;

    private readonly List<OnlinePlayer> players = new();
    private readonly ConcurrentQueue<string> serverLines = new();

    public OnlineRoom(bool chosenBike = true)
    {
        Screen.SetSize(1280, 720);
        Store.UseMemory();
        if (chosenBike) Store.SetString(ChavesSalvas.carrosEscolhida, CatalogoDeMotos.Todas[0].nome);
        Log.Clear();
        Server = new RoomServer(new RoomServerOptions { Port = 0, Log = (_, line) => serverLines.Enqueue(line) });
        Server.Start();
        NetworkSettings.serverAddress = "127.0.0.1:" + Server.Port;
        NetworkSettings.appVersion = "teste";
    }

    public RoomServer Server { get; }

    public IReadOnlyList<OnlinePlayer> Players => players;

    /// <summary>A new game for the nickname, on the given first scene (the main menu unless told).</summary>
    public OnlinePlayer Add(string nickname, string firstScene = SceneNames.Menu)
    {
        var player = new OnlinePlayer(nickname, firstScene);
        // Each game draws its own fixed sequence, so where riders spawn (a random spawn point each, which may
        // coincide) is the same on every run and a test does not pass or fail by the draw.
        player.Runtime.Random.InitState(17 + 31 * players.Count);
        players.Add(player);
        return player;
    }

    /// <summary>Connects the player and creates the room (or joins it when it exists), then waits until its rider is up in "Game_Online".</summary>
    public void JoinGame(OnlinePlayer player, string room = "Sala 1234", byte maxPlayers = 5, int playerTtl = 10000)
    {
        player.Do(() =>
        {
            Network.automaticallySyncScene = true;
            Network.ConnectUsingSettings();
        });
        RunUntil(() => player.Do(() => Network.isConnected), player.Nickname + " connected");
        player.Do(() => Network.AddCallbackTarget(new LoadsTheGameOnJoin()));
        var exists = players.Any(p => p != player && p.Do(() => Network.currentRoom?.Name) == room);
        player.Do(() => exists
            ? Network.JoinRoom(room)
            : Network.CreateRoom(room, new RoomOptions { MaxPlayers = maxPlayers, PlayerTtl = playerTtl, IsVisible = true, IsOpen = true }));
        RunUntil(() => player.InGame, player.Nickname + " in the game scene");
    }

    /// <summary>Steps every game until the condition holds; a timeout names what was awaited.</summary>
    public void RunUntil(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.ElapsedMilliseconds > TimeoutMs) throw new TimeoutException(what + " did not happen in time");
            Step();
        }
    }

    /// <summary>Steps every game the given number of frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            foreach (var p in players) p.Runtime.Step(1f / 60f);
            Thread.Sleep(1);
        }
    }

    public bool ServerLogged(string text) => serverLines.Any(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        foreach (var p in players) p.Dispose();
        Server.Dispose();
        NetworkSettings.Reset();
        Store.UseMemory();
        Screen.ResetForTests();
    }

    /// <summary>What the lobby does once a room is joined, for players that skip the lobby's screens.</summary>
    private sealed class LoadsTheGameOnJoin : INetworkCallbacks
    {
        public void OnJoinedRoom() => Network.LoadLevel(SceneNames.GameOnline);
    }
}
