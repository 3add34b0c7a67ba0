using System.Numerics;

namespace Motoca.Engine;

/// <summary>A finger on the screen: its number (stable while it stays down) and position in pixels (y up).</summary>
public readonly record struct TouchPoint(int fingerId, Vector2 position);
