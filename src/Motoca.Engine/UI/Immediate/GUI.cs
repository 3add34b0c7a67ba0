namespace Motoca.Engine;

/// <summary>
/// Immediate-mode drawing for OnGUI: each call adds a label or box to the current pass, drawn on top of every
/// canvas. Rectangles are window pixels from the top-left corner, y down (unlike canvases and the pointer,
/// which count from the bottom-left); inside <see cref="GUILayout.BeginArea"/> they count from the area's corner.
/// </summary>
public static class GUI
{
    private static GUISkin skinValue = new();

    /// <summary>The default styles. Changing them lasts for the run; tests call <see cref="ResetState"/>.</summary>
    public static GUISkin skin => skinValue;

    /// <summary>Multiplies the colour of everything drawn after it is set.</summary>
    public static Color color = Color.white;

    public static void Label(Rect position, string text) => Label(position, text, skin.label);

    /// <summary>Draws text in a rectangle with a style.</summary>
    public static void Label(Rect position, string text, GUIStyle style) => Add(GuiItemKind.Label, position, text, style ?? skin.label);

    public static void Box(Rect position, string text) => Box(position, text, skin.box);

    /// <summary>Draws a dark panel with text on it.</summary>
    public static void Box(Rect position, string text, GUIStyle style) => Add(GuiItemKind.Box, position, text, style ?? skin.box);

    /// <summary>Back to the default skin and colour.</summary>
    public static void ResetState()
    {
        skinValue = new GUISkin();
        color = Color.white;
    }

    internal static ImmediateGui? Collector
    {
        get
        {
            var runtime = GameRuntime.Current;
            return runtime is null ? null : EventSystem.For(runtime).gui;
        }
    }

    internal static void Add(GuiItemKind kind, Rect position, string text, GUIStyle style)
    {
        var collector = Collector;
        if (collector is null) return;
        var area = collector.area;
        if (area is not null) position = new Rect(position.x + area.rect.x, position.y + area.rect.y, position.width, position.height);
        var bold = style.fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
        collector.Add(new GuiItem(kind, position, text ?? "", style.effectiveFontSize, style.alignment, style.wordWrap,
            style.richText, bold, style.normal.textColor * color, skin.boxBackground * color, area?.rect));
    }
}
