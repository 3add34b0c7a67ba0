using Motoca.Net.Protocol;

namespace Motoca.Server;

/// <summary>The command line: --port N (default 5055) and --bind ADDRESS (default every interface).</summary>
internal sealed class ServerArguments
{
    public int Port { get; private set; } = ProtocolInfo.DefaultPort;
    public string Bind { get; private set; } = "0.0.0.0";
    public string Error { get; private set; }

    public static ServerArguments Parse(string[] args)
    {
        var parsed = new ServerArguments();
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--port" when int.TryParse(value, out var port) && port is >= 0 and <= 65535:
                    parsed.Port = port;
                    i++;
                    break;
                case "--bind" when System.Net.IPAddress.TryParse(value, out _):
                    parsed.Bind = value;
                    i++;
                    break;
                default:
                    parsed.Error = $"argumento inválido: {args[i]} {value}".TrimEnd();
                    return parsed;
            }
        }
        return parsed;
    }
}
