/*
 * Turns coloured text spans into placed runs in two passes over one joined string. Layout builds
 * an instance holding that string and, for each character, the index of the span it came from.
 * BreakLines then cuts the string into half-open index ranges, and Place trims, measures and
 * aligns each range and splits it where the span changes. Both passes take widths from Measure, so
 * wrapping and alignment agree. An instance serves a single Layout call and its fields do not
 * change afterwards.
 */
using System.Text;

namespace Motoca.Engine;

/// <summary>
/// Lays runs of text into lines: breaks at line feeds, wraps at spaces when asked (a word wider than the box
/// is broken between characters), drops the spaces at a wrapped line's end, then aligns every line in the box.
/// </summary>
internal sealed class TextLayout
{
    private readonly string flat;
    /// <summary>
    /// Parallel to flat: spanOf[i] is the index in spans of the run that holds flat[i]. Empty spans
    /// add no entries.
    /// </summary>
    private readonly int[] spanOf;
    private readonly IReadOnlyList<TextSpan> spans;
    private readonly float fontSize;
    private readonly ITextMeasurer measurer;

    private TextLayout(IReadOnlyList<TextSpan> spans, float fontSize, ITextMeasurer measurer)
    {
        this.spans = spans;
        this.fontSize = fontSize;
        this.measurer = measurer;
        var sb = new StringBuilder();
        var owners = new List<int>();
        for (var s = 0; s < spans.Count; s++)
        {
            sb.Append(spans[s].text);
            for (var k = 0; k < spans[s].text.Length; k++) owners.Add(s);
        }
        flat = sb.ToString();
        spanOf = owners.ToArray();
    }

    public static TextLayoutResult Layout(IReadOnlyList<TextSpan> spans, float fontSize, float boxWidth, float boxHeight,
        TextAnchor alignment, bool wrap, bool truncate, float lineSpacing = 1f, ITextMeasurer? measurer = null)
    {
        var layout = new TextLayout(spans, fontSize, measurer ?? TextMetrics.measurer);
        // Without wrapping the limit is infinite, so only line feeds break lines. A negative width
        // counts as 0, which gives one character per line at the narrowest.
        var lines = layout.BreakLines(wrap ? MathF.Max(0f, boxWidth) : float.PositiveInfinity);
        return layout.Place(lines, boxWidth, boxHeight, alignment, truncate, lineSpacing);
    }

    private List<(int start, int end)> BreakLines(float maxWidth)
    {
        var lines = new List<(int, int)>();
        var lineStart = 0;
        var i = 0;
        while (i < flat.Length)
        {
            if (flat[i] == '\n')
            {
                // The line feed belongs to neither line, so two in a row give an empty range that
                // still takes up a line's height.
                lines.Add((lineStart, i));
                lineStart = ++i;
                continue;
            }
            if (flat[i] == ' ')
            {
                // Spaces never start a new line themselves; they are measured together with the
                // next word.
                i++;
                continue;
            }
            var wordEnd = i;
            while (wordEnd < flat.Length && flat[wordEnd] != ' ' && flat[wordEnd] != '\n') wordEnd++;
            // With 5.5 units per character and a width of 30, "aaa bbb" measures 38.5 at the
            // second word, so (0, 4) becomes a line and "bbb" starts the next. HasContent keeps
            // leading spaces from being split off as a blank line here.
            if (Measure(lineStart, wordEnd) > maxWidth && HasContent(lineStart, i))
            {
                lines.Add((lineStart, i));
                lineStart = i;
            }
            // Reached when the word does not fit even on its own line. Stopping at one character
            // ends the loop however narrow the box is.
            while (Measure(lineStart, wordEnd) > maxWidth && wordEnd - lineStart > 1)
            {
                var cut = LongestFit(lineStart, wordEnd, maxWidth);
                lines.Add((lineStart, cut));
                lineStart = cut;
            }
            i = wordEnd;
        }
        // Added even when empty, so text ending in a line feed has a last blank line; empty text
        // has no lines at all.
        if (flat.Length > 0) lines.Add((lineStart, flat.Length));
        return lines;
    }

    private TextLayoutResult Place(List<(int start, int end)> lines, float boxWidth, float boxHeight, TextAnchor alignment, bool truncate, float lineSpacing)
    {
        var result = new TextLayoutResult();
        var lineHeight = measurer.LineHeight(fontSize) * lineSpacing;
        var shown = lines.Count;
        // The small allowance keeps a last line that fits exactly from being lost to rounding. An
        // infinite height shows every line.
        if (truncate && lineHeight > 0f && float.IsFinite(boxHeight)) shown = Math.Min(shown, (int)MathF.Floor((boxHeight + 1e-3f) / lineHeight));
        result.lineCount = shown;
        result.height = shown * lineHeight;
        var (alignX, alignY) = Fractions(alignment);
        // Free space is negative when the lines are taller than the box, so middle and lower
        // alignment then start above its top edge.
        var top = (boxHeight - result.height) * alignY;
        // Centres a font-size-high glyph box in its line: size 10 with line height 12 starts 1
        // unit down.
        var glyphOffset = (lineHeight - fontSize) / 2f;
        for (var n = 0; n < shown; n++)
        {
            var (start, end) = lines[n];
            while (end > start && flat[end - 1] == ' ') end--;
            var lineWidth = Measure(start, end);
            result.width = MathF.Max(result.width, lineWidth);
            var x = (boxWidth - lineWidth) * alignX;
            var y = top + n * lineHeight + glyphOffset;
            foreach (var (segStart, segEnd) in Segments(start, end))
            {
                var piece = flat[segStart..segEnd];
                var span = spans[spanOf[segStart]];
                result.runs.Add(new TextLayoutRun(piece, span.color, span.bold, x, y));
                x += measurer.Width(piece, fontSize);
            }
        }
        return result;
    }

    /// <summary>Horizontal and vertical placement as fractions of the free space (0 = left / top).</summary>
    public static (float x, float y) Fractions(TextAnchor a)
    {
        // Counts on the anchors being numbered row by row, three to a row: 5 gives column 2 and
        // row 1, so (1, 0.5).
        var column = (int)a % 3;
        var row = (int)a / 3;
        return (column * 0.5f, row * 0.5f);
    }

    private float Measure(int start, int end)
    {
        var width = 0f;
        // Measured piece by piece, as Place advances x, so the total matches the drawn width even
        // if a measurer gives the joined text another width.
        foreach (var (s, e) in Segments(start, end)) width += measurer.Width(flat[s..e], fontSize);
        return width;
    }

    private IEnumerable<(int, int)> Segments(int start, int end)
    {
        var s = start;
        for (var k = start + 1; k <= end; k++)
        {
            // The end test comes first, so spanOf is not read past its last entry. An empty range
            // yields nothing.
            if (k == end || spanOf[k] != spanOf[s])
            {
                if (k > s) yield return (s, k);
                s = k;
            }
        }
    }

    private bool HasContent(int start, int end)
    {
        for (var k = start; k < end; k++)
            if (flat[k] != ' ') return true;
        return false;
    }

    private int LongestFit(int start, int end, float maxWidth)
    {
        // Takes one character even if it is too wide, so the caller moves forward. It stops short
        // of end, since the caller has already found the whole range too wide.
        var cut = start + 1;
        while (cut + 1 < end && Measure(start, cut + 1) <= maxWidth) cut++;
        return cut;
    }
}
