namespace Motoca.Engine;

/// <summary>The text measurer every widget lays out with (class-wide; the window sets it once).</summary>
public static class TextMetrics
{
    private static ITextMeasurer current = EstimatedTextMeasurer.Instance;

    /// <summary>The measurer in use; null puts the estimate back.</summary>
    public static ITextMeasurer measurer
    {
        get => current;
        set => current = value ?? EstimatedTextMeasurer.Instance;
    }

    /// <summary>Back to the estimate (tests call this).</summary>
    public static void Reset() => current = EstimatedTextMeasurer.Instance;
}
