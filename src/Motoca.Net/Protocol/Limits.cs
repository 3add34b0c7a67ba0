namespace Motoca.Net.Protocol;

/// <summary>
/// Upper bounds on everything a peer may send. Readers enforce them; a message over any bound is
/// malformed and costs the sender its connection.
/// </summary>
public static class Limits
{
    public const int MaxNicknameLength = 32;
    public const int MaxRoomNameLength = 64;
    public const int MaxAppVersionLength = 32;
    public const int MaxUserIdLength = 64;
    public const int MaxLevelNameLength = 64;
    public const int MaxTemplateNameLength = 64;
    public const int MaxCallNameLength = 64;
    public const int MaxTextLength = 1024;
    public const int MaxPropertyCount = 16;
    public const int MaxPropertyKeyLength = 32;
    public const int MaxPropertyValueLength = 256;
    public const int MaxValuesPerCall = 16;
    public const int MaxViewsPerSpawn = 16;
    public const int MaxLiveViewsPerPlayer = 256;
    public const int MaxStateBytesPerView = 512;
    public const int MaxStatesPerMessage = 64;
    public const int MaxBufferedCallsPerView = 256;
    public const int MaxMessageBytes = 8192;
    public const int RoomsPerListMessage = 64;

    /// <summary>Slots a room may hold, inactive ones included; a room's maximum players and player count are bytes.</summary>
    public const int MaxSlotsPerRoom = 255;

    /// <summary>A host name or address another server is reached at, and the pass that lets a player in there.</summary>
    public const int MaxHostLength = 253;
    public const int MaxPassLength = 64;

    /// <summary>Passes one connection may be given: each is held by the cluster until it expires.</summary>
    public const int MaxPassesPerConnection = 4;

    /// <summary>View ids are handed out in blocks: actor n owns n * ViewsPerActor .. n * ViewsPerActor + ViewsPerActor - 1.</summary>
    public const int ViewsPerActor = 1000;

    /// <summary>Longest player time-to-live a room may ask for, in milliseconds.</summary>
    public const int MaxPlayerTtlMs = 600_000;
}
