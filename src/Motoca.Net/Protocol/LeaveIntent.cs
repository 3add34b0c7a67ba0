namespace Motoca.Net.Protocol;

/// <summary>
/// Carried by a client's disconnect packet, so a leave asked for just before disconnecting is
/// honoured even if the leave message itself never made it out.
/// </summary>
public enum LeaveIntent : byte
{
    /// <summary>Treat as a drop: the slot is kept when the room keeps slots.</summary>
    Drop = 0,
    ForGood = 1,
    Inactive = 2,
}
