using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Sizes its object to what its content wants: the height of a list's rows or of a wrapped text, the width of an
/// unwrapped text. A scroll view's content uses it so it grows with each row added.
/// </summary>
public sealed class ContentSizeFitter : Behaviour, IUiLayoutElement
{
    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.PreferredSize;

    protected internal override void OnEnable() => UiLayoutPass.Joined(this);

    protected internal override void OnDisable() => UiLayoutPass.Left(this);

    void IUiLayoutElement.LayoutBeforeChildren()
    {
        var rt = Ui.RectOf(gameObject);
        var parent = UiGeometry.ParentRect(rt);
        var parentSize = parent is null ? Vector2.Zero : UiGeometry.Resolve(parent).size;
        var stretch = (rt.anchorMax - rt.anchorMin) * parentSize;
        var delta = rt.sizeDelta;
        if (horizontalFit == FitMode.PreferredSize) delta.X = UiLayoutMath.PreferredWidth(gameObject) - stretch.X;
        if (verticalFit == FitMode.PreferredSize) delta.Y = UiLayoutMath.PreferredHeight(gameObject, rt.rect.width) - stretch.Y;
        rt.sizeDelta = delta;
    }
}
