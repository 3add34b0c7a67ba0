/*
 * Reports reaching the master server by calling OnConnectedToMaster on the target.
 */
namespace Motoca.Net.Client;

public sealed record ConnectedToMasterEvent : NetworkEvent
{
    public override void Notify(INetworkCallbacks target) => target.OnConnectedToMaster();
}
