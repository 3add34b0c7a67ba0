namespace Motoca.Engine;

/// <summary>
/// Puts its object on the navigation HUD: an icon on the compass bar (with the distance under it) and a dot on
/// the radar. Markers register themselves while enabled; the HUD skips the one on the body it follows.
/// </summary>
public sealed class HudMarker : Behaviour
{
    private static readonly List<HudMarker> registered = new();

    public Color color = Color.yellow;
    /// <summary>What the colour stands for, listed in the HUD's legend; empty leaves it out of the legend.</summary>
    public string label = "";
    public bool onCompass = true;
    public bool onRadar = true;

    /// <summary>Markers enabled on active objects, in the order they were enabled.</summary>
    public static IReadOnlyList<HudMarker> Live => registered;

    protected internal override void OnEnable()
    {
        if (!registered.Contains(this)) registered.Add(this);
    }

    protected internal override void OnDisable() => registered.Remove(this);

    protected internal override void OnDestroy() => registered.Remove(this);
}
