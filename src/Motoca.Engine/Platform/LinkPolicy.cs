using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Motoca.Engine;

/// <summary>
/// Which links the game may hand to the desktop's opener: http and https only, in their escaped
/// absolute form. Store links ("market://details?id=X") have no opener on a desktop and become
/// the store's web page.
/// </summary>
internal static partial class LinkPolicy
{
    public const string StoreWebPage = "https://play.google.com/store/apps/details?id=";
    public const int MaxLength = 2048;

    /// <summary>The link to open, or null with <paramref name="refusal"/> saying why not.</summary>
    public static string? ToOpenableLink(string? url, out string? refusal)
    {
        refusal = null;
        var trimmed = url?.Trim();
        if (string.IsNullOrEmpty(trimmed)) return Refuse("the link is empty", out refusal);
        if (trimmed.Length > MaxLength) return Refuse($"the link is longer than {MaxLength} characters", out refusal);
        if (trimmed.StartsWith("market:", StringComparison.OrdinalIgnoreCase)) return FromStoreLink(trimmed, out refusal);
        if (!Uri.TryCreate(trimmed, UriKind.Absolute, out var uri)) return Refuse("not an absolute web address", out refusal);
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return Refuse($"only http, https and market links open, not \"{uri.Scheme}\"", out refusal);
        if (string.IsNullOrEmpty(uri.Host)) return Refuse("the web address has no host", out refusal);
        return uri.AbsoluteUri;
    }

    /// <summary>A well-formed "market://details?id=X" link, which a phone's store app opens itself.</summary>
    public static bool IsStoreLink([NotNullWhen(true)] string? url) => url is not null && url.Length <= MaxLength && StoreLink().IsMatch(url.Trim());

    private static string? FromStoreLink(string link, out string? refusal)
    {
        refusal = null;
        var match = StoreLink().Match(link);
        if (!match.Success) return Refuse("a market link must read market://details?id=<package name>", out refusal);
        return StoreWebPage + match.Groups["id"].Value;
    }

    private static string? Refuse(string why, out string? refusal)
    {
        refusal = why;
        return null;
    }

    // An Android package name: dot-separated segments of letters, digits and underscores.
    [GeneratedRegex(@"^market://details\?(?:[^#]*&)?id=(?<id>[A-Za-z0-9_]+(?:\.[A-Za-z0-9_]+)*)(?:&[^#]*)?$", RegexOptions.IgnoreCase)]
    private static partial Regex StoreLink();
}
