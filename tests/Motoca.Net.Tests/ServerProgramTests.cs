/*
 * Starts the built server program, learns its port from its output, and takes two clients through
 * room creation, lobby, join, spawn and a buffered call. It then signals the process and checks
 * that both clients hear of the shutdown and that the program exits with code 0. ReadPort must run
 * first, because the clients need the port and it shares the output stream with the final read.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Motoca.Net.Client;
using Motoca.Net.Tests.Support;

namespace Motoca.Net.Tests;

/// <summary>The dedicated server as its own process, with clients in this one.</summary>
public class ServerProgramTests
{
    [Fact]
    public void Server_program_serves_two_clients_and_says_goodbye_on_interrupt()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Motoca.Server.dll");
        // Port 0 lets the system choose a free port, so the test cannot clash with a server
        // already running.
        using var process = Process.Start(new ProcessStartInfo("dotnet", $"\"{dll}\" --port 0")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        });
        var lines = new List<string>();
        var port = ReadPort(process, lines);

        var settings = new ConnectionSettings { Address = "127.0.0.1", Port = port, AppVersion = "test", ConnectAttempts = 5, ConnectRetryMs = 100 };
        using var a = new TestClient("Ana");
        a.Client.Connect(settings);
        a.WaitFor<ConnectedToMasterEvent>();
        a.Client.CreateRoom("Sala 1234", new RoomOptions { MaxPlayers = 5 });
        a.WaitFor<JoinedRoomEvent>();
        using var b = new TestClient("Bia");
        b.Client.Connect(settings);
        b.WaitFor<ConnectedToMasterEvent>();
        b.Client.JoinLobby();
        Assert.Contains(b.WaitFor<RoomListUpdateEvent>().Rooms, r => r.Name == "Sala 1234");
        b.Client.JoinRoom("Sala 1234");
        b.WaitFor<JoinedRoomEvent>();
        var view = a.Client.AllocateViewIds(1)[0];
        a.Client.SendSpawn(new[] { view }, "Jogador_Online", default, System.Numerics.Quaternion.Identity, 0, null);
        a.Client.SendCall(view, "RecebeMsg", true, new object[] { "Ana:oi" });
        // The call was sent after the spawn, on the same view, and Bia must receive it with its
        // argument intact.
        Assert.Equal("Ana:oi", b.WaitFor<CallReceivedEvent>().Args[0]);

        // A shell's background job ignores Ctrl+C, and so does every process it starts: then TERM stands in for it.
        Process.Start("kill", $"-{(InterruptIgnoredHere() ? "TERM" : "INT")} {process.Id}").WaitForExit();
        Assert.Equal(DisconnectCause.ServerShutdown, a.WaitFor<DisconnectedEvent>().Cause);
        Assert.Equal(DisconnectCause.ServerShutdown, b.WaitFor<DisconnectedEvent>().Cause);
        Assert.True(process.WaitForExit(5000));
        Assert.Equal(0, process.ExitCode);
        // ReadPort stopped at the port line, so this returns what was printed after it, including
        // the room and connection lines.
        var output = process.StandardOutput.ReadToEnd();
        Assert.Contains("sala criada: 'Sala 1234'", output);
        Assert.Contains("conectado: 'Bia'", output);
    }

    private static bool InterruptIgnoredHere()
    {
        var ignored = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        // The mask is hexadecimal, with signal n at bit n-1, so SIGINT, number 2, is 0b10. A mask
        // ending in 6 gives 6 & 2 = 2, ignored; one ending in 4 gives 0. With no such line the
        // answer is false.
        return ignored != null && (Convert.ToUInt64(ignored["SigIgn:".Length..].Trim(), 16) & 0b10) != 0;
    }

    private static int ReadPort(Process process, List<string> lines)
    {
        var read = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                lines.Add(line);
                var m = Regex.Match(line, @"ouvindo em [\d.]+:(\d+)");
                if (m.Success) return int.Parse(m.Groups[1].Value);
            }
            // The output ended without a port line, for example because the program exited early;
            // the NotEqual check turns this 0 into a failure.
            return 0;
        });
        Assert.True(read.Wait(15000), "the server program did not report its port");
        Assert.NotEqual(0, read.Result);
        return read.Result;
    }
}
