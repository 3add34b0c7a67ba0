using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// One thing for the window to draw, in window pixels with the origin at the top-left corner and y down.
/// Triangles: a triangle list in <see cref="vertices"/>, textured when <see cref="texture"/> is set (pixels times
/// <see cref="color"/>), plain <see cref="color"/> otherwise. Text: draw <see cref="text"/> with its top-left at
/// <see cref="position"/>, glyph size <see cref="fontSize"/> pixels, in <see cref="color"/>; <see cref="bold"/>
/// may be ignored. When <see cref="hasClip"/> is set, nothing outside <see cref="clip"/> may show.
/// </summary>
public sealed class UiDrawCommand
{
    public UiDrawKind kind;
    public Color color;
    public Texture2D? texture;
    public UiVertex[]? vertices;
    public string? text;
    public Vector2 position;
    public float fontSize;
    public bool bold;
    public bool hasClip;
    public Rect clip;

    /// <summary>The widget that made the command (for tests and debugging), or null for immediate-mode labels.</summary>
    public Component? source;

    public override string ToString() =>
        kind == UiDrawKind.Text ? $"Text '{text}' at {position} size {fontSize}" : $"Triangles x{vertices?.Length / 3} {color}";
}
