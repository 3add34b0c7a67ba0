namespace Motoca.Cluster.Grains;

[GenerateSerializer]
public enum ReserveResult : byte
{
    Reserved = 0,
    NameTaken = 1,
    TooManyRooms = 2,
    /// <summary>The directory started afresh and is still hearing the servers' rooms again; ask once more shortly.</summary>
    Retry = 3,
}
