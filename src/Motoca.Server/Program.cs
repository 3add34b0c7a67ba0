using System.Runtime.InteropServices;
using Motoca.Net;
using Motoca.Net.Server;
using Motoca.Server;

var arguments = ServerArguments.Parse(args);
if (arguments.Error != null)
{
    Console.Error.WriteLine(arguments.Error);
    Console.Error.WriteLine("uso: Motoca.Server [--port 5055] [--bind 0.0.0.0] [--cluster redis://HOST:PORTA --cluster-id NOME --public-address HOST[:PORTA]]");
    return 2;
}

// Alone unless asked: the cluster member is held as an object, so its libraries load only for a cluster.
object? member = null;
if (arguments.Cluster != null)
{
    member = ClusterStart.Join(arguments, arguments.Port);
    if (member == null) return 1;
}

var options = new RoomServerOptions
{
    Port = arguments.Port,
    BindAddress = arguments.Bind,
    Log = (level, line) => ConsoleLog.Write(level, line),
};
if (member != null) options.Directory = ClusterStart.DirectoryOf(member);
var server = new RoomServer(options);

// Ctrl+C and SIGTERM stop the server politely: every client is told before the socket closes. Caught before
// the port is announced, so a stop sent at once still says goodbye instead of killing the process.
using var stopped = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) => { e.Cancel = true; stopped.Set(); };
using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; stopped.Set(); });

try { server.Start(); }
catch (System.Net.Sockets.SocketException e)
{
    ConsoleLog.Write(NetLogLevel.Error, $"não foi possível abrir a porta {arguments.Port}: {e.Message}");
    if (member != null) ClusterStart.Leave(member);
    return 1;
}

stopped.Wait();
ConsoleLog.Write(NetLogLevel.Info, $"encerrando: avisando {server.ConnectionCount} cliente(s)");
server.Stop();
if (member != null) ClusterStart.Leave(member);
return 0;
