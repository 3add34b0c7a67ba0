/*
 * Hands the player who entered to the callback target at dispatch.
 */
namespace Motoca.Net.Client;

public sealed record PlayerEnteredEvent(Player Player) : NetworkEvent
{
    public override void Notify(INetworkCallbacks target) => target.OnPlayerEnteredRoom(Player);
}
