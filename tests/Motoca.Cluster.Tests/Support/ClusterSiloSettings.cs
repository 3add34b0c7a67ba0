using Motoca.Cluster;
using Orleans.TestingHost;

namespace Motoca.Cluster.Tests.Support;

/// <summary>Every test silo gets the room servers' own membership settings.</summary>
public sealed class ClusterSiloSettings : ISiloConfigurator
{
    public void Configure(ISiloBuilder siloBuilder) => ClusterDefaults.Apply(siloBuilder);
}
