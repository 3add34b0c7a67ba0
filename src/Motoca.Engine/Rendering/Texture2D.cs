using System.Diagnostics.CodeAnalysis;

namespace Motoca.Engine;

/// <summary>
/// A picture with readable and writable 8-bit RGBA pixels. Pixel (0, 0) is the bottom-left corner
/// and v = 0 is the bottom edge, as texture coordinates have it. The window uploads
/// <see cref="GetRgbaTopDown"/> whenever <see cref="revision"/> changes.
/// </summary>
public sealed class Texture2D
{
    /// <summary>Largest side accepted by the constructor.</summary>
    public const int MaxSide = 16384;

    private byte[] rgba;

    /// <summary>A texture of the given size, every pixel transparent black.</summary>
    public Texture2D(int width, int height)
    {
        Resize(width, height);
    }

    private Texture2D(DecodedImage image)
    {
        Adopt(image);
    }

    public int width { get; private set; }

    public int height { get; private set; }

    public string name { get; set; } = "";

    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Repeat;

    /// <summary>Goes up on every <see cref="Apply"/> and <see cref="LoadImage"/>; the window re-uploads on change.</summary>
    public int revision { get; private set; }

    /// <summary>Decodes PNG/JPEG/BMP/TGA/GIF bytes into a new texture, or null with the reason.</summary>
    public static Texture2D? Decode(byte[]? data, out string? error)
    {
        var image = ImageDecoder.Decode(data, out error);
        return image == null ? null : new Texture2D(image);
    }

    /// <summary>
    /// Replaces size and contents with the decoded picture. On bad data returns false,
    /// logs nothing and leaves the texture as it was.
    /// </summary>
    public bool LoadImage(byte[] data)
    {
        var image = ImageDecoder.Decode(data, out _);
        if (image == null) return false;
        Adopt(image);
        revision++;
        return true;
    }

    public Color GetPixel(int x, int y)
    {
        var i = IndexOf(Wrap(x, width), Wrap(y, height));
        return Color.FromBytes(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    /// <summary>The colour at texture coordinates (u, v), blended from the four nearest pixel centres.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var x = u * width - 0.5f;
        var y = v * height - 0.5f;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var bottom = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x0 + 1, y0), fx);
        var top = Color.LerpUnclamped(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), fx);
        return Color.LerpUnclamped(bottom, top, fy);
    }

    /// <summary>Writes one pixel (channels clamped to 0..1); outside the texture it wraps like a read.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var i = IndexOf(Wrap(x, width), Wrap(y, height));
        rgba[i] = Color.ToByte(color.r);
        rgba[i + 1] = Color.ToByte(color.g);
        rgba[i + 2] = Color.ToByte(color.b);
        rgba[i + 3] = Color.ToByte(color.a);
    }

    /// <summary>Every pixel, row by row from the bottom, left to right.</summary>
    public Color[] GetPixels()
    {
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = GetPixel(x, y);
        return pixels;
    }

    /// <summary>Fills the texture from a block laid out like <see cref="GetPixels"/>.</summary>
    public void SetPixels(Color[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height)
            throw new ArgumentException($"{nameof(SetPixels)} needs {width * height} pixels, got {pixels.Length}", nameof(pixels));
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                SetPixel(x, y, pixels[y * width + x]);
    }

    /// <summary>Marks the pixel changes as finished so the window uploads them.</summary>
    public void Apply() => revision++;

    /// <summary>Changes the size; the contents become transparent black.</summary>
    public void Reinitialize(int newWidth, int newHeight)
    {
        Resize(newWidth, newHeight);
        revision++;
    }

    /// <summary>The raw pixels, four bytes per pixel, top row first (the order image files and GPUs use).</summary>
    public ReadOnlySpan<byte> GetRgbaTopDown() => rgba;

    [MemberNotNull(nameof(rgba))]
    private void Resize(int newWidth, int newHeight)
    {
        if (newWidth < 1 || newWidth > MaxSide) throw new ArgumentOutOfRangeException(nameof(newWidth), newWidth, $"a texture side is 1..{MaxSide}");
        if (newHeight < 1 || newHeight > MaxSide) throw new ArgumentOutOfRangeException(nameof(newHeight), newHeight, $"a texture side is 1..{MaxSide}");
        width = newWidth;
        height = newHeight;
        rgba = new byte[newWidth * newHeight * 4];
    }

    [MemberNotNull(nameof(rgba))]
    private void Adopt(DecodedImage image)
    {
        width = image.Width;
        height = image.Height;
        rgba = image.RgbaTopDown;
    }

    private int Wrap(int value, int size)
    {
        if (wrapMode == TextureWrapMode.Clamp) return Math.Clamp(value, 0, size - 1);
        var m = value % size;
        return m < 0 ? m + size : m;
    }

    // Bottom-up coordinates over top-down rows.
    private int IndexOf(int x, int y) => ((height - 1 - y) * width + x) * 4;
}
