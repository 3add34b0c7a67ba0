using System.Runtime.InteropServices;
using Motoca.Net;
using Motoca.Net.Server;
using Motoca.Server;

var arguments = ServerArguments.Parse(args);
if (arguments.Error != null)
{
    Console.Error.WriteLine(arguments.Error);
    Console.Error.WriteLine("uso: Motoca.Server [--port 5055] [--bind 0.0.0.0]");
    return 2;
}

var server = new RoomServer(new RoomServerOptions
{
    Port = arguments.Port,
    BindAddress = arguments.Bind,
    Log = (level, line) => ConsoleLog.Write(level, line),
});

try { server.Start(); }
catch (System.Net.Sockets.SocketException e)
{
    ConsoleLog.Write(NetLogLevel.Error, $"não foi possível abrir a porta {arguments.Port}: {e.Message}");
    return 1;
}

// Ctrl+C and SIGTERM stop the server politely: every client is told before the socket closes.
using var stopped = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) => { e.Cancel = true; stopped.Set(); };
using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; stopped.Set(); });
stopped.Wait();
ConsoleLog.Write(NetLogLevel.Info, $"encerrando: avisando {server.ConnectionCount} cliente(s)");
server.Stop();
return 0;
