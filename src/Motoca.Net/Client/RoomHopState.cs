using Motoca.Net.Protocol.Messages;

namespace Motoca.Net.Client;

/// <summary>
/// A move to the server that hosts the room asked for: planned when the old server says where the
/// room is, started on the next service, and finished by the join or its failure on the new server.
/// </summary>
internal sealed class RoomHopState
{
    private RoomElsewhereMessage? planned;
    private string? pass;
    private RoomOperation? operation;
    private bool lobbyReturn;
    private bool quietLobby;

    /// <summary>A move is planned or under way; the server may not send another.</summary>
    public bool Busy => planned != null || operation != null;

    /// <summary>The planned move, handed out once.</summary>
    public RoomElsewhereMessage? Due
    {
        get
        {
            var due = planned;
            planned = null;
            return due;
        }
    }

    public void Plan(RoomElsewhereMessage hop)
    {
        planned = hop;
        pass = hop.Pass;
        operation = hop.Operation;
    }

    public void Started(bool wasInLobby) => lobbyReturn = wasInLobby;

    public string? TakePass()
    {
        var p = pass;
        pass = null;
        return p;
    }

    /// <summary>The operation the game asked for, which a failure on the new server reports.</summary>
    public RoomOperation? TakeOperation()
    {
        var op = operation;
        operation = null;
        return op;
    }

    public bool TakeLobbyReturn()
    {
        var back = lobbyReturn;
        lobbyReturn = false;
        quietLobby = back;
        return back;
    }

    public bool TakeQuietLobby()
    {
        var quiet = quietLobby;
        quietLobby = false;
        return quiet;
    }

    public void Clear()
    {
        planned = null;
        pass = null;
        operation = null;
        lobbyReturn = false;
        quietLobby = false;
    }
}
