/*
 * Keeps each server's last reported count in memory, so a new report replaces the old one, drops
 * servers that membership declares dead, and answers with the sum of the rest.
 */
using Orleans.Runtime;

namespace Motoca.Cluster.Grains;

internal sealed class PlayerCountGrain : Grain, IPlayerCountGrain
{
    private readonly Dictionary<string, int> counts = new(StringComparer.Ordinal);
    private readonly DeadServers dead;

    public PlayerCountGrain(IClusterMembershipService membership) => dead = new DeadServers(membership);

    public Task<int> Report(string server, int playersInRooms)
    {
        counts[server] = Math.Max(0, playersInRooms);
        foreach (var gone in counts.Keys.Where(dead.IsDead).ToList()) counts.Remove(gone);
        return Task.FromResult(counts.Values.Sum());
    }
}
