namespace Motoca.Engine;

/// <summary>Text weight and slant; the window may draw every style alike.</summary>
public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
