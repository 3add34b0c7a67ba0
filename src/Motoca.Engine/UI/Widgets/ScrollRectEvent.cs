using System.Numerics;

namespace Motoca.Engine;

/// <summary>The scrolled event of a <see cref="ScrollRect"/>; passes the normalised position (0 = bottom / left).</summary>
public sealed class ScrollRectEvent : UiEvent<Vector2>
{
}
