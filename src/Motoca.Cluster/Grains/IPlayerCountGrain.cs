namespace Motoca.Cluster.Grains;

/// <summary>Players in rooms on every server (one grain, key 0).</summary>
public interface IPlayerCountGrain : IGrainWithIntegerKey
{
    /// <summary>Records one server's count and returns the cluster's total.</summary>
    Task<int> Report(string server, int playersInRooms);
}
