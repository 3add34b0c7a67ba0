using System.Security.Cryptography;

namespace Motoca.Cluster;

/// <summary>A pass is 128 random bits in hex; anything else is refused before the cluster is asked.</summary>
internal static class PassShape
{
    public static string New() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    public static bool IsValid(string pass) => pass is { Length: 32 } && pass.All(char.IsAsciiHexDigitLower);
}
