using StbImageSharp;

namespace Motoca.Engine;

/// <summary>
/// Turns PNG, JPEG, BMP, TGA or GIF bytes into 8-bit RGBA rows, top row first.
/// Checks the header's size before decoding so a hostile file cannot ask for gigabytes.
/// </summary>
internal static class ImageDecoder
{
    /// <summary>Largest picture accepted: 16 megapixels (64 MiB of RGBA).</summary>
    public const long MaxPixels = 16L * 1024 * 1024;

    /// <summary>The decoded picture, or null with <paramref name="error"/> saying why.</summary>
    public static DecodedImage? Decode(byte[]? data, out string? error)
    {
        error = null;
        if (data == null || data.Length == 0)
        {
            error = "no image data";
            return null;
        }
        try
        {
            var info = ReadHeader(data);
            if (info == null)
            {
                error = "not a picture in a known format (PNG, JPEG, BMP, TGA, GIF)";
                return null;
            }
            var (w, h) = (info.Value.Width, info.Value.Height);
            if (w > Texture2D.MaxSide || h > Texture2D.MaxSide || (long)w * h > MaxPixels)
            {
                error = $"picture too large ({w} x {h})";
                return null;
            }
            var result = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            return new DecodedImage(result.Width, result.Height, result.Data);
        }
        catch (Exception e)
        {
            error = "could not decode the picture: " + e.Message;
            return null;
        }
    }

    private static ImageInfo? ReadHeader(byte[] data)
    {
        using var stream = new MemoryStream(data, writable: false);
        return ImageInfo.FromStream(stream);
    }
}
