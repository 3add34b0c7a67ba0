namespace Motoca.Net;

/// <summary>
/// The room service's notifications, delivered on the main thread between frames in arrival order.
/// Implement the ones you need; the others do nothing.
/// </summary>
public interface INetworkCallbacks
{
    void OnConnectedToMaster() { }
    void OnJoinedLobby() { }
    void OnLeftLobby() { }
    void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) { }
    void OnJoinedRoom() { }
    void OnCreateRoomFailed(short code, string message) { }
    void OnJoinRoomFailed(short code, string message) { }
    void OnJoinRandomFailed(short code, string message) { }
    void OnLeftRoom() { }
    void OnPlayerEnteredRoom(Player player) { }
    void OnPlayerLeftRoom(Player player) { }
    void OnMasterClientSwitched(Player newMasterClient) { }
    void OnDisconnected(DisconnectCause cause) { }
}
