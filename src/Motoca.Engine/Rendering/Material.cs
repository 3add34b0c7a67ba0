namespace Motoca.Engine;

/// <summary>
/// How a surface looks: a main colour, an optional texture, an emission colour, and named colour and number
/// properties. A material is an asset: renderers that share it change together (see
/// <see cref="Renderer.sharedMaterial"/> and <see cref="Renderer.material"/>).
/// <para>The shader name picks how the window lights it: <see cref="Lit"/> (the default), <see cref="Unlit"/>
/// (drawn in its own colour, for lamps and signs) or <see cref="Sky"/> (a sky for <see cref="RenderSettings.skybox"/>).</para>
/// </summary>
public sealed class Material : IAsset
{
    public const string Lit = "Standard";
    public const string Unlit = "Unlit";
    public const string Sky = "Skybox";

    public const string ColorProperty = "_Color";
    public const string EmissionProperty = "_EmissionColor";
    public const string SkyTopProperty = "_TopColor";
    public const string SkyHorizonProperty = "_HorizonColor";
    public const string SkyGroundProperty = "_GroundColor";

    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    /// <summary>A lit, white material.</summary>
    public Material() : this(Color.white) { }

    public Material(Color color, string shaderName = Lit)
    {
        this.shaderName = shaderName ?? Lit;
        colors[ColorProperty] = color;
    }

    /// <summary>A copy of another material, with " (Instance)" added to its name.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        name = source.name + " (Instance)";
        shaderName = source.shaderName;
        mainTexture = source.mainTexture;
        foreach (var (k, v) in source.colors) colors[k] = v;
        foreach (var (k, v) in source.floats) floats[k] = v;
    }

    public string name { get; set; } = "Material";

    public string shaderName { get; set; }

    /// <summary>The main colour ("_Color"); its alpha below 1 draws the surface see-through.</summary>
    public Color color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>Light the surface gives off by itself ("_EmissionColor"), added to the lit colour; black when unset.</summary>
    public Color emissionColor
    {
        get => colors.TryGetValue(EmissionProperty, out var c) ? c : Color.black;
        set => SetColor(EmissionProperty, value);
    }

    /// <summary>A picture multiplied with the colour, or null.</summary>
    public Texture2D? mainTexture { get; set; }

    public bool HasProperty(string property) =>
        property is not null && (colors.ContainsKey(property) || floats.ContainsKey(property));

    /// <summary>A named colour; white when the material has no such property.</summary>
    public Color GetColor(string property) =>
        property is not null && colors.TryGetValue(property, out var c) ? c : Color.white;

    public void SetColor(string property, Color value)
    {
        ArgumentException.ThrowIfNullOrEmpty(property);
        colors[property] = value;
    }

    /// <summary>A named number; 0 when the material has no such property.</summary>
    public float GetFloat(string property) =>
        property is not null && floats.TryGetValue(property, out var f) ? f : 0f;

    public void SetFloat(string property, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(property);
        floats[property] = value;
    }

    /// <summary>A sky material with colours at the zenith, at the horizon and below it.</summary>
    public static Material CreateSky(string name, Color top, Color horizon, Color ground)
    {
        var sky = new Material(horizon, Sky) { name = name };
        sky.SetColor(SkyTopProperty, top);
        sky.SetColor(SkyHorizonProperty, horizon);
        sky.SetColor(SkyGroundProperty, ground);
        return sky;
    }

    public override string ToString() => $"{name} ({shaderName}, {color})";
}
