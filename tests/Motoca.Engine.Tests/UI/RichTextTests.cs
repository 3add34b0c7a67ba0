/*
 * Checks how marked text is split into spans with a text, a colour and a bold flag, and how those
 * spans are drawn. The parsing tests call RichText.Parse with a base colour and compare the spans;
 * the last two go through a Text widget on the fixture's canvas and read the draw list or
 * GetSpans.
 */
using Motoca.Engine;

namespace Motoca.Engine.Tests.UI;

public class RichTextTests : UiFixture
{
    /// <summary>
    /// Marked text, expected run texts and expected colours, where base means the colour handed to
    /// Parse. A closing tag returns to the enclosing colour, so the nested case goes red, blue,
    /// red. A stray closing tag or an unknown colour name stays in the text, while b, size and i
    /// marks are taken out without changing the colour.
    /// </summary>
    public static TheoryData<string, string[], string[]> Cases => new()
    {
        { "<color=green>Ana</color>: entrou na sala!", new[] { "Ana", ": entrou na sala!" }, new[] { "#008000", "base" } },
        { "<color=red>Bia</color>: Saiu da sala!", new[] { "Bia", ": Saiu da sala!" }, new[] { "#FF0000", "base" } },
        { "<color=#00FF00>ok</color> e <color=#0000ffff>azul</color>", new[] { "ok", " e ", "azul" }, new[] { "#00FF00", "base", "#0000FF" } },
        { "<color=red>a<color=blue>b</color>c</color>", new[] { "a", "b", "c" }, new[] { "#FF0000", "#0000FF", "#FF0000" } },
        { "<b>forte</b> fraco", new[] { "forte", " fraco" }, new[] { "base", "base" } },
        { "2 < 3 e </color> fica", new[] { "2 < 3 e </color> fica" }, new[] { "base" } },
        { "<color=roxo>x</color>", new[] { "<color=roxo>x</color>" }, new[] { "base" } },
        { "<size=40>grande</size><i>!</i>", new[] { "grande", "!" }, new[] { "base", "base" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Parse_SplitsMarkedTextIntoColouredRuns(string marked, string[] texts, string[] colours)
    {
        var baseColor = new Color(0.2f, 0.2f, 0.2f);
        var spans = RichText.Parse(marked, baseColor);
        Assert.Equal(texts, spans.Select(s => s.text));
        Assert.Equal(colours, spans.Select(s => s.color == baseColor ? "base" : Hex(s.color)));
    }

    [Theory]
    [InlineData("<color=red>forjado</color>")]
    [InlineData("a</noparse><color=red>b")]
    [InlineData("</noparse></noparse>")]
    [InlineData("<noparse>x")]
    [InlineData("2 < 3 > 1")]
    public void Literal_ShowsTypedMarksAsTheyAre_InsideTheGamesOwnColours(string typed)
    {
        var baseColor = new Color(0.2f, 0.2f, 0.2f);
        var spans = RichText.Parse("<color=green>" + RichText.Literal(typed) + "</color>: entrou na sala!", baseColor);
        // The spans are joined first because the typed text may come back in more than one. A
        // typed closing noparse mark has to show up as text and must not end the protection.
        Assert.Equal(typed + ": entrou na sala!", string.Concat(spans.Select(s => s.text)));
        Assert.Equal("#008000", Hex(spans[0].color));
        Assert.Equal(baseColor, spans[^1].color);
    }

    [Fact]
    public void Parse_MarksBoldRuns_AndTagColoursKeepTheWidgetsAlpha()
    {
        var spans = RichText.Parse("<b>a</b><color=white>b</color>", new Color(0, 0, 0, 0.5f));
        Assert.True(spans[0].bold);
        Assert.False(spans[1].bold);
        Assert.Equal(new Color(1, 1, 1, 0.5f), spans[1].color);
    }

    [Fact]
    public void ChatLine_IsDrawnAsTwoRunsSideBySide_InTheirColours()
    {
        var line = Ui.Text(canvas, "line", "<color=green>Ana</color>: oi", fontSize: 20, alignment: TextAnchor.UpperLeft)
            .At(UiAnchor.TopLeft, new(10, -10), new(600, 30));
        var runs = Draw().Commands.Where(c => c.source == line).ToList();

        Assert.Equal(new[] { "Ana", ": oi" }, runs.Select(r => r.text));
        Assert.Equal("#008000", Hex(runs[0].color));
        Assert.Equal(line.color, runs[1].color);
        Assert.Equal(10f, runs[0].position.X, 3);
        // The second run starts where the first ends: 3 characters of 0.55 × 20 = 11 units after x
        // 10, at 43.
        Assert.Equal(10f + 3 * 0.55f * 20f, runs[1].position.X, 3);
        Assert.Equal(runs[0].position.Y, runs[1].position.Y);
        Assert.All(runs, r => Assert.Equal(20f, r.fontSize));
    }

    [Fact]
    public void RichTextOff_ShowsTheMarksAsTyped()
    {
        var label = Ui.Text(canvas, "raw", "<b>x</b>");
        label.supportRichText = false;
        Assert.Equal("<b>x</b>", Assert.Single(label.GetSpans()).text);
    }

    /// <summary>
    /// Leaves alpha out, so #0000ffff and a plain blue give the same string.
    /// </summary>
    private static string Hex(Color c) => $"#{Color.ToByte(c.r):X2}{Color.ToByte(c.g):X2}{Color.ToByte(c.b):X2}";
}
