namespace Motoca.Engine;

/// <summary>
/// A coloured rectangle or a sprite, whole or filled in part (progress bars, gauges). The drawn colour is
/// the sprite's pixels times <see cref="Graphic.color"/>; without a sprite the rectangle is plain colour.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>Where the fill starts; see <see cref="FillMethod"/> for the meaning of each number.</summary>
    public int fillOrigin;

    /// <summary>Radial fills run clockwise when set, anticlockwise otherwise.</summary>
    public bool fillClockwise = true;

    /// <summary>Keep the sprite's proportions inside the rectangle (centred).</summary>
    public bool preserveAspect;

    [KeepOnCopy] private float fillAmountValue = 1f;

    /// <summary>The share shown when <see cref="type"/> is Filled, kept in 0..1.</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set => fillAmountValue = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>The sprite's size in its texture's pixels (0 without a sprite).</summary>
    public float preferredWidth => sprite?.rect.width ?? 0f;

    public float preferredHeight => sprite?.rect.height ?? 0f;

    internal override void Draw(UiDrawContext context, in UiFrame frame)
    {
        var area = preserveAspect ? FitSprite(frame.localRect) : frame.localRect;
        var uv = sprite?.uvRect ?? new Rect(0, 0, 1, 1);
        var texture = sprite?.texture;
        if (type == ImageType.Simple)
        {
            context.AddQuad(frame, area, uv, texture, drawnColor, this);
            return;
        }
        var mesh = ImageFill.Build(fillMethod, fillOrigin, fillClockwise, fillAmountValue, area, uv);
        context.AddTriangles(frame, mesh.positions, mesh.uvs, texture, drawnColor, this);
    }

    private Rect FitSprite(Rect area)
    {
        if (sprite is null || sprite.rect.width <= 0f || sprite.rect.height <= 0f || area.height <= 0f) return area;
        var aspect = sprite.rect.width / sprite.rect.height;
        var width = MathF.Min(area.width, area.height * aspect);
        var height = width / aspect;
        return new Rect(area.center.X - width / 2f, area.center.Y - height / 2f, width, height);
    }
}
