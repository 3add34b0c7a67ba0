using System.Numerics;
using Motoca.Engine;

namespace Motoca.Bench.Physics;

/// <summary>
/// A city block layout for the benchmarks: a flat ground and a grid of box buildings with streets between them.
/// Buildings are 10 m wide with 14 m streets, so block centres are 24 m apart.
/// </summary>
internal static class CityBlocks
{
    public const float Pitch = 24f;
    public const float Building = 10f;

    public static void Build(int buildings, float groundSize)
    {
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(groundSize, 1f, groundSize);
        var side = (int)MathF.Ceiling(MathF.Sqrt(buildings));
        var origin = -(side - 1) * Pitch / 2f;
        var random = new Random(7);
        for (var i = 0; i < buildings; i++)
        {
            var height = 6f + random.Next(0, 30);
            var go = new GameObject("Building" + i);
            go.transform.position = new Vector3(origin + i % side * Pitch, height / 2f, origin + i / side * Pitch);
            go.AddComponent<BoxCollider>().size = new Vector3(Building, height, Building);
        }
    }

    /// <summary>The four street crossings round one block, clockwise seen from above, for the index-th rider.</summary>
    public static Vector3[] LoopAround(int index, int buildings)
    {
        var side = (int)MathF.Ceiling(MathF.Sqrt(buildings));
        var origin = -(side - 1) * Pitch / 2f;
        var i = 1 + index % (side - 2);
        var j = 1 + index / (side - 2) % (side - 2);
        var cx = origin + i * Pitch;
        var cz = origin + j * Pitch;
        var h = Pitch / 2f;
        return new[] { new Vector3(cx - h, 0, cz - h), new Vector3(cx - h, 0, cz + h), new Vector3(cx + h, 0, cz + h), new Vector3(cx + h, 0, cz - h) };
    }
}
