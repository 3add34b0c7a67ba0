namespace Motoca.Engine;

/// <summary>The engine's list of quality presets and the one in use; the window reads the level.</summary>
public static class QualitySettings
{
    private static readonly string[] PresetNames = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];
    private const int StartLevel = 3;

    /// <summary>Raised with the new level and whether expensive changes (anti-aliasing) apply at once.</summary>
    public static event Action<int, bool> levelChanged;

    /// <summary>The presets' names, index = level.</summary>
    public static string[] names => (string[])PresetNames.Clone();

    public static int currentLevel { get; private set; } = StartLevel;

    /// <summary>False when the last change asked to leave expensive changes for later.</summary>
    public static bool expensiveChangesApplied { get; private set; } = true;

    public static int GetQualityLevel() => currentLevel;

    /// <summary>Switches to a preset; a level outside the list is clamped to it, with a log line.</summary>
    public static void SetQualityLevel(int level, bool applyExpensiveChanges = true)
    {
        var clamped = Math.Clamp(level, 0, PresetNames.Length - 1);
        if (clamped != level) Log.Warning($"QualitySettings: level {level} does not exist; using {clamped}");
        currentLevel = clamped;
        expensiveChangesApplied = applyExpensiveChanges;
        try { levelChanged?.Invoke(clamped, applyExpensiveChanges); }
        catch (Exception e) { Log.Exception("QualitySettings.levelChanged", e); }
    }

    public static void ResetForTests()
    {
        currentLevel = StartLevel;
        expensiveChangesApplied = true;
        levelChanged = null;
    }
}
