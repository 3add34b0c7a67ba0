namespace Motoca.Engine;

/// <summary>
/// Advert unit identifiers are configuration: the game names a default for each, and an environment variable
/// overrides it without rebuilding (<c>MOTOCA_AD_BANNER_UNIT</c>, <c>MOTOCA_AD_INTERSTITIAL_UNIT</c>,
/// <c>MOTOCA_AD_REWARDED_UNIT</c>).
/// </summary>
public static class AdUnits
{
    public const string BannerVariable = "MOTOCA_AD_BANNER_UNIT";
    public const string InterstitialVariable = "MOTOCA_AD_INTERSTITIAL_UNIT";
    public const string RewardedVariable = "MOTOCA_AD_REWARDED_UNIT";
    public const int MaxLength = 200;

    public static string Banner(string defaultId) => Resolve(BannerVariable, defaultId);

    public static string Interstitial(string defaultId) => Resolve(InterstitialVariable, defaultId);

    public static string Rewarded(string defaultId) => Resolve(RewardedVariable, defaultId);

    /// <summary>The variable's value when it holds a usable identifier, else the default (with a log line when it was unusable).</summary>
    public static string Resolve(string variable, string defaultId)
    {
        var value = Environment.GetEnvironmentVariable(variable)?.Trim();
        if (string.IsNullOrEmpty(value)) return defaultId;
        if (value.Length <= MaxLength && value.All(c => c > ' ' && c < '\u007f')) return value;
        Log.Warning($"{variable}: an advert unit identifier is at most {MaxLength} printable characters without spaces; using \"{defaultId}\".");
        return defaultId;
    }
}
