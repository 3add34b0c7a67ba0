namespace Motoca.Engine;

/// <summary>
/// One request for an advert. Requests carry no targeting: build a fresh one for every load
/// (<c>new AdRequest.Builder().Build()</c>).
/// </summary>
public sealed class AdRequest
{
    private static int lastId;

    private AdRequest() => id = Interlocked.Increment(ref lastId);

    /// <summary>A number unique to this request.</summary>
    public int id { get; }

    /// <summary>Builds empty requests.</summary>
    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}
