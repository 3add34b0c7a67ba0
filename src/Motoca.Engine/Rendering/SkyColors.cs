namespace Motoca.Engine;

/// <summary>The three colours the window paints a sky with, read from a sky material.</summary>
public readonly record struct SkyColors(Color top, Color horizon, Color ground)
{
    /// <summary>
    /// The colours of a sky material. A material made with <see cref="Material.CreateSky"/> gives its own;
    /// any other material gives a gradient around its main colour (deeper above, paler at the horizon).
    /// </summary>
    public static SkyColors From(Material sky)
    {
        if (sky is null) return Default;
        var main = sky.color;
        var top = sky.HasProperty(Material.SkyTopProperty) ? sky.GetColor(Material.SkyTopProperty) : main * 0.75f;
        var horizon = sky.HasProperty(Material.SkyHorizonProperty)
            ? sky.GetColor(Material.SkyHorizonProperty)
            : Color.Lerp(main, Color.white, 0.35f);
        var ground = sky.HasProperty(Material.SkyGroundProperty) ? sky.GetColor(Material.SkyGroundProperty) : main * 0.45f;
        return new SkyColors(Opaque(top), Opaque(horizon), Opaque(ground));
    }

    /// <summary>A clear day.</summary>
    public static SkyColors Default => new(
        new Color(0.23f, 0.45f, 0.78f), new Color(0.72f, 0.83f, 0.93f), new Color(0.36f, 0.34f, 0.32f));

    private static Color Opaque(Color c) => new(c.r, c.g, c.b, 1f);
}
