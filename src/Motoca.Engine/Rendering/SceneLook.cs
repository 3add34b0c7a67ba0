namespace Motoca.Engine;

/// <summary>
/// The look of one running scene: its sky, ambient light and fog. A scene load starts from the defaults, so a
/// scene builder sets what its scene needs.
/// </summary>
public sealed class SceneLook
{
    public SceneLook() => Reset();

    /// <summary>The sky material, or null for the default day sky.</summary>
    public Material skybox { get; set; }

    /// <summary>Light that reaches every surface from all around.</summary>
    public Color ambientLight { get; set; }

    public float ambientIntensity { get; set; }

    /// <summary>The light taken as the sun; null lets the window use the brightest directional light.</summary>
    public Light sun { get; set; }

    public bool fog { get; set; }

    public Color fogColor { get; set; }

    public FogMode fogMode { get; set; }

    public float fogDensity { get; set; }

    public float fogStartDistance { get; set; }

    public float fogEndDistance { get; set; }

    /// <summary>The colours of the current sky.</summary>
    public SkyColors skyColors => skybox is null ? SkyColors.Default : SkyColors.From(skybox);

    public void Reset()
    {
        skybox = null;
        ambientLight = new Color(0.42f, 0.45f, 0.5f);
        ambientIntensity = 1f;
        sun = null;
        fog = false;
        fogColor = new Color(0.5f, 0.5f, 0.5f);
        fogMode = FogMode.ExponentialSquared;
        fogDensity = 0.01f;
        fogStartDistance = 0f;
        fogEndDistance = 300f;
    }
}
