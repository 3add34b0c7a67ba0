using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>
/// The half of loading a font at one size that needs no window: every glyph rasterized and packed into one atlas
/// image, which any thread may make. The window's thread then turns it into a font (<see cref="ToFont"/>), which
/// uploads the atlas as a texture. Packed with the same padding and packing as a font loaded in one call, so text
/// looks the same either way.
/// </summary>
internal sealed unsafe class GlyphSheet : IDisposable
{
    /// <summary>Pixels kept free around each glyph in the atlas, as a font loaded in one call has.</summary>
    public const int Padding = 4;

    private readonly int size;
    private readonly int count;
    private Rl.GlyphInfo* glyphs;
    private Rl.Rectangle* recs;
    private Rl.Image atlas;

    private GlyphSheet(int size, int count, Rl.GlyphInfo* glyphs, Rl.Rectangle* recs, Rl.Image atlas)
    {
        this.size = size;
        this.count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
    }

    /// <summary>The glyphs of a TTF file's bytes at a pixel size; null when the file holds no font.</summary>
    public static GlyphSheet? Make(byte[] file, int size, int[] codepoints)
    {
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            var made = Rl.Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, Rl.FontType.Default);
            if (made == null) return null;
            Rl.Rectangle* packed = null;
            var image = Rl.Raylib.GenImageFontAtlas(made, &packed, codepoints.Length, size, Padding, 0);
            return new GlyphSheet(size, codepoints.Length, made, packed, image);
        }
    }

    /// <summary>The font, with the atlas as a texture; call on the window's thread, once. The font owns the glyphs.</summary>
    public Rl.Font ToFont()
    {
        if (glyphs == null) throw new InvalidOperationException("the glyph sheet was already used");
        var font = new Rl.Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = Rl.Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Rl.Raylib.UnloadImage(atlas);
        Forget();
        return font;
    }

    /// <summary>
    /// A font that measures with these glyphs and has no texture, so it cannot be drawn: for a thread other than the
    /// window's. The sheet keeps the glyphs; the font is good until the sheet is made into a font or disposed.
    /// </summary>
    public Rl.Font MeasuringFont()
    {
        if (glyphs == null) throw new InvalidOperationException("the glyph sheet was already used");
        return new Rl.Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            // Raylib measures only a font with a texture: this id passes that check and is never bound.
            Texture = new Rl.Texture2D { Id = uint.MaxValue, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1 },
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    public void Dispose()
    {
        if (glyphs == null) return;
        Rl.Raylib.UnloadImage(atlas);
        Rl.Raylib.MemFree(recs);
        Rl.Raylib.UnloadFontData(glyphs, count);
        Forget();
    }

    private void Forget()
    {
        glyphs = null;
        recs = null;
        atlas = default;
    }
}
