namespace Motoca.Net;

/// <summary>The room the local player is in.</summary>
public sealed class Room
{
    private readonly SortedDictionary<int, Player> players = new();

    internal Room(string name) => Name = name;

    public string Name { get; }
    public byte MaxPlayers { get; internal set; }
    public int PlayerTtl { get; internal set; }
    public bool IsOpen { get; internal set; }
    public bool IsVisible { get; internal set; }

    /// <summary>The level every member loads, set by the master client; empty until one is loaded.</summary>
    public string Level { get; internal set; } = "";

    public int MasterClientId { get; internal set; }

    /// <summary>Players holding a slot, inactive ones included, as the lobby counts them.</summary>
    public byte PlayerCount => (byte)Math.Min(players.Count, 255);

    /// <summary>Every player by actor number, inactive ones included.</summary>
    public IReadOnlyDictionary<int, Player> Players => players;

    public Player? MasterClient => players.GetValueOrDefault(MasterClientId);

    public Player? GetPlayer(int actorNumber) => players.GetValueOrDefault(actorNumber);

    internal void Put(Player player) => players[player.ActorNumber] = player;

    internal bool Remove(int actorNumber) => players.Remove(actorNumber);

    public override string ToString() => $"{Name} {PlayerCount}/{MaxPlayers}";
}
