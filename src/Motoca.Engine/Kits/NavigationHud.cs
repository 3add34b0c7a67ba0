using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A navigation HUD: a compass bar at the top and a round radar in a corner, following one player camera (the
/// compass and radar turn with its view) and one player transform (the centre of the radar, the arrow's heading
/// and where distances are measured from). Objects with a <see cref="HudMarker"/> show on both.
/// Without a camera or a player the HUD hides itself.
/// </summary>
public sealed class NavigationHud : Behaviour
{
    /// <summary>The camera whose view the compass and radar follow.</summary>
    public Camera? playerCamera;

    /// <summary>The body the HUD treats as the player: position and heading.</summary>
    public Transform? playerTransform;

    /// <summary>Metres from the radar's centre to its rim.</summary>
    public float radarRange = 150f;

    public float radarSize = 220f;

    /// <summary>The screen corner the radar sits in (an anchor: (1, 1) is the top-right corner).</summary>
    public Vector2 radarCorner = new(1f, 1f);

    /// <summary>Where the radar's corner sits from the screen's corner, canvas units (inwards is positive).</summary>
    public Vector2 radarInset = new(24f, 24f);

    /// <summary>The screen edge the compass bar sits on: (0.5, 1) the top, (0.5, 0) the bottom.</summary>
    public Vector2 compassEdge = new(0.5f, 1f);

    /// <summary>Distance of the compass bar from its edge, canvas units; may change while the HUD runs.</summary>
    public float compassInset = 12f;
    private float insetApplied;

    public float compassWidth = 620f;

    /// <summary>Degrees shown across the compass bar.</summary>
    public float compassSpan = 180f;

    /// <summary>Names of north, north-east, east ... north-west, shown on the compass (the first also on the radar).</summary>
    public string[] cardinalNames = { "N", "NE", "E", "SE", "S", "SW", "W", "NW" };

    public int sortingOrder = 20;

    private CompassBar? compass;
    private RadarDisc? radar;
    private HudLegend? legend;
    private readonly List<(float heading, float distance, Color color)> compassItems = new();
    private readonly List<(Vector2 offset, Color color)> radarItems = new();

    protected internal override void Awake()
    {
        var canvas = Ui.Canvas("NavigationHudCanvas", sortingOrder);
        canvas.transform.SetParent(transform, false);
        compass = new CompassBar(canvas, compassEdge, compassInset, compassWidth, compassSpan, cardinalNames,
            ShapeSprites.Diamond(48, "compass-marker"));
        insetApplied = compassInset;
        radar = new RadarDisc(canvas, radarCorner, radarInset, radarSize, cardinalNames is { Length: > 0 } ? cardinalNames[0] : "N");
        legend = new HudLegend(canvas, radarCorner, LegendPosition());
    }

    protected internal override void LateUpdate()
    {
        if (compass is null || radar is null || legend is null) return;
        var following = playerCamera && playerTransform;
        compass.SetVisible(following);
        radar.SetVisible(following);
        if (following) legend.Refresh(HudMarker.Live);
        legend.SetVisible(following);
        if (!playerCamera || !playerTransform) return;
        if (compassInset != insetApplied) compass.SetInset(insetApplied = compassInset);
        var cameraHeading = HudBearing.Heading(playerCamera.transform.forward);
        var playerHeading = HudBearing.Heading(playerTransform.forward);
        CollectMarkers(playerTransform, cameraHeading);
        compass.Refresh(cameraHeading, compassItems);
        radar.Refresh(cameraHeading, playerHeading, radarRange, radarItems);
    }

    private void CollectMarkers(Transform player, float cameraHeading)
    {
        compassItems.Clear();
        radarItems.Clear();
        var centre = player.position;
        var markers = HudMarker.Live;
        for (var i = 0; i < markers.Count; i++)
        {
            var marker = markers[i];
            if (!marker || !marker.isActiveAndEnabled || IsOnPlayer(marker.transform)) continue;
            var offset = marker.transform.position - centre;
            var flat = new Vector3(offset.X, 0f, offset.Z);
            if (marker.onCompass) compassItems.Add((HudBearing.Heading(flat), flat.Length(), marker.color));
            if (marker.onRadar) radarItems.Add((HudBearing.RadarOffset(flat, cameraHeading), marker.color));
        }
    }

    /// <summary>The legend stands beside the radar, on the side away from the screen's edge, level with its top.</summary>
    private Vector2 LegendPosition()
    {
        var across = radarInset.X + radarSize + 8f;
        return new Vector2(radarCorner.X > 0.5f ? -across : across, radarCorner.Y > 0.5f ? -radarInset.Y : radarInset.Y);
    }

    /// <summary>The legend's names, for tests.</summary>
    internal IEnumerable<string> LegendNames => legend?.Names ?? Enumerable.Empty<string>();

    private bool IsOnPlayer(Transform? t)
    {
        for (; t is not null; t = t.parent)
            if (t == playerTransform) return true;
        return false;
    }
}
