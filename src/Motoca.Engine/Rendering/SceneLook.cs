namespace Motoca.Engine;

/// <summary>
/// The look of one running scene: its sky, ambient light and fog. A scene load starts from the defaults, so a
/// scene builder sets what its scene needs.
/// </summary>
public sealed class SceneLook
{
    public SceneLook() => Reset();

    /// <summary>The sky material, or null for the default day sky.</summary>
    public Material? skybox { get; set; }

    private Color flatAmbient;

    /// <summary>Where the ambient light comes from; setting <see cref="ambientLight"/> switches to <see cref="AmbientMode.Flat"/>.</summary>
    public AmbientMode ambientMode { get; set; }

    /// <summary>Light that reaches every surface from all around, in <see cref="AmbientMode.Flat"/>.</summary>
    public Color ambientLight
    {
        get => flatAmbient;
        set
        {
            flatAmbient = value;
            ambientMode = AmbientMode.Flat;
        }
    }

    public float ambientIntensity { get; set; }

    /// <summary>The light taken as the sun; null lets the window use the brightest directional light.</summary>
    public Light? sun { get; set; }

    public bool fog { get; set; }

    public Color fogColor { get; set; }

    public FogMode fogMode { get; set; }

    public float fogDensity { get; set; }

    public float fogStartDistance { get; set; }

    public float fogEndDistance { get; set; }

    /// <summary>The colours of the current sky.</summary>
    public SkyColors skyColors => skybox is null ? SkyColors.Default : SkyColors.From(skybox);

    /// <summary>
    /// The ambient light on surfaces facing up and facing down: from the sky's colours (dimmed, so a sunlit
    /// surface is not washed out) or the flat colour, times <see cref="ambientIntensity"/>.
    /// </summary>
    public (Color fromAbove, Color fromBelow) AmbientColors
    {
        get
        {
            var k = MathF.Max(0f, ambientIntensity);
            if (ambientMode == AmbientMode.Flat) return (flatAmbient * k, flatAmbient * k);
            var sky = skyColors;
            var above = Color.Lerp(sky.top, sky.horizon, 0.5f) * (SkyAmbientShare * k);
            var below = Color.Lerp(sky.ground, sky.horizon, 0.3f) * (SkyAmbientShare * k);
            above.a = below.a = 1f;
            return (above, below);
        }
    }

    private const float SkyAmbientShare = 0.6f;

    public void Reset()
    {
        skybox = null;
        flatAmbient = new Color(0.42f, 0.45f, 0.5f);
        ambientMode = AmbientMode.Skybox;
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
