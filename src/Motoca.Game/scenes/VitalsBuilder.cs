/*
 * Lays out a panel with two captioned bars and connects them to a new Controle. Bar builds the
 * caption, the track and the fill, but returns only the fill, the one part Controle is given. The
 * object passed to Build must carry a Canvas.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The health and food bars at the top left of the shared canvas, and the vitals component that fills them.</summary>
public static class VitalsBuilder
{
    public static Controle Build(GameObject hudCanvas)
    {
        var panel = Ui.Image(hudCanvas.GetComponent<Canvas>(), "Vitais", null, new Color(0f, 0f, 0f, 0.45f))
            .At(UiAnchor.TopLeft, new Vector2(16f, -16f), new Vector2(300f, 84f));
        panel.raycastTarget = false;
        var vitals = new GameObject("Controle").AddComponent<Controle>();
        // The two tops, -12 and -46, are 34 apart: a 26-high caption and a gap of 8.
        vitals.BarraVida = Bar(panel, "Vida", new Color(0.86f, 0.16f, 0.16f), -12f);
        vitals.BarraFome = Bar(panel, "Fome", new Color(0.95f, 0.6f, 0.1f), -46f);
        return vitals;
    }

    private static Image Bar(Image panel, string caption, Color color, float top)
    {
        var label = Ui.Text(panel, "Rotulo" + caption, caption, 18, TextAnchor.MiddleLeft, Color.white)
            .At(UiAnchor.TopLeft, new Vector2(12f, top), new Vector2(70f, 26f));
        label.fontStyle = FontStyle.Bold;
        label.raycastTarget = false;
        // The track is 20 high beside a 26-high caption, so 3 lower centres it.
        var back = Ui.Image(panel, "Fundo" + caption, null, new Color(1f, 1f, 1f, 0.18f))
            .At(UiAnchor.TopLeft, new Vector2(80f, top - 3f), new Vector2(204f, 20f));
        back.raycastTarget = false;
        var fill = Ui.Image(back, "Barra" + caption, null, color).Stretch(2f, 2f, 2f, 2f);
        // Filled mode shows a fraction of the picture without resizing it.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        return fill;
    }
}
