namespace Motoca.Engine;

/// <summary>
/// A set of layers as a bit mask (bit n = layer n). Layer names come from a small fixed table:
/// 0 "Default", 1 "TransparentFX", 2 "Ignore Raycast", 4 "Water", 5 "UI", 8 "Ground", 9 "Vehicle", 10 "Player".
/// </summary>
public struct LayerMask
{
    private static readonly string[] Names = BuildNames();

    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The layer with this name, or -1 when the table has none.</summary>
    public static int NameToLayer(string layerName) =>
        layerName is null ? -1 : Array.IndexOf(Names, layerName);

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames ?? Array.Empty<string>())
        {
            var layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    private static string[] BuildNames()
    {
        var names = new string[32];
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        names[8] = "Ground";
        names[9] = "Vehicle";
        names[10] = "Player";
        return names;
    }
}
