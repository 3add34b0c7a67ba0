namespace Motoca.Cluster;

/// <summary>How often a server talks to the directory and how long a pass to another server holds.</summary>
public sealed class ClusterTimings
{
    /// <summary>Changes here go out, and changes elsewhere come in, this often; the lobby sees them within two of these.</summary>
    public TimeSpan SyncInterval = TimeSpan.FromMilliseconds(250);

    /// <summary>A player sent to another server must arrive there within this.</summary>
    public TimeSpan PassLifetime = TimeSpan.FromSeconds(10);
}
