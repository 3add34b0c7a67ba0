namespace Motoca.Engine;

/// <summary>RGBA bytes, four per pixel, rows from the top of the picture down.</summary>
internal sealed record DecodedImage(int Width, int Height, byte[] RgbaTopDown);
