using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Something a canvas draws: an image or a text. A graphic with <see cref="raycastTarget"/> set can be hit by the
/// pointer; the hit then goes to the nearest handler on its object or its parents. Components implementing
/// <see cref="ICanvasRaycastFilter"/> on the object or its parents can refuse a hit point.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool raycastTarget = true;

    // Set by a selectable's colour transition; multiplies the colour when drawn, so it never overwrites
    // a colour that game code set.
    internal Color tint = Color.white;

    /// <summary>This object's rectangle (added when missing).</summary>
    public RectTransform rectTransform => Ui.RectOf(gameObject);

    /// <summary>The root canvas this graphic is drawn on, or null outside any canvas.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>()?.rootCanvas;

    /// <summary>The colour as drawn: the own colour times the transition tint.</summary>
    public Color drawnColor => color * tint;

    /// <summary>Tints the graphic at once (transitions here are instant).</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha) =>
        tint = useAlpha ? targetColor : new Color(targetColor.r, targetColor.g, targetColor.b, tint.a);

    /// <summary>Whether a screen point on this graphic's rectangle counts, as the raycast filters decide.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not ICanvasRaycastFilter filter || components[i].isDestroyed) continue;
                if (filter is Behaviour b && !b.isActiveAndEnabled) continue;
                if (!filter.IsRaycastLocationValid(screenPoint, eventCamera)) return false;
            }
            var c = t.gameObject.GetComponent<Canvas>();
            if (c is not null && c.isRootCanvas) break;
        }
        return true;
    }

    /// <summary>Adds this graphic's draw commands.</summary>
    internal abstract void Draw(UiDrawContext context, in UiFrame frame);
}
