using LiteNetLib;

namespace Motoca.Net.Server;

/// <summary>One connected peer as the server knows it.</summary>
internal sealed class ClientSession
{
    public ClientSession(NetPeer peer, string nickname, string appVersion, string userId, RateBudget budget)
    {
        Peer = peer;
        Nickname = nickname;
        AppVersion = appVersion;
        UserId = userId;
        Budget = budget;
        Address = peer.Address.ToString();
    }

    /// <summary>The peer's address without the port: what caps per source count by.</summary>
    public string Address { get; }

    public NetPeer Peer { get; }
    public string Nickname { get; }
    public string AppVersion { get; }

    /// <summary>Secret rejoin identity; never sent to other clients.</summary>
    public string UserId { get; }

    public RateBudget Budget { get; }

    /// <summary>Bytes of whole room lists this peer may still be sent.</summary>
    public required TokenBucket ListBudget { get; init; }
    public bool InLobby { get; set; }

    /// <summary>Reliable messages sent to the peer and not yet known to be acknowledged.</summary>
    public int Unacked { get; set; }

    /// <summary>Reliable sends since the last one that asked for a delivery event, and the batch each such send closes.</summary>
    public int SinceMark { get; set; }
    public Queue<int> Marks { get; } = new();

    /// <summary>Set once the peer has shown it is really there; until <see cref="ProveByMs"/> at the latest.</summary>
    public bool Proven { get; set; }
    public long ProveByMs { get; set; }
    public RoomSlot? Slot { get; set; }

    /// <summary>Waiting for the cluster's answer to a create or join; other room operations wait too.</summary>
    public bool Busy { get; set; }

    /// <summary>Passes to other servers handed to this connection; a client moves after one, so a few is plenty.</summary>
    public int PassesIssued { get; set; }

    /// <summary>Set once the server has cut the peer off; later messages from it are ignored.</summary>
    public bool Closed { get; set; }

    /// <summary>Spoofing is logged once per peer, not once per packet.</summary>
    public bool SpoofLogged { get; set; }

    public override string ToString() => $"'{Nickname}' ({Peer.Address}:{Peer.Port})";
}
