namespace Motoca.Engine;

/// <summary>The engine's list of quality presets and the one in use; the window reads the level.</summary>
public static class QualitySettings
{
    private static readonly QualityPreset[] Presets =
    [
        new("Very Low", shadows: false, hardShadowsOnly: false, shadowResolution: 0, pixelLightCount: 0, drawDistance: 120f, particleShare: 0.25f, antiAliasing: 0),
        new("Low", shadows: false, hardShadowsOnly: false, shadowResolution: 0, pixelLightCount: 2, drawDistance: 200f, particleShare: 0.5f, antiAliasing: 0),
        new("Medium", shadows: true, hardShadowsOnly: true, shadowResolution: 1024, pixelLightCount: 4, drawDistance: 300f, particleShare: 0.75f, antiAliasing: 0),
        new("High", shadows: true, hardShadowsOnly: false, shadowResolution: 1024, pixelLightCount: 8, drawDistance: 500f, particleShare: 1f, antiAliasing: 0),
        new("Very High", shadows: true, hardShadowsOnly: false, shadowResolution: 2048, pixelLightCount: 8, drawDistance: 800f, particleShare: 1f, antiAliasing: 4),
        new("Ultra", shadows: true, hardShadowsOnly: false, shadowResolution: 4096, pixelLightCount: 8, drawDistance: 1500f, particleShare: 1f, antiAliasing: 4),
    ];

    private static readonly string[] PresetNames = Presets.Select(p => p.name).ToArray();
    private const int StartLevel = 3;

    /// <summary>Raised with the new level and whether expensive changes (anti-aliasing) apply at once.</summary>
    public static event Action<int, bool>? levelChanged;

    /// <summary>The presets' names, index = level.</summary>
    public static string[] names => (string[])PresetNames.Clone();

    public static int currentLevel { get; private set; } = StartLevel;

    /// <summary>False when the last change asked to leave expensive changes for later.</summary>
    public static bool expensiveChangesApplied { get; private set; } = true;

    public static int GetQualityLevel() => currentLevel;

    /// <summary>The preset in use.</summary>
    public static QualityPreset current => Presets[currentLevel];

    /// <summary>The preset of a level (clamped to the list).</summary>
    public static QualityPreset Preset(int level) => Presets[Math.Clamp(level, 0, Presets.Length - 1)];

    public static int pixelLightCount => current.pixelLightCount;

    public static int shadowResolution => current.shadowResolution;

    /// <summary>Metres beyond which the camera draws nothing, whatever its far plane.</summary>
    public static float drawDistance => current.drawDistance;

    /// <summary>Share (0..1) of each particle system's emission and cap that is spent.</summary>
    public static float particleShare => current.particleShare;

    /// <summary>Multisampling of the preset in use; the window takes it when it opens.</summary>
    public static int antiAliasing => current.antiAliasing;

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
