using System.Numerics;

namespace Motoca.Net.Client;

/// <summary>Another player spawned a template (or a cached spawn is replayed to this late joiner).</summary>
public sealed record ObjectSpawnedEvent(
    int Owner, int[] ViewIds, string Template, Vector3 Position, Quaternion Rotation, byte Group, object?[] Data) : NetworkEvent;
