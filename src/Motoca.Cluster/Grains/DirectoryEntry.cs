namespace Motoca.Cluster.Grains;

/// <summary>One room in the cluster's directory: where it lives and what the lobby shows of it.</summary>
[GenerateSerializer, Immutable]
public sealed record DirectoryEntry(
    [property: Id(0)] string Name,
    [property: Id(1)] string Server,
    [property: Id(2)] string Host,
    [property: Id(3)] int Port,
    [property: Id(4)] int PlayerCount,
    [property: Id(5)] byte MaxPlayers,
    [property: Id(6)] bool Open,
    [property: Id(7)] bool Visible,
    [property: Id(8)] string Creator)
{
    public bool HasSpace => MaxPlayers == 0 || PlayerCount < MaxPlayers;
}
