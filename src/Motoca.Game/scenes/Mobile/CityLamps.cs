using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Street lamps on the sidewalk corners of every block: the poles always stand, their glowing heads and lights
/// hang under the "Farol" object, which the time of day shows only at night.
/// </summary>
public static class CityLamps
{
    public const float PoleHeight = 6f;
    private const float Inset = 2f;

    /// <summary>Builds the poles under the world and returns the "Farol" object with the lamp heads.</summary>
    public static GameObject Build(Transform world)
    {
        var farol = new GameObject("Farol") { tag = Tags.Farol };
        var poles = ModelParts.Node(world, "Postes", Vector3.Zero);
        var steel = ModelParts.Paint("Poste", new Color(0.3f, 0.32f, 0.35f));
        var glow = ModelParts.Glow("Lampada", new Color(1f, 0.86f, 0.55f));
        var n = 0;
        for (var i = -CityLayout.Reach; i <= CityLayout.Reach; i++)
            for (var j = -CityLayout.Reach; j <= CityLayout.Reach; j++)
            {
                if (CityLayout.IsDirtLot(i, j)) continue;
                foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
                {
                    var corner = CityLayout.BlockCentre(i, j) + new Vector3(sx * (CityLayout.Block / 2f - Inset), 0f, sz * (CityLayout.Block / 2f - Inset));
                    Pole(poles, steel, corner);
                    Head(farol.transform, glow, corner, withLight: n++ % 2 == 0);
                }
            }
        return farol;
    }

    private static void Pole(Transform parent, Material steel, Vector3 at)
    {
        var pole = CityPaint.Slab(parent, "Poste", at, PoleHeight, new Vector3(0.2f, PoleHeight, 0.2f), Color.gray);
        pole.GetComponent<MeshRenderer>().sharedMaterial = steel;
    }

    // The head is solid too, so the cameras' line of sight meets it like any drawn piece.
    private static void Head(Transform farol, Material glow, Vector3 at, bool withLight)
    {
        var head = CityPaint.Slab(farol, "Luminaria", at, PoleHeight + 0.4f, new Vector3(0.9f, 0.4f, 0.9f), Color.white);
        head.GetComponent<MeshRenderer>().sharedMaterial = glow;
        if (!withLight) return;
        var light = head.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.85f, 0.6f);
        light.range = 24f;
        light.intensity = 1.6f;
    }
}
