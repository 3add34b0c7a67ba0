namespace Motoca.Cluster.Grains;

[GenerateSerializer]
public enum ReserveResult : byte
{
    Reserved = 0,
    NameTaken = 1,
    TooManyRooms = 2,
}
