using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Stacks the active children from the top, one below the other with <see cref="spacing"/> between them, inside
/// <see cref="padding"/>. Children are as wide as the group (with <see cref="childControlWidth"/>) and keep their own
/// height unless <see cref="childControlHeight"/> gives them the height their content wants (a wrapped text).
/// </summary>
public sealed class VerticalLayoutGroup : Behaviour, IUiLayoutElement
{
    public RectOffset padding = new();
    public float spacing;
    public TextAnchor childAlignment = TextAnchor.UpperLeft;
    public bool childControlWidth = true;
    public bool childControlHeight;
    public bool childForceExpandWidth = true;

    protected internal override void OnEnable() => UiLayoutPass.Joined(this);

    protected internal override void OnDisable() => UiLayoutPass.Left(this);

    /// <summary>The height all rows take with the padding, at the given width.</summary>
    public float GetPreferredHeight(float width)
    {
        var inner = width - padding.horizontal;
        var total = (float)padding.vertical;
        var rows = Rows();
        foreach (var row in rows) total += RowHeight(row, RowWidth(row, inner));
        return total + spacing * Math.Max(0, rows.Count - 1);
    }

    void IUiLayoutElement.LayoutBeforeChildren()
    {
        var rect = Ui.RectOf(gameObject).rect;
        var inner = rect.width - padding.horizontal;
        var alignX = TextLayout.Fractions(childAlignment).x;
        var y = (float)padding.top;
        foreach (var row in Rows())
        {
            var width = RowWidth(row, inner);
            var height = RowHeight(row, width);
            row.anchorMin = row.anchorMax = new Vector2(0f, 1f);
            row.sizeDelta = new Vector2(width, height);
            row.anchoredPosition = new Vector2(padding.left + (inner - width) * alignX + row.pivot.X * width,
                -(y + (1f - row.pivot.Y) * height));
            y += height + spacing;
        }
    }

    private List<RectTransform> Rows()
    {
        var rows = new List<RectTransform>();
        foreach (var child in transform.children)
        {
            if (!child.gameObject.activeSelf || child.gameObject.isDestroyed) continue;
            var rt = child.gameObject.GetComponent<RectTransform>();
            if (rt is not null) rows.Add(rt);
        }
        return rows;
    }

    private float RowWidth(RectTransform row, float inner)
    {
        if (!childControlWidth) return row.rect.width;
        return childForceExpandWidth ? inner : MathF.Min(inner, UiLayoutMath.PreferredWidth(row.gameObject));
    }

    private float RowHeight(RectTransform row, float width)
    {
        var fitter = row.GetComponent<ContentSizeFitter>();
        var fits = fitter is not null && fitter.isActiveAndEnabled && fitter.verticalFit == FitMode.PreferredSize;
        return childControlHeight || fits ? UiLayoutMath.PreferredHeight(row.gameObject, width) : row.rect.height;
    }
}
