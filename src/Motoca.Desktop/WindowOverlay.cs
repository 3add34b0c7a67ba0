using System.Numerics;
using Motoca.Engine;

namespace Motoca.Desktop;

/// <summary>What can be drawn on top of the scene, in window pixels from the top-left corner.</summary>
public sealed class WindowOverlay
{
    private readonly FontBook fonts;
    private readonly TextureCache textures;

    internal WindowOverlay(FontBook fonts, TextureCache textures)
    {
        this.fonts = fonts;
        this.textures = textures;
    }

    /// <summary>True when the font in use shows accented letters.</summary>
    public bool HasAccents => fonts.HasAccents;

    public void DrawText(string text, Vector2 topLeft, float pixels, Color color, bool bold = false) =>
        fonts.Draw(text, topLeft, pixels, color, bold);

    public Vector2 MeasureText(string text, float pixels, bool bold = false) => fonts.Measure(text, pixels, bold);

    internal TextureCache Textures => textures;
}
