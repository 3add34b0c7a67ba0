using Orleans.Runtime;

namespace Motoca.Cluster.Grains;

/// <summary>Asks the cluster's membership whether a server's silo has been declared dead.</summary>
internal sealed class DeadServers
{
    private readonly IClusterMembershipService membership;

    public DeadServers(IClusterMembershipService membership) => this.membership = membership;

    public bool IsDead(string server) =>
        membership.CurrentSnapshot.GetSiloStatus(SiloAddress.FromParsableString(server)) == SiloStatus.Dead;
}
