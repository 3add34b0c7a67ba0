/*
 * Checks the navigation HUD, its compass strip, radar, distance labels and colour legend, together
 * with the bearing arithmetic in HudBearing. The constructor builds a HUD that has neither camera
 * nor player; a test assigns them, places HudMarker objects, steps the runtime once so the HUD
 * updates, and then reads the widgets by name. North is +Z and east is +X. The screen size is
 * static state shared with other tests, so Dispose resets it.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Kits;

public class NavigationHudTests : IDisposable
{
    private readonly GameRuntime runtime = new();
    private readonly NavigationHud hud;
    private readonly Camera view;
    private readonly Transform player;

    public NavigationHudTests()
    {
        Screen.SetSize(1280, 720);
        view = new GameObject("View").AddComponent<Camera>();
        player = new GameObject("Player").transform;
        hud = runtime.Build(() =>
        {
            var h = new GameObject("Hud").AddComponent<NavigationHud>();
            // A 200 wide radar has a radius of 100, so with a range of 100 one metre is one unit
            // on the radar and positions can be checked directly.
            h.radarRange = 100f;
            h.radarSize = 200f;
            return h;
        });
    }

    public void Dispose()
    {
        runtime.Dispose();
        Screen.ResetForTests();
    }

    /// <summary>
    /// Searches hidden widgets too, so a test can assert that one is switched off; a name that does
    /// not exist makes First throw.
    /// </summary>
    private Image Widget(string name) =>
        hud.GetComponentsInChildren<Image>(includeInactive: true).First(i => i.name == name);

    /// <summary>
    /// The colour is nullable because Color.yellow is not a compile-time constant and cannot be a
    /// default argument.
    /// </summary>
    private static GameObject Marked(Vector3 at, bool radar = true, string label = "", Color? color = null)
    {
        var go = new GameObject("Marked");
        go.transform.position = at;
        var marker = go.AddComponent<HudMarker>();
        marker.onRadar = radar;
        marker.label = label;
        marker.color = color ?? Color.yellow;
        return go;
    }

    /// <summary>
    /// Tests activeInHierarchy, so a label whose parent marker is hidden does not count even if its
    /// own object is on.
    /// </summary>
    private Text[] DistanceLabels() =>
        hud.GetComponentsInChildren<Text>(includeInactive: true).Where(t => t.name == "Distance" && t.gameObject.activeInHierarchy).ToArray();

    /// <summary>
    /// The angle is measured from +Z towards +X. For (-1, 0, -1) that is half a turn plus 45, which
    /// is 225.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, -1f, 180f)]
    [InlineData(-1f, 0f, -1f, 225f)]
    public void Heading_CountsClockwiseFromNorth(float x, float y, float z, float degrees) =>
        Assert.Equal(degrees, HudBearing.Heading(new Vector3(x, y, z)), 3);

    /// <summary>
    /// Heading minus reference, brought into the half turn either side: 10 - 350 is -340, which
    /// becomes 20. Exactly opposite gives 180 and not -180.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, 20f)]
    [InlineData(350f, 10f, -20f)]
    [InlineData(180f, 0f, 180f)]
    public void Relative_IsTheShortWayRound(float heading, float reference, float expected) =>
        Assert.Equal(expected, HudBearing.Relative(heading, reference), 3);

    [Fact]
    public void WithoutACameraOrAPlayer_TheHudHides()
    {
        // One step without camera and player has to hide both widgets; the second step, after they
        // are assigned, shows the compass again.
        runtime.Step(0.02f);
        Assert.False(Widget("Compass").gameObject.activeSelf);
        Assert.False(Widget("Radar").gameObject.activeSelf);
        hud.playerCamera = view;
        hud.playerTransform = player;
        runtime.Step(0.02f);
        Assert.True(Widget("Compass").gameObject.activeSelf);
    }

    [Fact]
    public void AMarkerEastOfThePlayer_ShowsToTheRight_WhenTheCameraLooksNorth_AndAheadWhenItLooksEast()
    {
        hud.playerCamera = view;
        hud.playerTransform = player;
        Marked(new Vector3(50f, 0f, 0f));
        runtime.Step(0.02f);
        var dot = Widget("Dot0").rectTransform.anchoredPosition;
        Assert.Equal(50f, dot.X, 2);
        Assert.Equal(0f, dot.Y, 2);
        Assert.True(Widget("Marker0").rectTransform.anchoredPosition.X > 250f);

        // Only the camera turns, not the player, so this shows that the radar and the compass
        // follow the view. The marker moves from the right of the radar to straight up, and to the
        // middle of the strip.
        view.transform.rotation = Quat.Euler(0f, 90f, 0f);
        runtime.Step(0.02f);
        dot = Widget("Dot0").rectTransform.anchoredPosition;
        Assert.Equal(0f, dot.X, 2);
        Assert.Equal(50f, dot.Y, 2);
        Assert.Equal(0f, Widget("Marker0").rectTransform.anchoredPosition.X, 2);
    }

    [Fact]
    public void AFarMarker_StaysOnTheRim_AndTheOneOnThePlayerIsLeftOut()
    {
        hud.playerCamera = view;
        hud.playerTransform = player;
        // The player carries a marker itself, at distance zero. It is skipped, so the far marker
        // takes slot 0 and Dot1 stays off.
        player.gameObject.AddComponent<HudMarker>();
        Marked(new Vector3(0f, 0f, -500f));
        runtime.Step(0.02f);
        var dot = Widget("Dot0").rectTransform.anchoredPosition;
        // 500 m is five times the range, so the dot is held at the rim, 6 units inside the radius
        // of 100.
        Assert.Equal(-94f, dot.Y, 1);
        Assert.False(Widget("Marker0").gameObject.activeSelf, "behind the camera, off the compass");
        Assert.DoesNotContain(hud.GetComponentsInChildren<Image>(true), i => i.name == "Dot1" && i.gameObject.activeSelf);
    }

    [Fact]
    public void MarkersCloseTogetherOnTheCompass_ShowOnlyTheNearestDistance_SoLabelsNeverRunTogether()
    {
        hud.playerCamera = view;
        hud.playerTransform = player;
        // Three markers almost straight ahead at 23, 11 and 12 m, one well to the right at 60 m.
        Marked(new Vector3(0.5f, 0f, 23f));
        Marked(new Vector3(0f, 0f, 11f));
        Marked(new Vector3(-0.4f, 0f, 12f));
        Marked(new Vector3(60f, 0f, 8f));
        runtime.Step(0.02f);

        var labels = DistanceLabels();
        // The fourth marker is sqrt(60² + 8²) = 60.5 m away, shown as 61. Sorting makes the check
        // independent of the order of the widgets.
        Assert.Equal(new[] { "11 m", "61 m" }, labels.Select(l => l.text).OrderBy(t => t.Length).ThenBy(t => t));
        var xs = labels.Select(l => l.transform.parent.GetComponent<RectTransform>().anchoredPosition.X).ToArray();
        // The position is read from the label's parent, the marker that moves along the strip; two
        // visible labels must be at least 52 apart.
        Assert.True(MathF.Abs(xs[0] - xs[1]) >= 52f);


        // Standing among the group looking west, its three markers spread across the strip and each gets its label.
        player.position = new Vector3(3f, 0f, 11.5f);
        // Seen from here, relative to west, the group lies at about -9, +8 and +78 degrees. The
        // marker at 60 m is now nearly behind the camera and gets no label.
        view.transform.rotation = Quat.Euler(0f, 270f, 0f);
        runtime.Step(0.02f);
        Assert.Equal(3, DistanceLabels().Length);
    }

    [Fact]
    public void TheLegend_NamesEachMarkerColourOnce_AndDropsWhatLeaves()
    {
        hud.playerCamera = view;
        hud.playerTransform = player;
        Marked(new Vector3(10f, 0f, 0f), label: "Moto", color: Color.yellow);
        Marked(new Vector3(20f, 0f, 0f), label: "Moto", color: Color.yellow);
        var restaurant = Marked(new Vector3(0f, 0f, 30f), label: "Restaurante", color: Color.red);
        // A marker without a label adds no entry to the legend.
        Marked(new Vector3(0f, 0f, -30f));
        runtime.Step(0.02f);
        Assert.Equal(new[] { "Moto", "Restaurante" }, hud.LegendNames);
        Assert.True(Widget("Legenda").gameObject.activeSelf);
        // Rows count from 0 in the order of the names, so Cor1 is the swatch beside Restaurante.
        Assert.Equal(Color.red, Widget("Cor1").color);

        restaurant.SetActive(false);
        // The legend is worked out again in the step, so the deactivated marker's name goes and
        // its row is hidden.
        runtime.Step(0.02f);
        Assert.Equal(new[] { "Moto" }, hud.LegendNames);
        Assert.False(Widget("Cor1").gameObject.activeSelf);
    }
}
