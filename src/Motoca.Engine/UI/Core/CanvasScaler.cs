using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Sets the scale of the canvas on the same object. With <see cref="CanvasScaleMode.ScaleWithScreenSize"/>
/// a layout made for <see cref="referenceResolution"/> keeps its proportions: the scale follows the window's
/// width (match 0), its height (match 1) or a blend of both on a logarithmic scale (values between).
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public CanvasScaleMode uiScaleMode = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>Screen pixels per canvas unit in constant-pixel-size mode.</summary>
    public float scaleFactor = 1f;

    /// <summary>The window size the layout was made for.</summary>
    public Vector2 referenceResolution = new(1280f, 720f);

    /// <summary>0 follows the width, 1 the height.</summary>
    public float matchWidthOrHeight;

    /// <summary>The scale for a screen of the given size in pixels.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (uiScaleMode == CanvasScaleMode.ConstantPixelSize) return scaleFactor;
        if (referenceResolution.X <= 0f || referenceResolution.Y <= 0f) return 1f;
        var logWidth = MathF.Log2(screen.X / referenceResolution.X);
        var logHeight = MathF.Log2(screen.Y / referenceResolution.Y);
        var match = Mathf.Clamp01(matchWidthOrHeight);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
