using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// The last parent whose world matrix and rotation the dozing bodies read in one pass, kept while the pass goes on:
/// a seated rider's nine parts hang from one parent, and nothing moves while their poses are noted.
/// </summary>
internal struct ParentPose
{
    private Transform? parent;
    private Matrix4x4 matrix;
    private Quaternion rotation;

    public Matrix4x4 Of(Transform above, out Quaternion aboveRotation)
    {
        if (!ReferenceEquals(above, parent))
        {
            matrix = above.WorldMatrix(out rotation);
            parent = above;
        }
        aboveRotation = rotation;
        return matrix;
    }
}
