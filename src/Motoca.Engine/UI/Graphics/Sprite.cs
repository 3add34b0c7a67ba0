using System.Numerics;

namespace Motoca.Engine;

/// <summary>A picture for an image widget: a rectangle of a texture (pixels, origin bottom-left).</summary>
public sealed class Sprite : IAsset
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivotPixels, float pixelsPerUnit)
    {
        this.texture = texture;
        this.rect = rect;
        pivot = pivotPixels;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public string name { get; set; } = "";

    public Texture2D texture { get; }

    /// <summary>The sprite's rectangle inside its texture, in pixels from the bottom-left corner.</summary>
    public Rect rect { get; }

    public Rect textureRect => rect;

    /// <summary>The pivot in pixels from the rectangle's bottom-left corner.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>A sprite of part of a texture; the pivot is given as a fraction of the rectangle.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture, rect, pivot * rect.size, pixelsPerUnit);
    }

    /// <summary>A sprite of a whole texture with its pivot in the centre.</summary>
    public static Sprite FromTexture(Texture2D texture) =>
        Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));

    /// <summary>The rectangle in texture coordinates (0..1, v up).</summary>
    internal Rect uvRect => new(rect.x / texture.width, rect.y / texture.height, rect.width / texture.width, rect.height / texture.height);
}
