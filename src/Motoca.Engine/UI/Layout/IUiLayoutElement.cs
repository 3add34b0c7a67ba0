namespace Motoca.Engine;

/// <summary>A component the layout pass calls: before its object's children are laid out, and after.</summary>
internal interface IUiLayoutElement
{
    void LayoutBeforeChildren() { }

    void LayoutAfterChildren() { }
}
