using System.Globalization;
using System.Text;

namespace Motoca.Engine;

/// <summary>
/// Rich-text marks in widget text: &lt;color=name&gt; or &lt;color=#RRGGBB[AA]&gt; … &lt;/color&gt;,
/// &lt;b&gt; … &lt;/b&gt;; &lt;i&gt; and &lt;size=N&gt; are accepted and have no effect. Anything else that looks
/// like a tag, an unknown name or a closing mark with nothing open stays in the text as typed. Text between
/// &lt;noparse&gt; and &lt;/noparse&gt; is shown as it is (see <see cref="Literal"/>).
/// A tag colour keeps the widget's alpha, so a fading text fades its coloured words too.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, string> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = "00ffff",
        ["black"] = "000000",
        ["blue"] = "0000ff",
        ["brown"] = "a52a2a",
        ["cyan"] = "00ffff",
        ["darkblue"] = "0000a0",
        ["fuchsia"] = "ff00ff",
        ["green"] = "008000",
        ["grey"] = "808080",
        ["gray"] = "808080",
        ["lightblue"] = "add8e6",
        ["lime"] = "00ff00",
        ["magenta"] = "ff00ff",
        ["maroon"] = "800000",
        ["navy"] = "000080",
        ["olive"] = "808000",
        ["orange"] = "ffa500",
        ["purple"] = "800080",
        ["red"] = "ff0000",
        ["silver"] = "c0c0c0",
        ["teal"] = "008080",
        ["white"] = "ffffff",
        ["yellow"] = "ffff00",
    };

    private const string NoParse = "<noparse>";
    private const string NoParseEnd = "</noparse>";

    /// <summary>
    /// Text that shows exactly as given inside marked-up text, marks included: what a player typed, placed in a
    /// line that carries the game's own colours.
    /// </summary>
    public static string Literal(string text) =>
        string.IsNullOrEmpty(text) ? "" : NoParse + text.Replace(NoParseEnd, "</nopar" + NoParseEnd + NoParse + "se>", StringComparison.Ordinal) + NoParseEnd;

    /// <summary>Splits marked-up text into runs of one colour and weight.</summary>
    public static List<TextSpan> Parse(string text, Color baseColor, bool baseBold = false)
    {
        var spans = new List<TextSpan>();
        if (string.IsNullOrEmpty(text)) return spans;
        var state = new ParseState(baseColor, baseBold);
        var pending = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (string.CompareOrdinal(text, i, NoParse, 0, NoParse.Length) == 0)
            {
                i = TakeLiteral(text, i + NoParse.Length, pending);
                continue;
            }
            var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > i && state.TryApply(text.Substring(i + 1, close - i - 1), () => Flush(spans, pending, state)))
            {
                i = close + 1;
                continue;
            }
            pending.Append(text[i]);
            i++;
        }
        Flush(spans, pending, state);
        return spans;
    }

    // Appends everything up to the closing mark (or the end) as it is; returns where parsing goes on.
    private static int TakeLiteral(string text, int from, StringBuilder pending)
    {
        var end = text.IndexOf(NoParseEnd, from, StringComparison.Ordinal);
        if (end < 0) end = text.Length;
        pending.Append(text, from, end - from);
        return Math.Min(text.Length, end + NoParseEnd.Length);
    }

    /// <summary>The text with the marks it understands removed.</summary>
    public static string StripTags(string text)
    {
        var sb = new StringBuilder();
        foreach (var span in Parse(text, Color.white)) sb.Append(span.text);
        return sb.ToString();
    }

    /// <summary>A colour name or #RGB, #RGBA, #RRGGBB, #RRGGBBAA; false when it is neither.</summary>
    public static bool TryParseColor(string value, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(value)) return false;
        value = value.Trim().Trim('"', '\'');
        string? hex;
        if (value.StartsWith('#')) hex = value[1..];
        else if (!Named.TryGetValue(value, out hex)) return false;
        if (hex.Length is 3 or 4) hex = string.Concat(hex.Select(c => new string(c, 2)));
        if (hex.Length == 6) hex += "ff";
        if (hex.Length != 8 || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgba)) return false;
        color = Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    private static void Flush(List<TextSpan> spans, StringBuilder pending, ParseState state)
    {
        if (pending.Length == 0) return;
        spans.Add(new TextSpan(pending.ToString(), state.color, state.bold));
        pending.Clear();
    }

    private sealed class ParseState
    {
        private readonly Color baseColor;
        private readonly bool baseBold;
        private readonly Stack<Color> colors = new();
        private int boldDepth, italicDepth, sizeDepth;

        public ParseState(Color baseColor, bool baseBold)
        {
            this.baseColor = baseColor;
            this.baseBold = baseBold;
        }

        public Color color => colors.Count > 0 ? colors.Peek() : baseColor;
        public bool bold => baseBold || boldDepth > 0;

        /// <summary>Applies a tag (the text between the brackets); flushes the text before it first.</summary>
        public bool TryApply(string tag, Action flush)
        {
            var t = tag.Trim();
            var lower = t.ToLowerInvariant();
            switch (lower)
            {
                case "b": flush(); boldDepth++; return true;
                case "/b": return Close(ref boldDepth, flush);
                case "i": flush(); italicDepth++; return true;
                case "/i": return Close(ref italicDepth, flush);
                case "/size": return Close(ref sizeDepth, flush);
                case "/color":
                    if (colors.Count == 0) return false;
                    flush();
                    colors.Pop();
                    return true;
            }
            if (lower.StartsWith("color=", StringComparison.Ordinal) && TryParseColor(t[6..], out var c))
            {
                flush();
                colors.Push(new Color(c.r, c.g, c.b, c.a * baseColor.a));
                return true;
            }
            if (lower.StartsWith("size=", StringComparison.Ordinal) &&
                float.TryParse(t[5..].Trim('"', '\''), NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            {
                flush();
                sizeDepth++;
                return true;
            }
            return false;
        }

        private static bool Close(ref int depth, Action flush)
        {
            if (depth == 0) return false;
            flush();
            depth--;
            return true;
        }
    }
}
