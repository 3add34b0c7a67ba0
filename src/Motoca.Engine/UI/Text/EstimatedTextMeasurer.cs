namespace Motoca.Engine;

/// <summary>A font-less estimate: every character 0.55 × the font size wide, lines 1.2 × the font size apart.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.55f;
    public const float LineSpacing = 1.2f;

    public static readonly EstimatedTextMeasurer Instance = new();

    public float Width(string text, float fontSize) => string.IsNullOrEmpty(text) ? 0f : text.Length * CharacterWidth * fontSize;

    public float LineHeight(float fontSize) => LineSpacing * fontSize;
}
