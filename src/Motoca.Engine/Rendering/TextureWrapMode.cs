namespace Motoca.Engine;

/// <summary>What a texture read outside 0..width-1 / 0..height-1 (or u, v outside 0..1) gives.</summary>
public enum TextureWrapMode
{
    /// <summary>Tiles the texture.</summary>
    Repeat,

    /// <summary>Keeps to the edge pixel.</summary>
    Clamp,
}
