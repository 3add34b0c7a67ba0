/*
 * Compares two ways of making a font: raylib's single LoadFontEx call, and a GlyphSheet built from
 * the file's bytes and then turned into a font. The test does this for both UI fonts at three
 * sizes, inside a window on a virtual display, because font textures need a graphics context.
 * AssertSameFont then goes from the cheap figures to the glyph metrics and last to the atlas
 * pixels.
 */
using Motoca.Desktop;
using Rl = Raylib_cs;

namespace Motoca.Window.Tests;

/// <summary>Glyphs rasterized away from the window's thread make the very font a one-call load makes, so text looks the same.</summary>
public class GlyphSheetTests
{
    /// <summary>
    /// Codes 32 to 126, 160 to 255 and the ellipsis: 95 + 96 + 1 = 192 glyphs.
    /// </summary>
    private static readonly int[] Codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Append(0x2026).ToArray();

    [VirtualDisplayFact]
    public unsafe void A_font_made_from_a_glyph_sheet_equals_the_font_loaded_in_one_call()
    {
        var fonts = new[] { FontFinder.Regular(), FontFinder.Bold() };
        Assert.All(fonts, Assert.NotNull);
        using var display = OwnDisplay.Start();
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(64, 64, "glyphs");
        try
        {
            foreach (var path in fonts)
                foreach (var size in new[] { 14, 28, 96 })
                {
                    var once = Rl.Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
                    // Disposed at the end of the loop's pass, after the finally block has unloaded
                    // both fonts, so the sheet outlives the font made from it.
                    using var sheet = GlyphSheet.Make(File.ReadAllBytes(path!), size, Codepoints);
                    var made = sheet!.ToFont();
                    try { AssertSameFont(once, made, $"{Path.GetFileName(path)} at {size} px"); }
                    finally
                    {
                        Rl.Raylib.UnloadFont(once);
                        Rl.Raylib.UnloadFont(made);
                    }
                }
        }
        finally { Rl.Raylib.CloseWindow(); }
    }

    private static unsafe void AssertSameFont(Rl.Font expected, Rl.Font actual, string what)
    {
        // Texture id 0 means nothing was uploaded, and two such fonts would compare as equal.
        Assert.True(expected.Texture.Id != 0, what);
        Assert.Equal((expected.BaseSize, expected.GlyphCount, expected.GlyphPadding), (actual.BaseSize, actual.GlyphCount, actual.GlyphPadding));
        for (var i = 0; i < expected.GlyphCount; i++)
        {
            Assert.Equal(expected.Recs[i], actual.Recs[i]);
            var (e, a) = (expected.Glyphs[i], actual.Glyphs[i]);
            Assert.Equal((e.Value, e.OffsetX, e.OffsetY, e.AdvanceX), (a.Value, a.OffsetX, a.OffsetY, a.AdvanceX));
        }
        // The atlas lives in graphics memory, so it is copied back into images before its bytes
        // can be compared.
        var (pixelsExpected, pixelsActual) = (Rl.Raylib.LoadImageFromTexture(expected.Texture), Rl.Raylib.LoadImageFromTexture(actual.Texture));
        try
        {
            Assert.Equal((pixelsExpected.Width, pixelsExpected.Height, pixelsExpected.Format), (pixelsActual.Width, pixelsActual.Height, pixelsActual.Format));
            // One byte count serves both images only because size and format were just found
            // equal; otherwise the second span could run past its pixels.
            var bytes = Rl.Raylib.GetPixelDataSize(pixelsExpected.Width, pixelsExpected.Height, pixelsExpected.Format);
            Assert.True(new ReadOnlySpan<byte>(pixelsExpected.Data, bytes).SequenceEqual(new ReadOnlySpan<byte>(pixelsActual.Data, bytes)), $"{what}: the atlas pixels differ");
        }
        finally
        {
            // These pixels are native memory that the garbage collector does not free.
            Rl.Raylib.UnloadImage(pixelsExpected);
            Rl.Raylib.UnloadImage(pixelsActual);
        }
    }
}
