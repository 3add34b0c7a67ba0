namespace Motoca.Engine;

/// <summary>
/// Measures text the way the window's font draws it, for word wrap, alignment and caret placement.
/// The window sets its own through <see cref="TextMetrics.measurer"/>; sizes are in the same unit as the font size.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of the text on one line.</summary>
    float Width(string text, float fontSize);

    /// <summary>The distance from one line's top to the next line's top.</summary>
    float LineHeight(float fontSize);
}
