using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// The compass strip at the top of the screen: ticks every 15 degrees, the eight directions named, a notch
/// at the centre, and an icon with the distance under it for each marker ahead. Where markers stand close
/// together only the nearest one's distance is written, so the labels never run into one another.
/// </summary>
internal sealed class CompassBar
{
    private const float Height = 54f;
    /// <summary>Closest two distance labels may stand, canvas units (a label is about "1234 m" wide).</summary>
    internal const float LabelSpacing = 52f;
    private const int TickStep = 15;

    private readonly RectTransform root;
    private readonly Vector2 edge;
    private readonly float width;
    private readonly float span;
    private readonly List<(RectTransform rect, int degrees)> ticks = new();
    private readonly List<(Text label, int degrees)> names = new();
    private readonly List<(Image icon, Text distance)> markers = new();
    private readonly Sprite diamond;

    public CompassBar(Component canvas, Vector2 edge, float inset, float width, float span, string[] cardinalNames, Sprite diamond)
    {
        this.width = width;
        this.span = span;
        this.diamond = diamond;
        this.edge = edge;
        MakeLabelsUpFront();
        var bar = Ui.Image(canvas, "Compass", null, new Color(0f, 0f, 0f, 0.78f)).At(edge, Offset(inset), new(width, Height));
        bar.raycastTarget = false;
        root = bar.rectTransform;
        for (var d = 0; d < 360; d += TickStep) AddTick(d, cardinalNames);
        var notch = Ui.Image(root, "Notch", ShapeSprites.Arrow(32, "notch"), new Color(1f, 0.85f, 0.2f))
            .At(UiAnchor.Top, new(0f, 0f), new(16f, 12f));
        notch.rectTransform.localRotation = Quat.Euler(0f, 0f, 180f);
        notch.raycastTarget = false;
    }

    private readonly List<int> metresShown = new();
    private readonly List<float> labelsAt = new();
    private bool[] labelled = Array.Empty<bool>();
    private static readonly string[] MetreLabels = new string[10_000];
    // The labels of the first kilometre are made once, with the first compass: a marker moving about (a car
    // chasing the player) then shows a new distance every few frames without making text for it.
    private const int MetresMadeUpFront = 1_000;
    private static bool madeUpFront;

    private static void MakeLabelsUpFront()
    {
        if (madeUpFront) return;
        for (var m = 0; m <= MetresMadeUpFront; m++) NumberText.Of(m, " m", MetreLabels);
        madeUpFront = true;
    }

    public void SetVisible(bool visible) => root.gameObject.SetActive(visible);

    /// <summary>Moves the strip to a new distance from its edge.</summary>
    public void SetInset(float inset) => root.anchoredPosition = Offset(inset);

    private Vector2 Offset(float inset) => new(0f, edge.Y > 0.5f ? -inset : inset + 18f);

    /// <summary>Lays the strip out for the camera's heading; markers are (heading, distance, colour) from the player.</summary>
    public void Refresh(float cameraHeading, IReadOnlyList<(float heading, float distance, Color color)> shown)
    {
        foreach (var (rect, degrees) in ticks) Place(rect, degrees, cameraHeading, rect.anchoredPosition.Y);
        foreach (var (label, degrees) in names) Place(label.rectTransform, degrees, cameraHeading, label.rectTransform.anchoredPosition.Y);
        while (markers.Count < shown.Count) AddMarker();
        for (var i = 0; i < markers.Count; i++)
        {
            var (icon, distance) = markers[i];
            var visible = i < shown.Count && MathF.Abs(HudBearing.Relative(shown[i].heading, cameraHeading)) <= span / 2f;
            icon.gameObject.SetActive(visible);
            if (!visible) continue;
            icon.color = shown[i].color;
            icon.rectTransform.anchoredPosition = new Vector2(X(shown[i].heading, cameraHeading), 6f);
            // The label changes only when the whole metres do.
            var metres = (int)MathF.Round(shown[i].distance);
            while (metresShown.Count <= i) metresShown.Add(int.MinValue);
            if (metres == metresShown[i] && distance.text is not null) continue;
            distance.text = NumberText.Of(metres, " m", MetreLabels);
            metresShown[i] = metres;
        }
        SpaceLabels(shown);
    }

    // Nearest marker first: a label is shown only clear of those already shown.
    private void SpaceLabels(IReadOnlyList<(float heading, float distance, Color color)> shown)
    {
        labelsAt.Clear();
        var done = 0;
        var count = Math.Min(shown.Count, markers.Count);
        while (done < count)
        {
            var next = -1;
            for (var i = 0; i < count; i++)
                if (markers[i].icon.gameObject.activeSelf && !Labelled(i) && (next < 0 || shown[i].distance < shown[next].distance)) next = i;
            if (next < 0) break;
            var x = markers[next].icon.rectTransform.anchoredPosition.X;
            var clear = true;
            foreach (var other in labelsAt)
                if (MathF.Abs(other - x) < LabelSpacing) clear = false;
            markers[next].distance.gameObject.SetActive(clear);
            labelled[next] = true;
            if (clear) labelsAt.Add(x);
            done++;
        }
        for (var i = 0; i < labelled.Length; i++) labelled[i] = false;
    }

    private bool Labelled(int i) => labelled[i];

    private float X(float degrees, float cameraHeading) => HudBearing.Relative(degrees, cameraHeading) / (span / 2f) * (width / 2f - 14f);

    private void Place(RectTransform rect, int degrees, float cameraHeading, float y)
    {
        var visible = MathF.Abs(HudBearing.Relative(degrees, cameraHeading)) <= span / 2f;
        rect.gameObject.SetActive(visible);
        if (visible) rect.anchoredPosition = new Vector2(X(degrees, cameraHeading), y);
    }

    private void AddTick(int degrees, string[] cardinalNames)
    {
        var named = degrees % 45 == 0;
        var tick = Ui.Image(root, "Tick" + degrees, null, new Color(1f, 1f, 1f, named ? 0.9f : 0.5f))
            .At(UiAnchor.Bottom, new(0f, 4f), new(2f, named ? 14f : 8f), new Vector2(0.5f, 0f));
        tick.raycastTarget = false;
        ticks.Add((tick.rectTransform, degrees));
        var index = degrees / 45;
        if (!named || cardinalNames is null || index >= cardinalNames.Length) return;
        var label = Ui.Text(root, "Dir" + degrees, cardinalNames[index], index % 2 == 0 ? 22 : 16, TextAnchor.MiddleCenter,
            index == 0 ? new Color(1f, 0.35f, 0.3f) : Color.white).At(UiAnchor.Center, new(0f, 8f), new(48f, 26f));
        label.fontStyle = FontStyle.Bold;
        label.raycastTarget = false;
        names.Add((label, degrees));
    }

    private void AddMarker()
    {
        var icon = Ui.Image(root, "Marker" + markers.Count, diamond, Color.yellow).At(UiAnchor.Bottom, new(0f, 6f), new(16f, 16f), new Vector2(0.5f, 0.5f));
        icon.raycastTarget = false;
        var distance = Ui.Text(icon, "Distance", "", 13, TextAnchor.MiddleCenter, Color.white).At(UiAnchor.Bottom, new(0f, -14f), new(70f, 16f));
        distance.raycastTarget = false;
        markers.Add((icon, distance));
        Array.Resize(ref labelled, markers.Count);
    }
}
