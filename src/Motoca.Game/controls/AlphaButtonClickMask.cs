using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Lets presses count only where the control's sprite is visibly opaque (alpha above 0.1, filtered
/// bilinearly), so round or irregular buttons ignore taps on their transparent corners.
/// </summary>
public class AlphaButtonClickMask : Behaviour, ICanvasRaycastFilter
{
    private const float AlphaThreshold = 0.1f;
    private const string NeedsReadableTexture = "This script need an Image with a readbale Texture2D to work.";

    private Image image;
    private bool readable;

    protected override void Start()
    {
        image = GetComponent<Image>();
        var texture = image.sprite?.texture;
        if (texture is null)
        {
            Log.Error(NeedsReadableTexture);
            return;
        }
        try
        {
            texture.GetPixelBilinear(0f, 0f);
            readable = true;
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            Log.Error(NeedsReadableTexture);
        }
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera eventCamera)
    {
        // Without pixels to read the control keeps its plain rectangle rather than failing every hit test.
        if (!readable) return true;
        var rt = image.rectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, screenPoint, eventCamera, out var p)) return false;
        var rect = rt.rect;
        var sprite = image.sprite.textureRect;
        var texture = image.sprite.texture;
        var u = (sprite.x + (rt.pivot.X + p.X / rect.width) * sprite.width) / texture.width;
        var v = (sprite.y + (rt.pivot.Y + p.Y / rect.height) * sprite.height) / texture.height;
        return texture.GetPixelBilinear(u, v).a > AlphaThreshold;
    }
}
