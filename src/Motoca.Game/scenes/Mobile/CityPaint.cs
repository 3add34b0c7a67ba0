using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// One lit material per colour for the whole city, so every slab of one colour is drawn in the same instanced call
/// instead of a call per building.
/// </summary>
public static class CityPaint
{
    private static readonly Dictionary<Color, Material> byColor = new();

    public static Material Of(Color color)
    {
        if (!byColor.TryGetValue(color, out var material)) byColor[color] = material = ModelParts.Paint("Cidade", color);
        return material;
    }

    /// <summary>A static slab (see <see cref="MobileGround.Slab"/>) painted from the city's shared materials.</summary>
    public static GameObject Slab(Transform parent, string name, System.Numerics.Vector3 centreXZ, float top,
        System.Numerics.Vector3 size, Color color, string tag = GameObject.Untagged, System.Numerics.Quaternion? rotation = null)
    {
        var go = MobileGround.Slab(parent, name, centreXZ, top, size, color, tag, rotation);
        go.GetComponent<MeshRenderer>().sharedMaterial = Of(color);
        return go;
    }
}
