using System.Globalization;
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The dashboard on the riding canvas, at the bottom between the bike and the right-hand buttons: a tachometer dial whose needle sweeps from about
/// −175 degrees at 0 rpm to the 90-degree stop at 5300 rpm, the speed and the gear inside it, an rpm bar and the
/// boost bar below.
/// </summary>
public static class RidingDashboardBuilder
{
    private const float DialSize = 190f;
    private static readonly Vector2 DialAt = new(225f, 34f);
    private const float TickRadius = 80f;
    private static readonly Color Face = new(0.05f, 0.06f, 0.08f, 0.82f);
    private static readonly Color Rim = new(0.85f, 0.87f, 0.9f, 0.95f);
    private static readonly Color Redline = new(1f, 0.2f, 0.15f, 1f);
    private static readonly Color Needle = new(1f, 0.35f, 0.1f, 1f);
    private static readonly Color BarBack = new(0f, 0f, 0f, 0.55f);

    public static BikeUIClass Build(Component canvas)
    {
        var panel = Ui.Object(canvas, "Painel").At(UiAnchor.Bottom, DialAt, new Vector2(DialSize, DialSize));
        Ui.Image(panel, "Mostrador", UiArt.Disc, Face).Stretch().raycastTarget = false;
        Ui.Image(panel, "Aro", UiArt.Ring, Rim).Stretch().raycastTarget = false;
        Ticks(panel);
        var ui = new BikeUIClass
        {
            RpmImage = Bar(panel, "BarraRpm", new Vector2(0f, -70f), new Vector2(70f, 6f), new Color(1f, 0.6f, 0.1f, 1f), fill: true),
            speedText = Label(panel, "Velocimetro", "0", 40, new Vector2(0f, 14f), Color.white),
            GearText = Label(panel, "Marcha", "N", 30, new Vector2(40f, -40f), Color.white, 40f),
            tachometerNeedle = NeedleImage(panel),
            barShiftGUI = BoostBar(canvas),
        };
        Label(panel, "Unidade", "km/h", 14, new Vector2(0f, -8f), new Color(0.8f, 0.82f, 0.86f));
        Label(panel, "RpmX1000", "rpm x1000", 11, new Vector2(0f, 40f), new Color(0.7f, 0.72f, 0.76f));
        return ui;
    }

    /// <summary>Moves a bike's own speed label ("####") just above the dial, where the dashboard reads as one.</summary>
    public static void PlaceSpeedLabel(BikeControl bike) =>
        bike.Velocidade.At(UiAnchor.Bottom, DialAt + new Vector2(0f, DialSize + 2f), new Vector2(DialSize, 40f)).fontSize = 30;

    // Marks every 500 rpm, numbered each 1000, red from 4500.
    private static void Ticks(RectTransform panel)
    {
        for (var rpm = 0; rpm <= 5000; rpm += 500)
        {
            var angle = rpm / 20f - 175f;
            var direction = new Vector2(MathF.Sin(angle * Mathf.Deg2Rad), MathF.Cos(angle * Mathf.Deg2Rad));
            var major = rpm % 1000 == 0;
            var tick = Ui.Image(panel, "Marca" + rpm, null, rpm >= 4500 ? Redline : Rim)
                .At(UiAnchor.Center, direction * TickRadius, new Vector2(major ? 4f : 2f, major ? 14f : 8f), new Vector2(0.5f, 0.5f));
            tick.raycastTarget = false;
            tick.rectTransform.localRotation = Quat.Euler(0f, 0f, -angle);
            if (major)
                Label(panel, "Numero" + rpm, (rpm / 1000).ToString(CultureInfo.InvariantCulture), 15, direction * (TickRadius - 20f),
                    rpm >= 4500 ? Redline : Rim);
        }
    }

    private static Image NeedleImage(RectTransform panel)
    {
        var needle = Ui.Image(panel, "Ponteiro", null, Needle)
            .At(UiAnchor.Center, Vector2.Zero, new Vector2(5f, TickRadius - 4f), new Vector2(0.5f, 0f));
        needle.raycastTarget = false;
        Ui.Image(panel, "Eixo", UiArt.Disc, Rim).At(UiAnchor.Center, Vector2.Zero, new Vector2(14f, 14f), new Vector2(0.5f, 0.5f))
            .raycastTarget = false;
        return needle;
    }

    private static Image BoostBar(Component canvas)
    {
        var holder = Ui.Object(canvas, "Nitro").At(UiAnchor.Bottom, DialAt - new Vector2(0f, 28f), new Vector2(DialSize, 24f));
        Label(holder, "NitroTexto", "NITRO", 13, new Vector2(-75f, 0f), new Color(0.6f, 0.85f, 1f), 48f);
        return Bar(holder, "BarraNitro", new Vector2(24f, 0f), new Vector2(140f, 10f), new Color(0.25f, 0.75f, 1f, 1f), fill: false);
    }

    // A bar on a dark back; the boost bar shrinks by its x scale about its left end, the rpm bar by its fill.
    private static Image Bar(RectTransform parent, string name, Vector2 at, Vector2 size, Color color, bool fill)
    {
        Ui.Image(parent, name + "Fundo", null, BarBack).At(UiAnchor.Center, at, size + new Vector2(4f, 4f), new Vector2(0.5f, 0.5f))
            .raycastTarget = false;
        var bar = Ui.Image(parent, name, null, color).At(UiAnchor.Center, at - new Vector2(size.X / 2f, 0f), size, new Vector2(0f, 0.5f));
        bar.raycastTarget = false;
        if (fill)
        {
            bar.type = ImageType.Filled;
            bar.fillMethod = FillMethod.Horizontal;
            bar.fillAmount = 0f;
        }
        return bar;
    }

    private static Text Label(RectTransform parent, string name, string text, int size, Vector2 at, Color color, float width = 140f)
    {
        var label = Ui.Text(parent, name, text, size, TextAnchor.MiddleCenter, color)
            .At(UiAnchor.Center, at, new Vector2(width, size + 10f), new Vector2(0.5f, 0.5f));
        label.raycastTarget = false;
        return label;
    }
}
