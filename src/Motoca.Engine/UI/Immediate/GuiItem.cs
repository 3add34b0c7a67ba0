namespace Motoca.Engine;

/// <summary>
/// One immediate-mode label or box of a pass, with its style as it was at the call (styles change between
/// calls). The rectangle is in window pixels from the top-left corner, y down. A value, so a pass allocates nothing.
/// </summary>
public readonly record struct GuiItem(GuiItemKind kind, Rect rect, string text, int fontSize, TextAnchor alignment, bool wordWrap,
    bool richText, bool bold, Color textColor, Color background, Rect? clip);
