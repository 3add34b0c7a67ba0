using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A hit-test override: a component on a graphic's object (or a parent of it) that decides whether a screen
/// point on the graphic's rectangle counts as a hit. Screen points are pixels, origin bottom-left, y up; the
/// camera is null for screen-overlay canvases.
/// </summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
