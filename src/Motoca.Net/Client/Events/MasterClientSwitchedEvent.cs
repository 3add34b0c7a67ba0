/*
 * Passes the player who is now master client to OnMasterClientSwitched.
 */
namespace Motoca.Net.Client;

public sealed record MasterClientSwitchedEvent(Player NewMasterClient) : NetworkEvent
{
    public override void Notify(INetworkCallbacks target) => target.OnMasterClientSwitched(NewMasterClient);
}
