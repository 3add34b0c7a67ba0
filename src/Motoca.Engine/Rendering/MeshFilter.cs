namespace Motoca.Engine;

/// <summary>
/// Holds the mesh that the object's <see cref="MeshRenderer"/> draws. <see cref="sharedMesh"/> may be shared
/// with other objects; reading <see cref="mesh"/> the first time gives this object its own copy.
/// </summary>
public sealed class MeshFilter : Component
{
    [KeepOnCopy] private Mesh? shared;
    private Mesh? own;

    public Mesh? sharedMesh
    {
        get => shared;
        set => shared = value;
    }

    /// <summary>This object's own mesh, copied from the shared one on first access.</summary>
    public Mesh mesh
    {
        get
        {
            if (own is null || !ReferenceEquals(own, shared))
            {
                own = shared is null ? new Mesh { name = gameObject.name } : shared.Copy();
                shared = own;
            }
            return own;
        }
        set
        {
            shared = value;
            own = value;
        }
    }
}
