using System.Numerics;

namespace Motoca.Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with its material, lit by the scene's lights.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    /// <summary>The mesh drawn: the shared mesh of the object's mesh filter, or null when there is none.</summary>
    public Mesh? drawnMesh
    {
        get
        {
            if (filter is null || filter.isDestroyed) filter = GetComponent<MeshFilter>();
            return filter?.sharedMesh;
        }
    }

    public override Bounds bounds
    {
        get
        {
            var mesh = drawnMesh;
            if (mesh is null) return new Bounds(transform.position, Vector3.Zero);
            var local = mesh.bounds;
            var m = transform.localToWorldMatrix;
            var lo = local.min;
            var hi = local.max;
            Span<Vector3> corners = stackalloc Vector3[8];
            for (var i = 0; i < 8; i++)
            {
                var p = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
                corners[i] = Vector3.Transform(p, m);
            }
            return Bounds.Enclosing(corners);
        }
    }
}
