namespace Motoca.Engine;

/// <summary>
/// Axes a rigid body may not move along or turn about. Position freezes are world axes; rotation freezes
/// are the body's own axes (FreezeRotationZ keeps a bike from rolling about its own forward axis whatever its heading).
/// </summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}
