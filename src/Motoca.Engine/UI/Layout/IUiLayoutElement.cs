namespace Motoca.Engine;

/// <summary>
/// A component the layout pass calls: before its object's children are laid out, and after. It must be a
/// behaviour that calls <see cref="UiLayoutPass.Joined"/> in OnEnable and <see cref="UiLayoutPass.Left"/> in
/// OnDisable, or the pass never visits its tree.
/// </summary>
internal interface IUiLayoutElement
{
    void LayoutBeforeChildren() { }

    void LayoutAfterChildren() { }
}
