namespace Motoca.Engine;

/// <summary>Clips the drawing and the pointer hits of this object's children to its rectangle (a scroll view's viewport).</summary>
public sealed class RectMask2D : Behaviour
{
}
