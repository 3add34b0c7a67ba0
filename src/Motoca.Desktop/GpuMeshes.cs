using System.Runtime.CompilerServices;
using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>
/// The engine's meshes uploaded to the GPU, mirrored into Raylib's space (see <see cref="Mirror"/>);
/// uploaded again when a mesh changes, released when the mesh is gone (see <see cref="Prune"/>) or with the window.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private sealed class Entry
    {
        public Rl.Mesh gpu;
        public int revision;
        public bool empty;
        public WeakReference<Mesh> owner = null!; // set where the entry is made
    }

    private readonly ConditionalWeakTable<Mesh, Entry> byMesh = new();
    private readonly List<Entry> all = new();

    /// <summary>The uploaded form of a mesh; false when it has nothing to draw.</summary>
    public bool TryGet(Mesh mesh, out Rl.Mesh gpu)
    {
        if (!byMesh.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { revision = -1, owner = new WeakReference<Mesh>(mesh) };
            byMesh.Add(mesh, entry);
            all.Add(entry);
        }
        if (entry.revision != mesh.revision)
        {
            Release(entry);
            entry.empty = !Upload(mesh, out entry.gpu);
            entry.revision = mesh.revision;
        }
        gpu = entry.gpu;
        return !entry.empty;
    }

    /// <summary>Frees the GPU copies of meshes that no longer exist.</summary>
    public void Prune() => all.RemoveAll(e =>
    {
        if (e.owner.TryGetTarget(out _)) return false;
        Release(e);
        return true;
    });

    public void Dispose()
    {
        foreach (var e in all) Release(e);
        all.Clear();
    }

    private static void Release(Entry e)
    {
        if (e.revision >= 0 && !e.empty) Rl.Raylib.UnloadMesh(e.gpu);
        e.gpu = default;
        e.empty = true;
    }

    // Large meshes are drawn without an index list, since Raylib's indices are 16-bit.
    private static bool Upload(Mesh mesh, out Rl.Mesh gpu)
    {
        gpu = default;
        var v = mesh.VertexSpan;
        var n = mesh.NormalSpan;
        var uv = mesh.UvSpan;
        var t = mesh.TriangleSpan;
        if (v.Length == 0 || t.Length < 3) return false;
        var indexed = v.Length <= ushort.MaxValue;
        var count = indexed ? v.Length : t.Length;
        gpu.VertexCount = count;
        gpu.TriangleCount = t.Length / 3;
        gpu.Vertices = (float*)Rl.Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        gpu.Normals = (float*)Rl.Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        gpu.TexCoords = (float*)Rl.Raylib.MemAlloc((uint)(count * 2 * sizeof(float)));
        for (var i = 0; i < count; i++)
        {
            var src = indexed ? i : t[Reversed(i)];
            var p = Mirror.Point(v[src]);
            var nn = src < n.Length ? Mirror.Direction(n[src]) : System.Numerics.Vector3.UnitY;
            var tc = src < uv.Length ? uv[src] : default;
            gpu.Vertices[i * 3] = p.X; gpu.Vertices[i * 3 + 1] = p.Y; gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = nn.X; gpu.Normals[i * 3 + 1] = nn.Y; gpu.Normals[i * 3 + 2] = nn.Z;
            // Engine textures count v from the bottom; uploaded rows run from the top.
            gpu.TexCoords[i * 2] = tc.X; gpu.TexCoords[i * 2 + 1] = 1f - tc.Y;
        }
        if (indexed)
        {
            gpu.Indices = (ushort*)Rl.Raylib.MemAlloc((uint)(t.Length * sizeof(ushort)));
            for (var i = 0; i < t.Length; i++) gpu.Indices[i] = (ushort)t[Reversed(i)];
        }
        Rl.Raylib.UploadMesh(ref gpu, false);
        return true;
    }

    /// <summary>Index i of the triangle list with each triangle's last two corners swapped.</summary>
    private static int Reversed(int i) => (i % 3) switch { 1 => i + 1, 2 => i - 1, _ => i };
}
