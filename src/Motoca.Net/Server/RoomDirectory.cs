namespace Motoca.Net.Server;

/// <summary>Every room, by app version and name, in the order they were created.</summary>
internal sealed class RoomDirectory
{
    private readonly Dictionary<(string, string), HostedRoom> byName = new();
    private readonly List<HostedRoom> inOrder = new();

    public IReadOnlyList<HostedRoom> All => inOrder;

    public HostedRoom Find(string appVersion, string name) => byName.GetValueOrDefault((appVersion, name));

    public void Add(HostedRoom room)
    {
        byName[(room.AppVersion, room.Name)] = room;
        inOrder.Add(room);
    }

    public void Remove(HostedRoom room)
    {
        byName.Remove((room.AppVersion, room.Name));
        inOrder.Remove(room);
        room.Removed = true;
    }

    /// <summary>The oldest room of that version that is open, listed and has space.</summary>
    public HostedRoom FindRandom(string appVersion) =>
        inOrder.Find(r => r.AppVersion == appVersion && r.Open && r.Visible && !r.IsFull);

    public int PlayersInRooms() => inOrder.Sum(r => r.ActiveCount);
}
