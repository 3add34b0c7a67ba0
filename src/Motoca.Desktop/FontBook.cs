using System.Numerics;
using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>
/// Text drawing and measuring with a TTF font that has the Portuguese accents (Latin-1 and a few more
/// characters), loaded at a handful of pixel sizes on first use so text stays sharp. Falls back to Raylib's
/// built-in font (ASCII only) when no font file exists. It is also the interface's text measurer, so words wrap
/// and captions centre the way they are drawn.
/// </summary>
internal sealed class FontBook : ITextMeasurer, IDisposable
{
    private const float LineSpacing = 1.2f;
    private const int MaxCachedWidths = 20000;

    private static readonly int[] Sizes = { 12, 14, 16, 20, 24, 28, 32, 40, 48, 64, 80, 96, 128 };
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly string? regularPath;
    private readonly string? boldPath;
    private readonly Dictionary<(int size, bool bold), Rl.Font> loaded = new();
    private readonly Dictionary<(string text, float size), float> widths = new();

    public FontBook()
    {
        regularPath = FontFinder.Regular();
        boldPath = FontFinder.Bold() ?? regularPath;
        if (regularPath is null) Log.Warning("Window: no TTF font found (install fonts-dejavu-core); accents will not show.");
        else Log.Info($"Window: font {regularPath}");
    }

    public bool HasAccents => regularPath is not null;

    public void Draw(string? text, Vector2 topLeft, float pixels, Color color, bool bold = false)
    {
        if (string.IsNullOrEmpty(text) || pixels <= 0f) return;
        var font = FontFor(pixels, bold);
        Rl.Raylib.DrawTextEx(font, text, topLeft, pixels, 0f, Colors.ToRaylib(color));
    }

    /// <summary>Width and height in pixels of a text drawn at a size (several lines when it holds line breaks).</summary>
    public Vector2 Measure(string text, float pixels, bool bold = false)
    {
        if (string.IsNullOrEmpty(text) || pixels <= 0f) return Vector2.Zero;
        return Rl.Raylib.MeasureTextEx(FontFor(pixels, bold), text, pixels, 0f);
    }

    /// <summary>The width of one line of text; remembered, since layout asks for the same words every frame.</summary>
    public float Width(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return 0f;
        if (widths.TryGetValue((text, fontSize), out var w)) return w;
        if (widths.Count >= MaxCachedWidths) widths.Clear();
        w = Rl.Raylib.MeasureTextEx(FontFor(fontSize, false), text, fontSize, 0f).X;
        widths[(text, fontSize)] = w;
        return w;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    public void Dispose()
    {
        foreach (var f in loaded.Values) Rl.Raylib.UnloadFont(f);
        loaded.Clear();
    }

    private Rl.Font FontFor(float pixels, bool bold)
    {
        var size = Sizes.FirstOrDefault(s => s >= pixels - 0.5f, Sizes[^1]);
        var path = bold ? boldPath : regularPath;
        if (path is null) return Rl.Raylib.GetFontDefault();
        if (loaded.TryGetValue((size, bold), out var font)) return font;
        font = Rl.Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
        if (font.Texture.Id == 0) font = Rl.Raylib.GetFontDefault();
        else Rl.Raylib.SetTextureFilter(font.Texture, Rl.TextureFilter.Bilinear);
        loaded[(size, bold)] = font;
        return font;
    }

    // A property, not a field: the code points are built while the static fields start.
    private static ReadOnlySpan<int> TypographicMarks => new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122 };

    private static int[] BuildCodepoints()
    {
        var list = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToList();
        // Typographic marks that Portuguese texts use beyond Latin-1.
        list.AddRange(TypographicMarks);
        return list.ToArray();
    }
}
