using Motoca.Engine;
using Motoca.Net;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>
/// The online scene's configuration, on the object tagged "GameController": as the scene wakes it gathers the
/// spawn points (its own children) and spawns the local rider; it holds the chat's parts, forwards the chat's
/// send control to the local rider, and takes the player back to "Menu_online" when the connection ends.
/// Its presence also tells the bike shop that the game is the online one.
/// </summary>
public sealed class ConfiguracoesDeCenaOnline : NetworkBehaviour
{
    public const string Template = "Jogador_Online";
    public const string StartLogLine = "StartGame!";

    public static ConfiguracoesDeCenaOnline Instance;

    public GameObject Local_ParaIniciar;
    public List<Transform> Local_ParaIniciarMoto = new();
    public chatOnline chatOnline = new();
    public PlayerNetwork Jogador;

    protected override void Awake()
    {
        Instance = this;
        for (var i = 0; i < transform.childCount; i++) Local_ParaIniciarMoto.Add(transform.GetChild(i));
        SpawnLocalRider();
    }

    protected override void Start() => Network.SetPlayerCustomProperties(new Dictionary<string, string>());

    /// <summary>Bound to the chat's send control.</summary>
    public void EnviarMSg()
    {
        if (Jogador == null) Log.Error($"{name}/{nameof(ConfiguracoesDeCenaOnline)}: no local rider to send the chat line.");
        else Jogador.EnviarMsg();
    }

    /// <summary>Players meet their room's riders at their own heading: an equal share of the turn each.</summary>
    public static float SpawnYaw(int playerCount, int playerNumber) => 360f / Math.Max(1, playerCount) * playerNumber;

    /// <summary>
    /// A member's own point, by its number in the room (no two members share a number): two riders drawn onto one
    /// point overlap, and the physics flings one of them out of the city. Without a number the point is drawn.
    /// </summary>
    public static int SpawnIndex(int pointCount, int playerNumber) =>
        playerNumber >= 0 ? playerNumber % pointCount : GameRandom.Range(0, pointCount);

    public override void OnLeftRoom() => Network.Disconnect();

    public override void OnDisconnected(DisconnectCause cause) => SceneManager.LoadScene(SceneNames.MenuOnline);

    private void SpawnLocalRider()
    {
        Log.Info(StartLogLine);
        var room = Network.currentRoom;
        var number = Network.localPlayer?.GetPlayerNumber() ?? -1;
        var yaw = SpawnYaw(room?.PlayerCount ?? 1, number);
        var at = Local_ParaIniciarMoto.Count >= 2
            ? Local_ParaIniciarMoto[SpawnIndex(Local_ParaIniciarMoto.Count, number)].position
            : Local_ParaIniciar ? Local_ParaIniciar.transform.position : transform.position;
        Network.Instantiate(Template, at, Quat.Euler(0f, yaw, 0f), 0, null);
    }
}
