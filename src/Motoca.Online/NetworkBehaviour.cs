using Motoca.Engine;
using Motoca.Net;

namespace Motoca.Online;

/// <summary>
/// A behaviour that hears the room service's notifications while it is enabled. Override the
/// notifications you need; when overriding OnEnable or OnDisable, call the base method.
/// </summary>
public abstract class NetworkBehaviour : Behaviour, INetworkCallbacks
{
    protected override void OnEnable() => Network.AddCallbackTarget(this);
    protected override void OnDisable() => Network.RemoveCallbackTarget(this);

    public virtual void OnConnectedToMaster() { }
    public virtual void OnJoinedLobby() { }
    public virtual void OnLeftLobby() { }
    public virtual void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) { }
    public virtual void OnJoinedRoom() { }
    public virtual void OnCreateRoomFailed(short code, string message) { }
    public virtual void OnJoinRoomFailed(short code, string message) { }
    public virtual void OnJoinRandomFailed(short code, string message) { }
    public virtual void OnLeftRoom() { }
    public virtual void OnPlayerEnteredRoom(Player player) { }
    public virtual void OnPlayerLeftRoom(Player player) { }
    public virtual void OnMasterClientSwitched(Player newMasterClient) { }
    public virtual void OnDisconnected(DisconnectCause cause) { }
}
