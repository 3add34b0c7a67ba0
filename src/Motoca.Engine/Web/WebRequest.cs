using System.Diagnostics.CodeAnalysis;

namespace Motoca.Engine;

/// <summary>
/// A GET of text or a picture that a coroutine can yield. The download runs off the main thread;
/// the result lands on the main thread (through <see cref="Dispatcher"/>, else the current
/// runtime's queue) and then <see cref="AsyncOperation.isDone"/> turns true. Only http and https.
/// Failures never throw: <see cref="error"/> says what went wrong.
/// </summary>
public sealed class WebRequest : AsyncOperation, IDisposable
{
    public const float DefaultTimeoutSeconds = 10f;

    private readonly CancellationTokenSource abort = new();

    private WebRequest(string url, WebPayload payload, float timeoutSeconds)
    {
        this.url = url;
        this.payload = payload;
        timeout = timeoutSeconds;
    }

    /// <summary>
    /// The main-thread queue results are posted to. Unset, requests use the queue of
    /// <see cref="GameRuntime.Current"/> at the moment they start.
    /// </summary>
    public static MainThread? Dispatcher { get; set; }

    public string url { get; }

    /// <summary>Seconds the whole request may take, connection to last byte.</summary>
    public float timeout { get; }

    /// <summary>The downloaded text (text requests); empty on failure, null for a picture request.</summary>
    public string? text { get; private set; }

    /// <summary>The decoded picture (texture requests); null on failure.</summary>
    public Texture2D? texture { get; private set; }

    /// <summary>The raw bytes of a successful answer (kept when a picture does not decode).</summary>
    public byte[]? data { get; private set; }

    /// <summary>Null on success; otherwise what went wrong, in a sentence.</summary>
    public string? error { get; private set; }

    /// <summary>No answer came: no connection, a timeout, a download cut short, an abort.</summary>
    public bool isNetworkError { get; private set; }

    /// <summary>The server answered with an HTTP error status (4xx, 5xx).</summary>
    public bool isHttpError { get; private set; }

    /// <summary>The HTTP status; 0 while running or when no answer came.</summary>
    public long responseCode { get; private set; }

    private WebPayload payload { get; }

    /// <summary>Starts downloading text from <paramref name="url"/>.</summary>
    public static WebRequest GetText(string url, float timeoutSeconds = DefaultTimeoutSeconds) =>
        Start(new WebRequest(url, WebPayload.Text, timeoutSeconds));

    /// <summary>Starts downloading and decoding a PNG, JPEG, BMP, TGA or GIF picture from <paramref name="url"/>.</summary>
    public static WebRequest GetTexture(string url, float timeoutSeconds = DefaultTimeoutSeconds) =>
        Start(new WebRequest(url, WebPayload.Texture, timeoutSeconds));

    /// <summary>Stops the download; the request finishes at once with the error "Request aborted". Main thread only.</summary>
    public void Abort()
    {
        if (isDone) return;
        abort.Cancel();
        Apply(WebResult.NetworkFailure("Request aborted"));
    }

    /// <summary>Stops the download if it still runs and lets go of what it holds.</summary>
    public void Dispose()
    {
        Abort();
        abort.Dispose();
    }

    private static WebRequest Start(WebRequest request)
    {
        var queue = Dispatcher ?? GameRuntime.Current?.MainThread;
        if (queue == null)
        {
            Log.Error($"WebRequest: no main-thread queue to finish {request.url} on (set {nameof(WebRequest)}.{nameof(Dispatcher)} or make a GameRuntime)");
            request.Apply(WebResult.NetworkFailure("No main-thread queue to deliver the result"));
            return request;
        }
        if (!TryAddress(request.url, out var uri, out var refusal)) return request.Refused(queue, refusal);
        if (CheckTimeout(request.timeout) is { } badTimeout) return request.Refused(queue, badTimeout);
        var token = request.abort.Token;
        Task.Run(async () =>
        {
            var result = await WebDownload.Run(uri, request.payload, TimeSpan.FromSeconds(request.timeout), request.Report, token).ConfigureAwait(false);
            request.Deliver(queue, result);
        });
        return request;
    }

    private static bool TryAddress(string url, [NotNullWhen(true)] out Uri? uri, [NotNullWhen(false)] out string? refusal)
    {
        uri = null;
        if (!Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var parsed))
        {
            refusal = $"Not a web address: \"{url}\"";
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            refusal = $"Only http and https addresses can be requested, not \"{parsed.Scheme}\"";
            return false;
        }
        uri = parsed;
        refusal = null;
        return true;
    }

    private static string? CheckTimeout(float seconds) =>
        seconds > 0 && float.IsFinite(seconds) ? null : $"The timeout must be a positive number of seconds, not {seconds}";

    // Worker thread: progress is a plain float the main thread may read at any time.
    private void Report(float fraction)
    {
        if (!isDone) progress = fraction;
    }

    private WebRequest Refused(MainThread queue, string why)
    {
        Deliver(queue, new WebResult(0, null, "", null, why, false, false));
        return this;
    }

    // Any thread: the result is applied on the main thread.
    private void Deliver(MainThread queue, WebResult result) => queue.Post(() => Apply(result));

    private void Apply(WebResult result)
    {
        if (isDone) return; // aborted meanwhile
        responseCode = result.ResponseCode;
        data = result.Data;
        text = payload == WebPayload.Text ? result.Text ?? "" : null;
        texture = result.Texture;
        error = result.Error;
        isNetworkError = result.IsNetworkError;
        isHttpError = result.IsHttpError;
        Finish();
    }
}
