namespace Motoca.Engine;

/// <summary>How a <see cref="CanvasScaler"/> picks the canvas scale.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed number of screen pixels per canvas unit.</summary>
    ConstantPixelSize,

    /// <summary>Layouts made for a reference resolution grow and shrink with the window.</summary>
    ScaleWithScreenSize,
}
