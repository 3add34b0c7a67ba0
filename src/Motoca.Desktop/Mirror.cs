using System.Numerics;

namespace Motoca.Desktop;

/// <summary>
/// The one place where the engine's left-handed space (+Z forward) meets Raylib's right-handed one: every
/// position, direction and matrix handed to Raylib passes through here with Z negated. Meshes are uploaded
/// mirrored too, with each triangle's corners reversed so its front stays its front.
/// </summary>
internal static class Mirror
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    public static Vector3 Direction(Vector3 d) => new(d.X, d.Y, -d.Z);

    /// <summary>
    /// Raylib's model matrix for an engine local-to-world matrix, for a mesh uploaded mirrored. System.Numerics
    /// matrices act on row vectors and Raylib's on column vectors, hence the transpose.
    /// </summary>
    public static Matrix4x4 Model(Matrix4x4 engineLocalToWorld) =>
        Matrix4x4.Transpose(FlipZ * engineLocalToWorld * FlipZ);
}
