/*
 * Turns environment variables and the command line into one settings object. Parse starts from the
 * property defaults, lays the environment values over them, then walks the arguments as pairs of
 * flag and value, so a flag beats its variable and a later flag beats an earlier one. The first
 * bad argument ends the walk: Fail sets Error and returns the same object with whatever was read
 * so far, so a caller must check Error before using the rest.
 */
using Motoca.Net.Protocol;

namespace Motoca.Server;

/// <summary>
/// The command line: --port N (default 5055), --bind ADDRESS (default every interface), and to run
/// as one of many servers --cluster redis://HOST:PORT, --cluster-id NAME and --public-address HOST[:PORT]
/// (also read from MOTOCA_CLUSTER, MOTOCA_CLUSTER_ID and MOTOCA_PUBLIC_ADDRESS).
/// </summary>
internal sealed class ServerArguments
{
    public int Port { get; private set; } = ProtocolInfo.DefaultPort;
    public string Bind { get; private set; } = "0.0.0.0";
    public string? Cluster { get; private set; }
    public string ClusterId { get; private set; } = "motoca";
    public string? PublicHost { get; private set; }
    /// <summary>
    /// Stays 0 when the public address names no port; a written port must be 1 to 65535, so 0 can
    /// only mean "none given".
    /// </summary>
    public int PublicPort { get; private set; }
    public string? Error { get; private set; }

    public static ServerArguments Parse(string[] args, Func<string, string?>? environment = null)
    {
        var parsed = new ServerArguments();
        environment ??= Environment.GetEnvironmentVariable;
        parsed.Cluster = NullIfEmpty(environment("MOTOCA_CLUSTER"));
        parsed.ClusterId = NullIfEmpty(environment("MOTOCA_CLUSTER_ID")) ?? parsed.ClusterId;
        if (NullIfEmpty(environment("MOTOCA_PUBLIC_ADDRESS")) is { } fromEnv && !parsed.TakePublic(fromEnv))
            return parsed.Fail("MOTOCA_PUBLIC_ADDRESS", fromEnv);
        for (var i = 0; i < args.Length; i++)
        {
            // Null when the flag is the last argument. The guards below then fail and the default
            // case reports it: "--port" alone gives "argumento inválido: --port".
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--port" when int.TryParse(value, out var port) && port is >= 0 and <= 65535:
                    parsed.Port = port;
                    break;
                case "--bind" when System.Net.IPAddress.TryParse(value, out _):
                    parsed.Bind = value;
                    break;
                case "--cluster" when !string.IsNullOrEmpty(value):
                    parsed.Cluster = value;
                    break;
                case "--cluster-id" when !string.IsNullOrEmpty(value) && value.Length <= 64:
                    parsed.ClusterId = value;
                    break;
                case "--public-address" when value != null && parsed.TakePublic(value):
                    break;
                default:
                    return parsed.Fail(args[i], value);
            }
            // Steps over the value just used; the loop's own increment then reaches the next flag.
            i++;
        }
        return parsed;
    }

    private bool TakePublic(string text)
    {
        // Splits at the last colon: "jogo:6000" gives host "jogo" and port 6000, "jogo" gives port
        // 0, and "jogo:" is refused because its port text is empty.
        var colon = text.LastIndexOf(':');
        var host = colon < 0 ? text : text[..colon];
        var port = 0;
        if (colon >= 0 && !(int.TryParse(text[(colon + 1)..], out port) && port is > 0 and <= 65535)) return false;
        if (host.Length is 0 or > Limits.MaxHostLength) return false;
        PublicHost = host;
        PublicPort = port;
        return true;
    }

    private ServerArguments Fail(string name, string? value)
    {
        Error = $"argumento inválido: {name} {value}".TrimEnd();
        return this;
    }

    private static string? NullIfEmpty(string? s) => string.IsNullOrEmpty(s) ? null : s;
}
