using System.Globalization;

namespace Motoca.Engine;

/// <summary>
/// The advertising service the game runs against on the desktop: a local stand-in for an ad network that
/// answers loads after a short delay, on a worker thread, and shows its adverts over the game.
/// <para>Environment: <c>MOTOCA_AD_LOAD_SECONDS</c> sets the load delay (default 1), <c>MOTOCA_AD_FILL=0</c>
/// makes every load fail with "No fill", as an ad network with nothing to serve does.</para>
/// </summary>
public static class AdNetwork
{
    public const string LoadSecondsVariable = "MOTOCA_AD_LOAD_SECONDS";
    public const string FillVariable = "MOTOCA_AD_FILL";
    public const float DefaultLoadSeconds = 1f;
    public const float DefaultRewardedSeconds = 5f;
    public const string NoFillMessage = "No fill.";

    private static volatile float loadSecondsValue = LoadSecondsFromEnvironment();
    private static volatile bool fillValue = FillFromEnvironment();
    private static volatile float rewardedSecondsValue = DefaultRewardedSeconds;

    /// <summary>Seconds of real time a load takes before it answers (0 answers at once, still on a worker thread).</summary>
    public static float loadSeconds
    {
        get => loadSecondsValue;
        set => loadSecondsValue = float.IsFinite(value) ? Math.Clamp(value, 0f, 60f) : DefaultLoadSeconds;
    }

    /// <summary>Whether loads succeed; false makes every load report "No fill.".</summary>
    public static bool fill
    {
        get => fillValue;
        set => fillValue = value;
    }

    /// <summary>How long a rewarded video runs before it grants its reward, in seconds of real time.</summary>
    public static float rewardedSeconds
    {
        get => rewardedSecondsValue;
        set => rewardedSecondsValue = float.IsFinite(value) ? Math.Clamp(value, 0f, 120f) : DefaultRewardedSeconds;
    }

    /// <summary>What every rewarded advert grants; the game decides what it is worth.</summary>
    public static Reward reward => new("Recompensa", 1);

    /// <summary>Back to the values read from the environment (tests call this between cases).</summary>
    public static void ResetForTests()
    {
        loadSecondsValue = LoadSecondsFromEnvironment();
        fillValue = FillFromEnvironment();
        rewardedSecondsValue = DefaultRewardedSeconds;
    }

    private static float LoadSecondsFromEnvironment()
    {
        var text = Environment.GetEnvironmentVariable(LoadSecondsVariable);
        if (string.IsNullOrWhiteSpace(text)) return DefaultLoadSeconds;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && s >= 0f)
            return Math.Min(s, 60f);
        Log.Warning($"{LoadSecondsVariable}=\"{text}\" is not a number of seconds; using {DefaultLoadSeconds}.");
        return DefaultLoadSeconds;
    }

    private static bool FillFromEnvironment()
    {
        var text = Environment.GetEnvironmentVariable(FillVariable)?.Trim();
        return text is not ("0" or "false" or "False" or "no");
    }
}
