using Motoca.Net.Protocol.Messages;

namespace Motoca.Net.Client;

/// <summary>
/// A move to the server that hosts the room asked for: planned when the old server says where the
/// room is, started on the next service, and finished by the join or its failure on the new server.
/// When the new server cannot be reached, or lets go before the join is answered, the client goes
/// back to the server it left, and the move ends there with a failure the game understands.
/// </summary>
internal sealed class RoomHopState
{
    private RoomElsewhereMessage? planned;
    private string? pass;
    private RoomOperation? operation;
    private bool lobbyReturn;
    private bool quietLobby;
    private ConnectionSettings? home;
    private ConnectionSettings? homeDue;
    private bool returning;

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

    public void Started(bool wasInLobby, ConnectionSettings left)
    {
        lobbyReturn = wasInLobby;
        home = left;
    }

    /// <summary>
    /// The move's connection ended before the join was answered: true, with the way back planned, the
    /// first time; false when already on the way back (then the disconnection is the game's to hear).
    /// </summary>
    public bool PlanReturn()
    {
        if (home == null || returning) return false;
        homeDue = home;
        returning = true;
        pass = null; // meant for the server that could not be reached; the one left would refuse it
        return true;
    }

    /// <summary>The planned way back, handed out once.</summary>
    public ConnectionSettings? HomeDue
    {
        get
        {
            var due = homeDue;
            homeDue = null;
            return due;
        }
    }

    /// <summary>Welcomed again by the server left: true once, and the move is over.</summary>
    public bool TakeReturned()
    {
        if (!returning) return false;
        returning = false;
        home = null;
        return true;
    }

    /// <summary>The new server answered the join (with a failure): nothing to go back to any more.</summary>
    public void Answered() => home = null;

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
        home = null;
        homeDue = null;
        returning = false;
    }
}
