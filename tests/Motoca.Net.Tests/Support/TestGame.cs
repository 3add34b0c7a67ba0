using System.Diagnostics;
using Motoca.Engine;
using Motoca.Online;

namespace Motoca.Net.Tests.Support;

/// <summary>
/// One game in this process: its own runtime and network system, with the test templates and
/// scenes registered. Several can run side by side; <see cref="RunUntil"/> steps them in turn.
/// </summary>
public sealed class TestGame : IDisposable
{
    public const string Rider = "Jogador_Online";

    public TestGame(string nickname)
    {
        Runtime = new GameRuntime();
        Runtime.Templates.Register(Rider, BuildRider);
        Runtime.Scenes.Register("Menu_online", _ => new GameObject("Lobby").AddComponent<TestLobby>());
        Runtime.Scenes.Register("Game_Online", _ => new GameObject("Config").AddComponent<TestSceneConfig>());
        Runtime.Scenes.LoadSceneNow("Menu_online");
        Net = NetworkSystem.Of(Runtime);
        Net.Client.NickName = nickname;
    }

    public GameRuntime Runtime { get; }
    public NetworkSystem Net { get; }

    public TestRider[] Riders => Find<TestRider>();

    public T[] Find<T>() where T : class
    {
        Runtime.MakeCurrent();
        return GameObject.FindObjectsOfType<T>();
    }

    public void Connect(TestServer server)
    {
        Net.Client.Connect(server.Settings());
        RunUntil(() => Net.Client.IsConnected, this);
    }

    /// <summary>Steps every game one 1/60 s frame at a time, with a real millisecond between, until the condition holds.</summary>
    public static void RunUntil(Func<bool> condition, params TestGame[] games) => RunUntil(condition, "condition", games);

    public static void RunUntil(Func<bool> condition, string what, params TestGame[] games)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.ElapsedMilliseconds > TestClient.DefaultTimeoutMs) throw new TimeoutException($"{what} did not happen in time");
            StepAll(games);
        }
    }

    public static void StepAll(params TestGame[] games)
    {
        foreach (var g in games) g.Runtime.Step(1f / 60f);
        Thread.Sleep(1);
    }

    public void Dispose() => Runtime.Dispose();

    private static GameObject BuildRider()
    {
        var go = new GameObject(Rider);
        var view = go.AddComponent<NetworkView>();
        var rider = go.AddComponent<TestRider>();
        view.observedComponents.Add(rider);
        return go;
    }
}
