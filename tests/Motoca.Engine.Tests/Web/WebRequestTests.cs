/*
 * Checks downloads of text and pictures against a local HTTP server, including errors, timeouts,
 * aborts and delivery on the main thread. Results queue up in mainThread, and a request normally
 * finishes when the test runs that queue, which Complete does in a loop. WebRequest.Dispatcher is
 * static, so the constructor sets it and Dispose clears it; two tests set it to null themselves to
 * try the running game's queue and the case with no queue.
 */
using System.Collections;
using System.Diagnostics;
using System.Text;
using Motoca.Engine;
using Motoca.Engine.Tests.Support;

namespace Motoca.Engine.Tests.Web;

public sealed class WebRequestTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    // Top row red, green; bottom row blue, white.
    private static readonly byte[] Png = PngFile.Encode(new uint[,]
    {
        { 0xFF0000FF, 0x00FF00FF },
        { 0x0000FFFF, 0xFFFFFFFF },
    });

    private readonly LocalHttpServer server = new();
    private readonly MainThread mainThread = new();

    public WebRequestTests()
    {
        WebRequest.Dispatcher = mainThread;
        Log.Clear();
        server.MapText("links.txt", "# jogos\n\nhttps://example.com/jogo\ncom.motoca.grau\nOlá, ação!");
        // The accented letters take one byte apiece here, which is not valid UTF-8, so the text
        // comes out right only if the charset in the header is used.
        server.MapBytes("latin1.txt", Encoding.Latin1.GetBytes("ação"), "text/plain; charset=iso-8859-1");
        server.MapBytes("picture.png", Png, "image/png");
        server.MapBytes("broken.png", Encoding.ASCII.GetBytes("this is not a picture"), "image/png");
        server.MapText("gone.txt", "<html>not here</html>", 404);
        server.MapText("fails.txt", "oops", 500);
        server.Map("cut.png", CutShort);
        server.Map("slow.txt", Slow);
    }

    public void Dispose()
    {
        // Keeps later requests from being queued in this test's mainThread, which nobody runs any
        // more.
        WebRequest.Dispatcher = null;
        server.Dispose();
    }

    [Fact]
    public void GetText_DownloadsTheText()
    {
        var request = Complete(WebRequest.GetText(server.Url("links.txt")));

        Assert.Null(request.error);
        Assert.Equal(200, request.responseCode);
        Assert.False(request.isNetworkError || request.isHttpError);
        Assert.Equal("# jogos\n\nhttps://example.com/jogo\ncom.motoca.grau\nOlá, ação!", request.text);
        Assert.Equal(1f, request.progress);
    }

    [Fact]
    public void GetText_ReadsTheCharsetTheServerNames()
    {
        Assert.Equal("ação", Complete(WebRequest.GetText(server.Url("latin1.txt"))).text);
    }

    [Fact]
    public void GetTexture_DecodesThePictureWithReadablePixels()
    {
        var request = Complete(WebRequest.GetTexture(server.Url("picture.png")));

        Assert.Null(request.error);
        var texture = request.texture;
        Assert.Equal((2, 2), (texture.width, texture.height));
        // Row 0 is the bottom one, while Png lists the top row first, so red is at y = 1 and blue
        // at y = 0.
        Assert.Equal(Color.red, texture.GetPixel(0, 1));
        Assert.Equal(Color.blue, texture.GetPixel(0, 0));
        Assert.Equal(Png, request.data);
    }

    [Theory]
    [InlineData("gone.txt", 404)]
    [InlineData("fails.txt", 500)]
    [InlineData("nothing-mapped-here", 404)]
    public void HttpError_GivesTheStatusAndNoText(string path, int status)
    {
        var request = Complete(WebRequest.GetText(server.Url(path)));

        Assert.Equal(status, request.responseCode);
        Assert.True(request.isHttpError);
        Assert.False(request.isNetworkError);
        Assert.Contains(status.ToString(), request.error);
        // The server did send a body for the mapped paths, such as oops, but it is not offered as
        // text.
        Assert.Equal("", request.text);
    }

    [Fact]
    public void UndecodablePicture_GivesAnErrorAndKeepsTheBytes()
    {
        var request = Complete(WebRequest.GetTexture(server.Url("broken.png")));

        Assert.Equal(200, request.responseCode);
        Assert.Null(request.texture);
        // The transfer itself succeeded, so the failure shows in error and a null texture, while
        // the network flag stays off and the raw bytes remain readable.
        Assert.Contains("picture", request.error);
        Assert.False(request.isNetworkError);
        Assert.Equal("this is not a picture", Encoding.ASCII.GetString(request.data));
    }

    [Fact]
    public void DownloadCutShort_IsANetworkError()
    {
        var request = Complete(WebRequest.GetTexture(server.Url("cut.png")));

        Assert.True(request.isNetworkError, request.error);
        Assert.Null(request.texture);
        Assert.StartsWith("Download broken off", request.error);
    }

    [Fact]
    public void SlowServer_TimesOut()
    {
        var clock = Stopwatch.StartNew();
        var request = Complete(WebRequest.GetText(server.Url("slow.txt"), timeoutSeconds: 0.3f));

        Assert.True(request.isNetworkError);
        Assert.Equal("Request timed out after 0.3 s", request.error);
        // The server would hold the request for 10 s, so ending within 5 shows that the 0.3 s
        // limit did it.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void NobodyListening_IsANetworkError()
    {
        var request = Complete(WebRequest.GetText($"http://127.0.0.1:{LocalHttpServer.UnusedPort()}/links.txt"));

        Assert.True(request.isNetworkError);
        Assert.StartsWith("Cannot connect to 127.0.0.1:", request.error);
        Assert.Equal(0, request.responseCode);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/links.txt")]
    [InlineData("not a url")]
    [InlineData(null)]
    public void OnlyHttpAndHttps_AreRequested(string url)
    {
        var request = WebRequest.GetText(url);

        Assert.False(request.isDone); // even a refusal arrives on the main thread, like any result
        Complete(request);
        Assert.NotNull(request.error);
        Assert.Equal("", request.text);
    }

    [Fact]
    public void Results_LandOnlyWhenTheMainThreadRunsItsQueue()
    {
        var testThread = Environment.CurrentManagedThreadId;
        var finishedOn = -1;
        var request = WebRequest.GetText(server.Url("links.txt"));
        request.completed += _ => finishedOn = Environment.CurrentManagedThreadId;

        // Waits without running the queue, so the result is known to be there while the request
        // still counts as unfinished.
        Assert.True(SpinUntil(() => mainThread.Pending > 0));
        Assert.False(request.isDone);
        Assert.Null(request.text);

        mainThread.RunPending();
        Assert.True(request.isDone);
        Assert.Equal(testThread, finishedOn);
    }

    [Fact]
    public void Abort_FinishesAtOnce_AndTheLateResultIsIgnored()
    {
        var request = WebRequest.GetText(server.Url("slow.txt"));

        request.Abort();

        Assert.True(request.isDone);
        Assert.Equal("Request aborted", request.error);
        // The return value is ignored: whether or not a late result turns up within 2 s, the error
        // must stay as Abort set it.
        SpinUntil(() => mainThread.Pending > 0, TimeSpan.FromSeconds(2));
        mainThread.RunPending();
        Assert.Equal("Request aborted", request.error);
        request.Dispose();
    }

    [Fact]
    public void ACoroutine_YieldsTheRequest_InARunningGame()
    {
        WebRequest.Dispatcher = null; // the runtime's own queue delivers
        using var runtime = new GameRuntime();
        var host = new GameObject("panel").AddComponent<WebHost>();
        host.url = server.Url("links.txt");
        host.StartCoroutine(host.Download());

        var clock = Stopwatch.StartNew();
        // Frames are stepped with a fixed time, but the download takes real time, hence the sleep
        // between them. text stays null until the coroutine resumes.
        while (host.text == null && clock.Elapsed < Patience)
        {
            runtime.Step(1f / 60f);
            Thread.Sleep(2);
        }

        Assert.StartsWith("# jogos", host.text);
    }

    [Fact]
    public void WithoutAnyMainThreadQueue_TheRequestFailsClearly()
    {
        WebRequest.Dispatcher = null;
        new GameRuntime().Dispose(); // leaves no current runtime behind
        Assert.Null(GameRuntime.Current);

        var request = WebRequest.GetText(server.Url("links.txt"));

        // Nothing runs a queue in this test, so the request has to be finished already when
        // GetText returns.
        Assert.True(request.isDone);
        Assert.NotNull(request.error);
        Assert.True(Log.Contains("no main-thread queue"));
    }

    /// <summary>
    /// Plays the main thread: runs the queue until the request is done or Patience is over, and
    /// fails the test in the latter case. A result that waits in another queue would not be
    /// delivered by this loop.
    /// </summary>
    private WebRequest Complete(WebRequest request)
    {
        var clock = Stopwatch.StartNew();
        while (!request.isDone && clock.Elapsed < Patience)
        {
            mainThread.RunPending();
            Thread.Sleep(2);
        }
        Assert.True(request.isDone, "the request did not finish in time");
        return request;
    }

    /// <summary>
    /// Polls without running the main-thread queue, so callers can watch results wait in it. The
    /// condition is asked once more at the end, so one met right at the limit still counts.
    /// </summary>
    private static bool SpinUntil(Func<bool> condition, TimeSpan? limit = null)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < (limit ?? Patience)) Thread.Sleep(2);
        return condition();
    }

    /// <summary>
    /// Promises 100,000 bytes, sends 20 and drops the connection, so the client sees a body shorter
    /// than its declared length.
    /// </summary>
    private static async Task CutShort(System.Net.HttpListenerContext context, CancellationToken token)
    {
        context.Response.ContentType = "image/png";
        context.Response.ContentLength64 = 100_000;
        await context.Response.OutputStream.WriteAsync(Png.AsMemory(0, 20), token);
        await context.Response.OutputStream.FlushAsync(token);
        // Leaves time for the header and the first bytes to get out before the abort.
        await Task.Delay(100, token);
        context.Response.Abort();
    }

    /// <summary>
    /// Outlasts the client's timeout, then closes without an answer. Stopping the server cancels
    /// the wait early, and the abort still runs.
    /// </summary>
    private static async Task Slow(System.Net.HttpListenerContext context, CancellationToken token)
    {
        try { await Task.Delay(TimeSpan.FromSeconds(10), token); }
        catch (OperationCanceledException) { /* server stopping */ }
        context.Response.Abort();
    }

    private sealed class WebHost : Behaviour
    {
        public string url;
        public string text;

        public IEnumerator Download()
        {
            var request = WebRequest.GetText(url);
            yield return request;
            text = request.text;
            request.Dispose();
        }
    }
}
