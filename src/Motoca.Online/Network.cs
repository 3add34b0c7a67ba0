using System.Numerics;
using Motoca.Engine;
using Motoca.Net;
using Motoca.Net.Client;

namespace Motoca.Online;

/// <summary>
/// The room service as the game's online code calls it. Every call reaches the network system of
/// <see cref="GameRuntime.Current"/>, made on first use; notifications come back between frames
/// to the targets registered with <see cref="AddCallbackTarget"/> (a <see cref="NetworkBehaviour"/>
/// registers itself while enabled).
/// </summary>
public static class Network
{
    private static GameRuntime Runtime =>
        GameRuntime.Current ?? throw new InvalidOperationException("No GameRuntime is running.");

    private static NetworkSystem System => NetworkSystem.Of(Runtime);

    public static NetworkClient client => System.Client;

    /// <summary>The local player's nickname; set it before connecting.</summary>
    public static string nickName
    {
        get => client.NickName;
        set => client.NickName = value ?? "";
    }

    public static ClientState state => client.State;
    public static bool isConnected => client.IsConnected;
    public static bool inLobby => client.InLobby;
    public static bool inRoom => client.InRoom;
    public static Room? currentRoom => client.CurrentRoom;
    public static Player localPlayer => client.LocalPlayer;
    public static bool isMasterClient => client.IsMasterClient;
    public static Player? masterClient => client.CurrentRoom?.MasterClient;
    public static Player[] playerList => client.CurrentRoom?.Players.Values.ToArray() ?? Array.Empty<Player>();
    public static int countOfPlayersInRooms => client.CountOfPlayersInRooms;

    /// <summary>When on, members (and players who join later) load the level the master client loads.</summary>
    public static bool automaticallySyncScene
    {
        get => client.AutomaticallySyncScene;
        set => client.AutomaticallySyncScene = value;
    }

    /// <summary>State updates per second of every view (R); 10 unless changed.</summary>
    public static int serializationRate
    {
        get => System.SerializationRate;
        set => System.SerializationRate = Math.Max(1, value);
    }

    /// <summary>
    /// Connects with the nickname and <see cref="NetworkSettings"/>: to the named server, or to the
    /// embedded default, hosting it here when nothing answers on its port.
    /// </summary>
    public static bool ConnectUsingSettings()
    {
        var settings = NetworkSettings.Resolve();
        if (NetworkSettings.serverAddress == null) EmbeddedServer.TryHost(settings.Port);
        return client.Connect(settings);
    }

    public static void Disconnect() => client.Disconnect();
    public static bool JoinLobby() => client.JoinLobby();
    public static bool LeaveLobby() => client.LeaveLobby();
    public static bool CreateRoom(string roomName, RoomOptions? options = null) => client.CreateRoom(roomName, options);
    public static bool JoinRoom(string roomName) => client.JoinRoom(roomName);
    public static bool JoinRandomRoom() => client.JoinRandomRoom();

    /// <summary>Leaves the room; with <paramref name="becomeInactive"/> the slot is kept for the room's player time-to-live.</summary>
    public static bool LeaveRoom(bool becomeInactive = true) => client.LeaveRoom(becomeInactive);

    public static bool SetPlayerCustomProperties(IReadOnlyDictionary<string, string> properties) =>
        client.SetLocalPlayerProperties(properties);

    /// <summary>Loads a level here and, from the master client, for the whole room.</summary>
    public static void LoadLevel(string level) => System.LoadLevel(level);

    /// <summary>
    /// Spawns a registered template on every client of the room, owned by the local player; the copy
    /// here is returned at once. Null (and a log line) outside a room or for an unknown template.
    /// </summary>
    public static GameObject? Instantiate(string template, Vector3 position, Quaternion rotation, byte group = 0, object?[]? data = null) =>
        System.Objects.SpawnOwn(Runtime, template, position, rotation, group, data);

    /// <summary>Removes an own network object from every client.</summary>
    public static void Destroy(GameObject networkObject)
    {
        var view = networkObject ? networkObject.transform.root.gameObject.GetComponent<NetworkView>() : null;
        if (view == null || !view.isMine)
        {
            Log.Error($"Network.Destroy({(networkObject == null ? "null" : networkObject.name)}): only the owner removes a network object.");
            return;
        }
        if (client.SendRemove(view.viewId)) System.Objects.Remove(view.viewId);
    }

    public static void AddCallbackTarget(INetworkCallbacks target) => System.AddTarget(target);
    public static void RemoveCallbackTarget(INetworkCallbacks target) => GameRuntime.Current?.GetSystem<NetworkSystem>()?.RemoveTarget(target);
}
