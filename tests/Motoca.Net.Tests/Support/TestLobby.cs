using Motoca.Online;

namespace Motoca.Net.Tests.Support;

/// <summary>The lobby's share of the flow: sync scenes, and load the game once in a room.</summary>
public sealed class TestLobby : NetworkBehaviour
{
    public readonly List<string> heard = new();

    protected override void Awake() => Network.automaticallySyncScene = true;

    public override void OnConnectedToMaster() => heard.Add("master");
    public override void OnJoinedRoom()
    {
        heard.Add("joined");
        Network.LoadLevel("Game_Online");
        Network.SetPlayerCustomProperties(new Dictionary<string, string>());
    }
    public override void OnCreateRoomFailed(short code, string message) => heard.Add("create failed: " + message);
    public override void OnDisconnected(DisconnectCause cause) => heard.Add("disconnected: " + cause);
}
