namespace Motoca.Engine;

/// <summary>
/// A number that changes whenever a transform or any transform above it changes (local values or parent),
/// so physics can tell "moved by game code" from "left as physics wrote it" without recomputing world poses.
/// </summary>
internal static class TransformStamp
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    /// <summary>The stamp of the whole chain up to the root.</summary>
    public static ulong Of(Transform t) => Between(t, null);

    /// <summary>The stamp of the chain from t up to, not including, top (or the root when top is not above t).</summary>
    public static ulong Between(Transform t, Transform? top)
    {
        var h = Offset;
        for (var x = t; x is not null && !ReferenceEquals(x, top); x = x.parent)
        {
            h = (h ^ (ulong)x.instanceId) * Prime;
            h = (h ^ (ulong)x.version) * Prime;
        }
        return h;
    }
}
