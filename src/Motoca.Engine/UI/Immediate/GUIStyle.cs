using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// How an immediate-mode label draws its text: font size in pixels (0 = <see cref="DefaultFontSize"/>),
/// alignment in its rectangle, word wrap at the rectangle's width, rich-text marks and the text colour.
/// </summary>
public sealed class GUIStyle
{
    public const int DefaultFontSize = 14;

    public int fontSize;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool wordWrap;
    public bool richText;
    public FontStyle fontStyle = FontStyle.Normal;
    public GUIStyleState normal = new();

    public GUIStyle() { }

    /// <summary>A copy of another style (changing the copy leaves the original alone).</summary>
    public GUIStyle(GUIStyle other)
    {
        ArgumentNullException.ThrowIfNull(other);
        fontSize = other.fontSize;
        alignment = other.alignment;
        wordWrap = other.wordWrap;
        richText = other.richText;
        fontStyle = other.fontStyle;
        normal = other.normal?.Copy() ?? new GUIStyleState();
    }

    public static GUIStyle none => new();

    /// <summary>The font size labels of this style are drawn with, in pixels.</summary>
    public int effectiveFontSize => fontSize > 0 ? fontSize : DefaultFontSize;

    /// <summary>The height a label needs at the given width.</summary>
    public float CalcHeight(string text, float width) => Layout(text, width, Color.white).height;

    /// <summary>The size a label needs without wrapping.</summary>
    public Vector2 CalcSize(string text)
    {
        var laid = TextLayout.Layout(Spans(text ?? "", Color.white), effectiveFontSize, float.PositiveInfinity,
            float.PositiveInfinity, TextAnchor.UpperLeft, wrap: false, truncate: false);
        return new Vector2(laid.width, laid.height);
    }

    internal TextLayoutResult Layout(string text, float width, Color color, float height = float.PositiveInfinity) =>
        TextLayout.Layout(Spans(text ?? "", color), effectiveFontSize, width, height, alignment, wordWrap, truncate: false);

    internal List<TextSpan> Spans(string text, Color color)
    {
        var bold = fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
        if (richText) return RichText.Parse(text, color, bold);
        return text.Length == 0 ? new List<TextSpan>() : new List<TextSpan> { new(text, color, bold) };
    }
}
