using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Which gearbox the bikes get: automatic unless <c>MOTOCA_GEARBOX=manual</c> asks for the manual one (Page Up /
/// Page Down change gear, neutral between reverse and first). Read once per run; tests pass their own value.
/// </summary>
public static class Cambio
{
    public const string Variable = "MOTOCA_GEARBOX";

    private static readonly Lazy<bool> FromEnvironment = new(() => Manual(Environment.GetEnvironmentVariable(Variable)));

    /// <summary>True when this run's bikes have the manual gearbox.</summary>
    public static bool ManualNestaPartida => FromEnvironment.Value;

    /// <summary>True for "manual" in any case; anything else, or nothing, keeps the automatic gearbox.</summary>
    public static bool Manual(string value)
    {
        var v = value?.Trim();
        if (string.IsNullOrEmpty(v) || v.Equals("auto", StringComparison.OrdinalIgnoreCase) || v.Equals("automatico", StringComparison.OrdinalIgnoreCase)
            || v.Equals("automático", StringComparison.OrdinalIgnoreCase)) return false;
        if (v.Equals("manual", StringComparison.OrdinalIgnoreCase)) return true;
        Log.Warning($"{Variable}: \"{v}\" is neither manual nor auto; the bikes keep the automatic gearbox.");
        return false;
    }
}
