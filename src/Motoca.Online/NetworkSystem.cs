using Motoca.Engine;
using Motoca.Net;
using Motoca.Net.Client;

namespace Motoca.Online;

/// <summary>
/// The room service inside one runtime. At each frame start it services the client and dispatches
/// what arrived, in order, on the main thread: notifications to the registered callback targets,
/// spawns, removals, states and calls to the network objects, level loads to the scenes. A level
/// load holds the rest of the queue until the new scene is up, so objects land in the new scene.
/// At each frame end it sends the owner's states when the serialisation interval has passed.
/// </summary>
public sealed class NetworkSystem : IRuntimeSystem
{
    private readonly GameRuntime runtime;
    private readonly List<INetworkCallbacks> targets = new();
    private string? loadingLevel;
    private float sinceLastState;

    public NetworkSystem(GameRuntime runtime, NetworkClient? client = null)
    {
        this.runtime = runtime;
        Client = client ?? new NetworkClient(Forward);
        Objects = new NetworkObjects(this);
        runtime.Scenes.sceneLoaded += SceneLoaded;
    }

    public NetworkClient Client { get; }

    /// <summary>State updates per second (R).</summary>
    public int SerializationRate { get; set; } = 10;

    internal NetworkObjects Objects { get; }

    /// <summary>The runtime's network system, added on first use.</summary>
    public static NetworkSystem Of(GameRuntime runtime) =>
        runtime.GetSystem<NetworkSystem>() ?? runtime.AddSystem(new NetworkSystem(runtime));

    public void AddTarget(INetworkCallbacks target)
    {
        if (!targets.Contains(target)) targets.Add(target);
    }

    public void RemoveTarget(INetworkCallbacks target) => targets.Remove(target);

    void IRuntimeSystem.FrameStart(GameRuntime rt)
    {
        Client.Service();
        while (Client.TryDequeue(out var e)) Dispatch(e);
    }

    void IRuntimeSystem.FrameEnd(GameRuntime rt)
    {
        sinceLastState += rt.TimeState.unscaledDeltaTime;
        var interval = 1f / Math.Max(1, SerializationRate);
        if (sinceLastState < interval || !Client.InRoom) return;
        sinceLastState = Math.Min(sinceLastState - interval, interval);
        Objects.WriteStates();
        Client.SendStates();
    }

    void IRuntimeSystem.Shutdown(GameRuntime rt)
    {
        runtime.Scenes.sceneLoaded -= SceneLoaded;
        Client.Dispose();
    }

    /// <summary>Loads a level for the room: the master client sets it for everyone, every client loads it here.</summary>
    public void LoadLevel(string level)
    {
        if (Client.IsMasterClient) Client.SetRoomLevel(level);
        LoadLocally(level);
    }

    private void Dispatch(NetworkEvent e)
    {
        switch (e)
        {
            case ObjectSpawnedEvent spawn: Objects.SpawnRemote(runtime, spawn); break;
            case ObjectRemovedEvent removed: Objects.Remove(removed.RootViewId); break;
            case StateReceivedEvent state: Objects.ReadState(state); break;
            case CallReceivedEvent call: Objects.Call(call); break;
            case LevelLoadEvent load: LoadLocally(load.Level); break;
            case LeftRoomEvent:
                Objects.DestroyAll();
                Notify(e);
                break;
            default: Notify(e); break;
        }
    }

    private void Notify(NetworkEvent e)
    {
        foreach (var target in targets.ToArray())
        {
            if (target is Behaviour b && !b) continue;
            try { e.Notify(target); }
            catch (Exception ex) { Log.Exception($"{Describe(target)}: {e.GetType().Name.Replace("Event", "")}", ex); }
        }
    }

    private void LoadLocally(string level)
    {
        if (level == loadingLevel || (loadingLevel == null && level == runtime.Scenes.activeSceneName)) return;
        if (!runtime.Scenes.LoadScene(level)) return;
        loadingLevel = level;
        Client.IsMessageQueueRunning = false;
    }

    private void SceneLoaded(Scene scene)
    {
        if (loadingLevel == null || scene.name != loadingLevel) return;
        loadingLevel = null;
        Client.IsMessageQueueRunning = true;
    }

    private static string Describe(INetworkCallbacks target) =>
        target is Component c ? $"{c.name}/{c.GetType().Name}" : target.GetType().Name;

    private static void Forward(NetLogLevel level, string line)
    {
        line = "[rede] " + line;
        if (level == NetLogLevel.Info) Log.Info(line);
        else if (level == NetLogLevel.Warning) Log.Warning(line);
        else Log.Error(line);
    }
}
