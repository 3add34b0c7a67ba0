/*
 * Reports entry into the lobby through OnJoinedLobby, with no data.
 */
namespace Motoca.Net.Client;

public sealed record JoinedLobbyEvent : NetworkEvent
{
    public override void Notify(INetworkCallbacks target) => target.OnJoinedLobby();
}
