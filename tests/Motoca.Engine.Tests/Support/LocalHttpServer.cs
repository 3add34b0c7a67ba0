/*
 * Serves HTTP to tests from inside the test process. The constructor binds a free port and starts
 * AcceptLoop, which hands each request to Serve on its own task; Serve looks up the path in
 * `routes` and runs the mapped handler. Routes can be added while the server runs, so access to
 * the dictionary is locked. Dispose cancels the token given to handlers, then closes the listener
 * to end the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Motoca.Engine.Tests.Support;

/// <summary>A real HTTP server on 127.0.0.1 with an OS-chosen port, answering the routes a test maps.</summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly Dictionary<string, Func<HttpListenerContext, CancellationToken, Task>> routes = new();
    private readonly CancellationTokenSource stopping = new();
    private readonly Task loop;

    public LocalHttpServer()
    {
        listener = StartOnFreePort(out var port);
        BaseUrl = $"http://127.0.0.1:{port}/";
        // Started last, because the loop uses the listener assigned above.
        loop = Task.Run(AcceptLoop);
    }

    public string BaseUrl { get; }

    public string Url(string path) => BaseUrl + path.TrimStart('/');

    public void Map(string path, Func<HttpListenerContext, CancellationToken, Task> handler)
    {
        // Paths are stored with exactly one leading slash, so "a/b" and "/a/b" are the same route;
        // mapping a path again replaces its handler.
        lock (routes) routes["/" + path.TrimStart('/')] = handler;
    }

    public void MapBytes(string path, byte[] body, string contentType, int status = 200) =>
        Map(path, async (context, token) =>
        {
            context.Response.StatusCode = status;
            context.Response.ContentType = contentType;
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body, token);
            context.Response.Close();
        });

    public void MapText(string path, string text, int status = 200) =>
        MapBytes(path, Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8", status);

    /// <summary>A port nothing listens on (taken from the OS, then released).</summary>
    public static int UnusedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        // Cancelled before the listener stops, so that the exception this causes in AcceptLoop is
        // recognised as a normal shutdown.
        stopping.Cancel();
        listener.Stop();
        listener.Close();
        try { loop.Wait(TimeSpan.FromSeconds(5)); }
        catch (AggregateException) { /* the loop ends by its listener closing */ }
    }

    // HttpListener cannot bind port 0, so take a free port from the OS and retry if someone beats us to it.
    private static HttpListener StartOnFreePort(out int port)
    {
        // Another process can take the port between UnusedPort and Start. Failures at attempts 0
        // to 9 try a new port; the eleventh failure is not caught and reaches the caller.
        for (var attempt = 0; ; attempt++)
        {
            port = UnusedPort();
            var candidate = new HttpListener();
            candidate.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                candidate.Start();
                return candidate;
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                candidate.Close();
            }
        }
    }

    private async Task AcceptLoop()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception) when (stopping.IsCancellationRequested) { return; }
            catch (HttpListenerException) { return; }
            catch (ObjectDisposedException) { return; }
            // Not awaited, so a handler that is slow or waiting on its token does not hold up
            // other requests.
            _ = Task.Run(() => Serve(context));
        }
    }

    private async Task Serve(HttpListenerContext context)
    {
        Func<HttpListenerContext, CancellationToken, Task> handler;
        // AbsolutePath leaves out the query string, so "/a?x=1" finds the route "/a". The lock
        // covers only the lookup, not the handler's run.
        lock (routes) routes.TryGetValue(context.Request.Url!.AbsolutePath, out handler);
        try
        {
            if (handler != null) await handler(context, stopping.Token);
            else
            {
                context.Response.StatusCode = 404;
                context.Response.Close();
            }
        }
        catch (Exception)
        {
            // A handler that throws or is cancelled has its connection dropped, so the client sees
            // a broken transfer and not a complete reply.
            try { context.Response.Abort(); } catch (Exception) { /* already gone */ }
        }
    }
}
