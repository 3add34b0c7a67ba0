using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A rectangle's resolved placement: its size in canvas units, its pivot and the map from its local space
/// (origin at the pivot, canvas units, y up) to screen pixels (origin bottom-left, y up).
/// </summary>
internal readonly struct UiFrame
{
    public readonly Vector2 size;
    public readonly Vector2 pivot;
    public readonly Matrix3x2 toScreen;

    public UiFrame(Vector2 size, Vector2 pivot, Matrix3x2 toScreen)
    {
        this.size = size;
        this.pivot = pivot;
        this.toScreen = toScreen;
    }

    /// <summary>The rectangle in its own local space, relative to the pivot.</summary>
    public Rect localRect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, toScreen);

    /// <summary>Screen point to local point; false when the placement is degenerate (a zero scale).</summary>
    public bool ToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(toScreen, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    /// <summary>Screen pixels per local unit along the local x axis (the canvas scale times the local scales).</summary>
    public float pixelsPerUnit => new Vector2(toScreen.M11, toScreen.M12).Length();

    /// <summary>The bounding box of the transformed rectangle in screen pixels (y up).</summary>
    public Rect ScreenBounds()
    {
        var r = localRect;
        var a = ToScreen(new Vector2(r.xMin, r.yMin));
        var b = ToScreen(new Vector2(r.xMin, r.yMax));
        var c = ToScreen(new Vector2(r.xMax, r.yMax));
        var d = ToScreen(new Vector2(r.xMax, r.yMin));
        return Rect.MinMaxRect(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    public bool Contains(Vector2 screen) => ToLocal(screen, out var local) && localRect.Contains(local);
}
