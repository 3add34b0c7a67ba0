using System.Numerics;
using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>
/// The copies of one mesh (and one material, for the camera's pass) gathered in a frame, so they can be drawn in
/// one instanced call. Groups that had no copy in the last frame are forgotten.
/// </summary>
internal sealed class MeshBatches<TKey> where TKey : notnull
{
    public sealed class Batch
    {
        public Rl.Mesh gpu;
        public Material? material;
        public readonly List<Matrix4x4> models = new();
    }

    private readonly Dictionary<TKey, Batch> byKey = new();
    private readonly List<Batch> inUse = new();
    private readonly List<TKey> unused = new();

    /// <summary>The groups filled this frame.</summary>
    public IReadOnlyList<Batch> InUse => inUse;

    public void Add(TKey key, Rl.Mesh gpu, Material? material, Matrix4x4 model)
    {
        if (!byKey.TryGetValue(key, out var batch)) byKey[key] = batch = new Batch();
        if (batch.models.Count == 0)
        {
            batch.gpu = gpu;
            batch.material = material;
            inUse.Add(batch);
        }
        batch.models.Add(model);
    }

    /// <summary>Starts a new frame: empties the groups and forgets those unused in the last one.</summary>
    public void Clear()
    {
        // A plain loop into a kept list: no garbage each frame, and nothing more to compile at the first one.
        foreach (var (key, batch) in byKey)
            if (batch.models.Count == 0) unused.Add(key);
        foreach (var key in unused) byKey.Remove(key);
        unused.Clear();
        foreach (var batch in inUse) batch.models.Clear();
        inUse.Clear();
    }
}
