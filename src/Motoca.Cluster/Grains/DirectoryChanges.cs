namespace Motoca.Cluster.Grains;

/// <summary>
/// What changed in a directory since a version: rooms added or changed, names gone. <see cref="Full"/>
/// means the caller's version was too old or of another activation, and <see cref="Rooms"/> is everything.
/// </summary>
[GenerateSerializer, Immutable]
public sealed record DirectoryChanges(
    [property: Id(0)] Guid Epoch,
    [property: Id(1)] long Version,
    [property: Id(2)] bool Full,
    [property: Id(3)] List<DirectoryEntry> Rooms,
    [property: Id(4)] List<string> Gone);
