namespace Motoca.Engine;

/// <summary>
/// Immediate-mode labels placed one below the other inside an area (window pixels, top-left origin, y down).
/// Outside any area they stack from the window's top-left corner.
/// </summary>
public static class GUILayout
{
    /// <summary>Opens an area; labels inside stack from its top-left corner and are clipped to it.</summary>
    public static void BeginArea(Rect screenRect)
    {
        var collector = GUI.Collector;
        if (collector is null) return;
        var outer = collector.area;
        if (outer is not null) screenRect = new Rect(screenRect.x + outer.rect.x, screenRect.y + outer.rect.y, screenRect.width, screenRect.height);
        collector.PushArea(screenRect);
    }

    public static void EndArea()
    {
        var collector = GUI.Collector;
        if (collector is not null && !collector.PopArea())
            Log.Error("GUILayout.EndArea: no area is open (a BeginArea is missing).");
    }

    public static void Label(string text) => Label(text, GUI.skin.label);

    /// <summary>A label as wide as the area, as tall as its text needs.</summary>
    public static void Label(string text, GUIStyle style)
    {
        style ??= GUI.skin.label;
        var collector = GUI.Collector;
        if (collector is null) return;
        var (x, y, width) = NextSlot(collector);
        var wrapWidth = style.wordWrap ? width : float.PositiveInfinity;
        var height = style.CalcHeight(text, wrapWidth);
        Advance(collector, height);
        var area = collector.area;
        var local = area is null ? new Rect(x, y, width, height) : new Rect(x - area.rect.x, y - area.rect.y, width, height);
        GUI.Add(GuiItemKind.Label, local, text, style);
    }

    /// <summary>Leaves a gap of the given height.</summary>
    public static void Space(float pixels)
    {
        var collector = GUI.Collector;
        if (collector is not null) Advance(collector, pixels);
    }

    private static (float x, float y, float width) NextSlot(ImmediateGui collector)
    {
        var area = collector.area;
        if (area is null) return (0f, RootCursor(collector), Screen.width);
        return (area.rect.x, area.rect.y + area.cursorY, area.rect.width);
    }

    private static void Advance(ImmediateGui collector, float height)
    {
        var area = collector.area;
        if (area is not null) area.cursorY += height;
        else collector.rootCursor += height;
    }

    private static float RootCursor(ImmediateGui collector) => collector.rootCursor;
}
