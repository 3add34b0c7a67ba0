using System.Numerics;
using Motoca.Engine;
using Motoca.Game;
using Motoca.Net;
using Motoca.Net.Client;
using Motoca.Online;

namespace Motoca.Bench.Net;

/// <summary>One game of the benchmark's room: its own runtime and network client, the game's bike templates, one bike.</summary>
internal sealed class OnlinePlayer : IDisposable
{
    public const string Bike = "Tatu" + MotoTemplates.SufixoOnline;

    /// <summary>With <paramref name="wholeGame"/> every scene and template of the game is registered (to play "Game_Online").</summary>
    public OnlinePlayer(string nickname, ConnectionSettings settings, bool wholeGame = false)
    {
        Runtime = new GameRuntime();
        Runtime.MakeCurrent();
        if (wholeGame) GameScenes.RegisterAll(Runtime);
        else MotoTemplates.RegisterOnline(Runtime);
        Runtime.Scenes.Register("Bancada", _ => new GameObject("Chao"));
        Runtime.Scenes.LoadSceneNow("Bancada");
        Client = NetworkSystem.Of(Runtime).Client;
        Client.NickName = nickname;
        Client.Connect(settings);
    }

    public GameRuntime Runtime { get; }
    public NetworkClient Client { get; }
    public VehicleNetwork Own { get; private set; }

    /// <summary>The copy of another player's bike here, once it has arrived.</summary>
    public VehicleNetwork CopyOf(OnlinePlayer other)
    {
        Runtime.MakeCurrent();
        return GameObject.FindObjectsOfType<VehicleNetwork>()
            .FirstOrDefault(v => v.pv.ownerActorNumber == other.Client.LocalPlayer.ActorNumber && !v.pv.isMine);
    }

    /// <summary>Loads "Game_Online" here, as a member does once in a room: the rider spawns and brings its chosen bike.</summary>
    public void PlayTheGame()
    {
        Runtime.MakeCurrent();
        Network.LoadLevel(SceneNames.GameOnline);
    }

    /// <summary>This player's bike here once it exists (spawned by the bench or by the rider).</summary>
    public VehicleNetwork FindOwn()
    {
        Runtime.MakeCurrent();
        return Own = GameObject.FindObjectsOfType<VehicleNetwork>().FirstOrDefault(v => v.pv.isMine);
    }

    public int Count<T>() where T : class
    {
        Runtime.MakeCurrent();
        return GameObject.FindObjectsOfType<T>().Length;
    }

    public void SpawnBike(Vector3 at)
    {
        Runtime.MakeCurrent();
        Own = Network.Instantiate(Bike, at, Quaternion.Identity).GetComponent<VehicleNetwork>();
    }

    public void Step(float seconds)
    {
        Runtime.MakeCurrent();
        Runtime.Step(seconds);
    }

    public void Dispose() => Runtime.Dispose();
}
