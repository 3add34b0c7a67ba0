/*
 * Hands the cause of the connection's end to OnDisconnected.
 */
namespace Motoca.Net.Client;

public sealed record DisconnectedEvent(DisconnectCause Cause) : NetworkEvent
{
    public override void Notify(INetworkCallbacks target) => target.OnDisconnected(Cause);
}
