using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A corner of a user-interface triangle: position in window pixels (origin top-left, y down) and texture
/// coordinates in the order the texture is uploaded (<see cref="Texture2D.GetRgbaTopDown"/>: u right, v down).
/// </summary>
public readonly record struct UiVertex(Vector2 position, Vector2 uv);
