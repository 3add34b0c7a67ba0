/*
 * Turns leaving the lobby into a call to OnLeftLobby.
 */
namespace Motoca.Net.Client;

public sealed record LeftLobbyEvent : NetworkEvent
{
    public override void Notify(INetworkCallbacks target) => target.OnLeftLobby();
}
