using System.Numerics;
using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>
/// Text drawing and measuring with a TTF font that has the Portuguese accents (Latin-1 and a few more
/// characters), loaded at a handful of pixel sizes on first use so text stays sharp. Falls back to Raylib's
/// built-in font (ASCII only) when no font file exists. It is also the interface's text measurer, so words wrap
/// and captions centre the way they are drawn. Text may be measured on another thread while the window's thread
/// leaves the book alone (a frame stepped on a worker): it measures with the glyphs alone and uploads nothing.
/// </summary>
internal sealed class FontBook : ITextMeasurer, IDisposable
{
    private const float LineSpacing = 1.2f;
    private const int MaxCachedWidths = 20000;

    private static readonly int[] Sizes = { 12, 14, 16, 20, 24, 28, 32, 40, 48, 64, 80, 96, 128 };
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly string? regularPath;
    private readonly string? boldPath;
    // One slot per size and weight (size index × 2, + 1 for bold): plain arrays, as dictionaries keyed by a tuple
    // would each be compiled while the first frame waits.
    private readonly Rl.Font[] loaded = new Rl.Font[Sizes.Length * 2];
    private readonly bool[] isLoaded = new bool[Sizes.Length * 2];
    private readonly Task<GlyphSheet?>?[] preparing = new Task<GlyphSheet?>?[Sizes.Length * 2];
    private readonly Lazy<byte[]>? regularFile;
    private readonly Lazy<byte[]>? boldFile;
    private readonly TextWidths widths = new(MaxCachedWidths);
    private readonly int windowThread = Environment.CurrentManagedThreadId;

    public FontBook()
    {
        regularPath = FontFinder.Regular();
        boldPath = FontFinder.Bold() ?? regularPath;
        regularFile = FileOf(regularPath);
        boldFile = FileOf(boldPath);
        if (regularPath is null) Log.Warning("Window: no TTF font found (install fonts-dejavu-core); accents will not show.");
        else Log.Info($"Window: font {regularPath}");
    }

    public bool HasAccents => regularPath is not null;

    /// <summary>
    /// Starts rasterizing, on worker threads, the fonts that texts of these sizes will need (drawn in their weight,
    /// measured in the regular one), so the first frame that shows them does not stop to do it. Needs no window.
    /// </summary>
    public void Prepare(IEnumerable<(float pixels, bool bold)> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        foreach (var (pixels, bold) in texts)
        {
            if (pixels <= 0f) continue;
            StartPreparing(SizeIndex(pixels), bold);
            StartPreparing(SizeIndex(pixels), false);
        }
    }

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
        if (widths.TryGet(text, fontSize, out var w)) return w;
        w = Rl.Raylib.MeasureTextEx(FontFor(fontSize, false), text, fontSize, 0f).X;
        widths.Add(text, fontSize, w);
        return w;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    /// <summary>Frees the fonts; those still being prepared are waited for and dropped (that part needs no window).</summary>
    public void Dispose()
    {
        for (var slot = 0; slot < loaded.Length; slot++)
        {
            if (isLoaded[slot]) Rl.Raylib.UnloadFont(loaded[slot]);
            isLoaded[slot] = false;
            if (preparing[slot] is { } task) SheetOf(task)?.Dispose();
            preparing[slot] = null;
        }
    }

    private static int SizeIndex(float pixels)
    {
        for (var i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixels - 0.5f) return i;
        return Sizes.Length - 1;
    }

    private static int Slot(int sizeIndex, bool bold) => sizeIndex * 2 + (bold ? 1 : 0);

    private Rl.Font FontFor(float pixels, bool bold)
    {
        var index = SizeIndex(pixels);
        var slot = Slot(index, bold);
        if (isLoaded[slot]) return loaded[slot];
        var path = bold ? boldPath : regularPath;
        if (path is null) return Rl.Raylib.GetFontDefault();
        if (Environment.CurrentManagedThreadId != windowThread) return MeasuringFont(index, bold);
        var size = Sizes[index];
        var task = preparing[slot];
        preparing[slot] = null;
        var font = task is not null ? FontOf(SheetOf(task), path, size) : Rl.Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
        if (font.Texture.Id == 0) font = Rl.Raylib.GetFontDefault();
        else Rl.Raylib.SetTextureFilter(font.Texture, Rl.TextureFilter.Bilinear);
        loaded[slot] = font;
        isLoaded[slot] = true;
        return font;
    }

    // Off the window's thread nothing may be uploaded: a glyph sheet measures, and the window's thread makes the
    // font from that same sheet when it first draws or measures at that size.
    private Rl.Font MeasuringFont(int sizeIndex, bool bold)
    {
        StartPreparing(sizeIndex, bold);
        var task = preparing[Slot(sizeIndex, bold)];
        return task is not null && SheetOf(task) is { } sheet ? sheet.MeasuringFont() : Rl.Raylib.GetFontDefault();
    }

    private void StartPreparing(int sizeIndex, bool bold)
    {
        var slot = Slot(sizeIndex, bold);
        var file = bold ? boldFile : regularFile;
        if (file is null || isLoaded[slot] || preparing[slot] is not null) return;
        var size = Sizes[sizeIndex];
        preparing[slot] = Task.Run(() => GlyphSheet.Make(file.Value, size, Codepoints));
    }

    private static Lazy<byte[]>? FileOf(string? path) => path is null ? null : new Lazy<byte[]>(() => File.ReadAllBytes(path));

    // A sheet that could not be made (the file went away, or holds no font) leaves the font to the one-call load.
    private static Rl.Font FontOf(GlyphSheet? sheet, string path, int size)
    {
        if (sheet is null) return Rl.Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
        using (sheet) return sheet.ToFont();
    }

    private static GlyphSheet? SheetOf(Task<GlyphSheet?> task)
    {
        try { return task.GetAwaiter().GetResult(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    // A property, not a field: the code points are built while the static fields start.
    private static ReadOnlySpan<int> TypographicMarks => new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122 };

    private static int[] BuildCodepoints()
    {
        var marks = TypographicMarks;
        var points = new int[95 + 96 + marks.Length];
        var n = 0;
        for (var c = 32; c < 127; c++) points[n++] = c;
        for (var c = 160; c < 256; c++) points[n++] = c;
        // Typographic marks that Portuguese texts use beyond Latin-1.
        marks.CopyTo(points.AsSpan(n));
        return points;
    }
}
