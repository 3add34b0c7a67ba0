using Orleans.Configuration;

namespace Motoca.Cluster;

/// <summary>Silo settings every room server of the cluster shares, the test cluster's included.</summary>
public static class ClusterDefaults
{
    public static void Apply(ISiloBuilder silo)
    {
        // A dead server's rooms must leave the lobby within seconds, not the default quarter minute.
        silo.Configure<ClusterMembershipOptions>(o =>
        {
            o.ProbeTimeout = TimeSpan.FromSeconds(1);
            o.NumMissedProbesLimit = 2;
        });
        // A grain call to a hung silo fails in seconds, so a server's sync is retried soon, not after half a minute.
        silo.Configure<SiloMessagingOptions>(o => o.ResponseTimeout = TimeSpan.FromSeconds(5));
    }
}
