using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A text label. Font size is in canvas units (scaled with the canvas); rich-text colour marks are shown as
/// colour when <see cref="supportRichText"/> is set. Lines wrap at the rectangle's width unless
/// <see cref="horizontalOverflow"/> says otherwise; lines below the rectangle still show unless
/// <see cref="verticalOverflow"/> truncates them.
/// </summary>
public sealed class Text : Graphic
{
    public static readonly Color DefaultColor = new(0.196f, 0.196f, 0.196f);

    [KeepOnCopy] private string textValue = "";

    public int fontSize = 14;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public FontStyle fontStyle = FontStyle.Normal;
    public bool supportRichText = true;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Overflow;
    public float lineSpacing = 1f;

    public Text() => color = DefaultColor;

    /// <summary>The text, marks included; null reads back as empty.</summary>
    public string text
    {
        get => textValue;
        set => textValue = value ?? "";
    }

    /// <summary>Width of the longest line without wrapping, in canvas units.</summary>
    public float preferredWidth => Layout(float.PositiveInfinity, float.PositiveInfinity, wrap: false).width;

    /// <summary>Height of the lines when wrapped at the current width, in canvas units.</summary>
    public float preferredHeight => GetPreferredHeight(rectTransform.rect.width);

    /// <summary>Height of the lines when wrapped at the given width.</summary>
    public float GetPreferredHeight(float width) =>
        Layout(width, float.PositiveInfinity, horizontalOverflow == HorizontalWrapMode.Wrap).height;

    /// <summary>The text split into coloured runs, as drawn.</summary>
    public List<TextSpan> GetSpans()
    {
        var bold = fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
        if (supportRichText) return RichText.Parse(textValue, drawnColor, bold);
        return textValue.Length == 0 ? new List<TextSpan>() : new List<TextSpan> { new(textValue, drawnColor, bold) };
    }

    internal override void Draw(UiDrawContext context, in UiFrame frame)
    {
        var box = frame.localRect;
        var laid = Layout(box.width, box.height, horizontalOverflow == HorizontalWrapMode.Wrap);
        var topLeft = context.ToWindow(frame.ToScreen(new Vector2(box.xMin, box.yMax)));
        var k = frame.pixelsPerUnit;
        foreach (var run in laid.runs)
            context.AddText(run.text, topLeft + new Vector2(run.x, run.y) * k, fontSize * k, run.color, run.bold, this);
    }

    internal TextLayoutResult Layout(float width, float height, bool wrap) =>
        TextLayout.Layout(GetSpans(), fontSize, width, height, alignment, wrap,
            verticalOverflow == VerticalWrapMode.Truncate, lineSpacing);
}
