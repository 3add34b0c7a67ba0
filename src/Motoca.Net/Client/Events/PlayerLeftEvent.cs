/*
 * Hands the player who left to the callback target at dispatch.
 */
namespace Motoca.Net.Client;

public sealed record PlayerLeftEvent(Player Player) : NetworkEvent
{
    public override void Notify(INetworkCallbacks target) => target.OnPlayerLeftRoom(Player);
}
