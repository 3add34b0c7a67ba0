using System.Net;
using System.Net.Sockets;
using Motoca.Engine;
using Motoca.Net;
using Motoca.Net.Server;

namespace Motoca.Online;

/// <summary>
/// The room server a game hosts itself when no server is named and nothing answers on the default
/// port. One per process; it stops with the process (or <see cref="Stop"/>), telling its clients.
/// </summary>
public static class EmbeddedServer
{
    private static readonly object Gate = new();
    private static RoomServer? server;
    private static bool stopsWithProcess;

    public static bool IsRunning
    {
        get { lock (Gate) return server?.IsRunning == true; }
    }

    public static int Port
    {
        get { lock (Gate) return server?.Port ?? 0; }
    }

    /// <summary>Hosts the server on 127.0.0.1 at the port unless something already holds it; true when this process hosts it.</summary>
    public static bool TryHost(int port)
    {
        lock (Gate)
        {
            if (server?.IsRunning == true) return server.Port == port;
            if (!PortIsFree(port)) return InUse(port);
            var candidate = new RoomServer(new RoomServerOptions { Port = port, BindAddress = "127.0.0.1", Log = Forward });
            try { candidate.Start(); }
            catch (SocketException)
            {
                return InUse(port);
            }
            server = candidate;
            if (!stopsWithProcess) AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
            stopsWithProcess = true;
            return true;
        }
    }

    // A quick look before starting, so a second window on the machine does not log the network library's bind error.
    private static bool PortIsFree(int port)
    {
        try
        {
            using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static bool InUse(int port)
    {
        Log.Info($"porta {port} já em uso: conectando ao servidor que está lá");
        return false;
    }

    public static void Stop()
    {
        lock (Gate)
        {
            server?.Stop();
            server = null;
        }
    }

    private static void Forward(NetLogLevel level, string line)
    {
        line = "[servidor] " + line;
        if (level == NetLogLevel.Info) Log.Info(line);
        else if (level == NetLogLevel.Warning) Log.Warning(line);
        else Log.Error(line);
    }
}
