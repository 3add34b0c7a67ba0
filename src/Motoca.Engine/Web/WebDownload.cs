/*
 * Fetches one address over HTTP and turns the answer into a WebResult, with failures inside the
 * download reported as results carrying an error text. Run sends the request, ReadBody collects
 * the body under the size cap while reporting progress, and Decode makes text or a texture from
 * the finished bytes. Calls share only the HttpClient; the deadline and buffers belong to each
 * call.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Motoca.Engine;

/// <summary>
/// The worker side of <see cref="WebRequest"/>: one GET on a shared HttpClient, a size cap, a timeout
/// over the whole download, and the bytes decoded into text or a texture. Never throws.
/// </summary>
internal static class WebDownload
{
    /// <summary>Largest body accepted; a bigger one ends the request with an error.</summary>
    public const long MaxBytes = 32L * 1024 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        ConnectTimeout = TimeSpan.FromSeconds(30),
    })
    {
        // Each request has its own deadline (see Run).
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static async Task<WebResult> Run(Uri uri, WebPayload payload, TimeSpan timeout, Action<float> progress, CancellationToken abort)
    {
        // One token stands for both the caller's abort and the deadline, and it covers the headers
        // and the body alike. The catch clauses tell the two apart by looking at abort itself, so
        // an abort wins if both have happened.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(abort);
        deadline.CancelAfter(timeout);
        try
        {
            // Returns once the headers are in, which lets ReadBody enforce the cap and report
            // progress; the default option would buffer the whole body first.
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            var code = (long)response.StatusCode;
            // An error status ends here with its body unread, so the result has a code but no
            // data.
            if (!response.IsSuccessStatusCode)
                return new WebResult(code, null, "", null, $"HTTP {code} {response.ReasonPhrase}".TrimEnd(), false, true);
            var data = await ReadBody(response.Content, progress, deadline.Token).ConfigureAwait(false);
            return Decode(code, data, payload, response.Content.Headers.ContentType);
        }
        catch (OperationCanceledException) when (abort.IsCancellationRequested)
        {
            return WebResult.NetworkFailure("Request aborted");
        }
        catch (OperationCanceledException)
        {
            return WebResult.NetworkFailure($"Request timed out after {timeout.TotalSeconds:0.###} s");
        }
        catch (HttpRequestException e) when (e.HttpRequestError == HttpRequestError.ResponseEnded)
        {
            return WebResult.NetworkFailure("Download broken off: " + e.Message);
        }
        catch (HttpRequestException e)
        {
            return WebResult.NetworkFailure($"Cannot connect to {uri.Authority}: {e.Message}");
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            // Also receives the InvalidDataException that ReadBody throws for an oversized body.
            return WebResult.NetworkFailure("Download broken off: " + e.Message);
        }
        catch (Exception e)
        {
            return WebResult.NetworkFailure($"Request failed: {e.GetType().Name}: {e.Message}");
        }
    }

    private static async Task<byte[]> ReadBody(HttpContent content, Action<float> progress, CancellationToken token)
    {
        var expected = content.Headers.ContentLength;
        // A missing length is null, which compares false and passes; the loop below then enforces
        // the cap. Past this check the length also fits the int cast.
        if (expected > MaxBytes) throw new InvalidDataException($"the answer is {expected} bytes, more than the {MaxBytes} allowed");
        await using var body = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream(expected is > 0 ? (int)expected.Value : 16 * 1024);
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = await body.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the buffer never grows beyond MaxBytes; a body of exactly
            // that size is accepted.
            if (buffer.Length + read > MaxBytes) throw new InvalidDataException($"the answer is more than the {MaxBytes} bytes allowed");
            buffer.Write(chunk, 0, read);
            // 50 of 200 bytes reports 0.25. The value stops at 0.99 because decoding is still to
            // come, and nothing is reported without a known length.
            if (expected is > 0) progress(Math.Min(0.99f, (float)buffer.Length / expected.Value));
        }
        return buffer.ToArray();
    }

    private static WebResult Decode(long code, byte[] data, WebPayload payload, MediaTypeHeaderValue? contentType)
    {
        if (payload == WebPayload.Text) return new WebResult(code, data, DecodeText(data, contentType?.CharSet), null, null, false, false);
        var texture = Texture2D.Decode(data, out var error);
        // A picture that fails to decode keeps its status code and bytes, with neither failure
        // flag set.
        return texture == null
            ? new WebResult(code, data, "", null, error, false, false)
            : new WebResult(code, data, "", texture, null, false, false);
    }

    private static string DecodeText(byte[] data, string? charset)
    {
        var encoding = Encoding.UTF8;
        try
        {
            // The header may quote the name, so "utf-8" in quotes is trimmed before the lookup.
            if (!string.IsNullOrWhiteSpace(charset)) encoding = Encoding.GetEncoding(charset.Trim('"', ' '));
        }
        catch (ArgumentException)
        {
            // An unknown charset: UTF-8 is the best guess.
        }
        // A byte order mark in the data overrides the encoding chosen above.
        using var reader = new StreamReader(new MemoryStream(data), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
