using System.Numerics;

namespace Motoca.Engine;

/// <summary>Where a one-line text field's caret stands, drawn as a thin bar in the text's own space.</summary>
internal static class InputCaret
{
    public static void Draw(UiDrawContext context, Text label, string text, int caret, float widthPixels, Color color, Component source)
    {
        var frame = UiGeometry.Resolve(label.rectTransform);
        var (x, top, height) = Place(label, text, caret, frame.localRect);
        var width = widthPixels / MathF.Max(frame.pixelsPerUnit, 1e-4f);
        context.AddQuad(frame, new Rect(x - width / 2f, top - height, width, height), new Rect(0, 0, 1, 1), null, color, source);
    }

    /// <summary>The caret index nearest to a screen point.</summary>
    public static int IndexAt(Text label, string text, Vector2 screen)
    {
        var frame = UiGeometry.Resolve(label.rectTransform);
        if (!frame.ToLocal(screen, out var local)) return text.Length;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= text.Length; i++)
        {
            var d = MathF.Abs(Place(label, text, i, frame.localRect).x - local.X);
            if (d < bestDistance) (best, bestDistance) = (i, d);
        }
        return best;
    }

    // Caret x and the line's top and height in the label's local space (y up).
    private static (float x, float top, float height) Place(Text label, string text, int caret, Rect box)
    {
        var measurer = TextMetrics.measurer;
        var size = label.fontSize;
        var lineWidth = measurer.Width(text, size);
        var (alignX, alignY) = TextLayout.Fractions(label.alignment);
        var lineHeight = measurer.LineHeight(size) * label.lineSpacing;
        var x = box.xMin + (box.width - lineWidth) * alignX + measurer.Width(text[..Math.Clamp(caret, 0, text.Length)], size);
        var top = box.yMax - (box.height - lineHeight) * alignY;
        return (x, top, lineHeight);
    }
}
