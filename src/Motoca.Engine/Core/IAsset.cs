namespace Motoca.Engine;

/// <summary>
/// Shared data such as meshes, clips and textures: copies of objects refer to the same asset
/// instead of duplicating it.
/// </summary>
public interface IAsset
{
}
