namespace Motoca.Engine;

/// <summary>How a download ended; made on the worker, applied to the request on the main thread.</summary>
internal sealed record WebResult(
    long ResponseCode,
    byte[]? Data,
    string Text,
    Texture2D? Texture,
    string? Error,
    bool IsNetworkError,
    bool IsHttpError)
{
    public static WebResult NetworkFailure(string error) => new(0, null, "", null, error, true, false);
}
