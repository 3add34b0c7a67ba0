/*
 * Get finds a texture's entry through a weak table and uploads pixels only when the entry's
 * revision differs from the texture's. A list holds the same entries strongly, so a GPU id
 * outlives its collected texture until Prune unloads it. Dispose unloads what is left, whether or
 * not the owners still live. The calls reach the graphics context, so they belong on the window's
 * thread.
 */
using System.Runtime.CompilerServices;
using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>
/// Engine textures on the GPU; uploaded again when a texture's revision changes, freed when the texture is gone
/// (see <see cref="Prune"/>).
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public Rl.Texture2D gpu;
        /// <summary>
        /// Starts at a value that an ordinary revision does not match, so the first Get uploads.
        /// </summary>
        public int revision = int.MinValue;
        /// <summary>
        /// Weak because the list holds the entry strongly: a plain reference would keep every
        /// texture alive and Prune would free nothing.
        /// </summary>
        public WeakReference<Texture2D> owner = null!; // set where the entry is made
    }

    private readonly ConditionalWeakTable<Texture2D, Entry> byTexture = new();
    private readonly List<Entry> all = new();

    public Rl.Texture2D Get(Texture2D texture)
    {
        if (!byTexture.TryGetValue(texture, out var entry))
        {
            entry = new Entry { owner = new WeakReference<Texture2D>(texture) };
            byTexture.Add(texture, entry);
            all.Add(entry);
        }
        if (entry.revision == texture.revision) return entry.gpu;
        var pixels = texture.GetRgbaTopDown();
        fixed (byte* data = pixels)
        {
            // An unchanged size overwrites the pixels under the same GPU id; going from 64 × 64 to
            // 128 × 64 unloads the old texture and makes another.
            if (entry.gpu.Id != 0 && entry.gpu.Width == texture.width && entry.gpu.Height == texture.height)
            {
                Rl.Raylib.UpdateTexture(entry.gpu, data);
            }
            else
            {
                if (entry.gpu.Id != 0) Rl.Raylib.UnloadTexture(entry.gpu);
                var image = new Rl.Image
                {
                    Data = data,
                    Width = texture.width,
                    Height = texture.height,
                    Mipmaps = 1,
                    Format = Rl.PixelFormat.UncompressedR8G8B8A8,
                };
                entry.gpu = Rl.Raylib.LoadTextureFromImage(image);
                Rl.Raylib.SetTextureFilter(entry.gpu, Rl.TextureFilter.Bilinear);
            }
        }
        Rl.Raylib.SetTextureWrap(entry.gpu,
            texture.wrapMode == TextureWrapMode.Clamp ? Rl.TextureWrap.Clamp : Rl.TextureWrap.Repeat);
        // Recorded after the upload, so one that throws is tried again at the next Get.
        entry.revision = texture.revision;
        return entry.gpu;
    }

    /// <summary>Raylib's 1 × 1 white texture, for surfaces without a picture.</summary>
    public static Rl.Texture2D White => new()
    {
        Id = Rl.Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = Rl.PixelFormat.UncompressedR8G8B8A8,
    };

    public void Prune() => all.RemoveAll(e =>
    {
        // The target is lost only once the garbage collector has taken the texture, and its weak
        // table entry goes with it.
        if (e.owner.TryGetTarget(out _)) return false;
        if (e.gpu.Id != 0) Rl.Raylib.UnloadTexture(e.gpu);
        return true;
    });

    public void Dispose()
    {
        foreach (var e in all)
            if (e.gpu.Id != 0) Rl.Raylib.UnloadTexture(e.gpu);
        all.Clear();
    }
}
