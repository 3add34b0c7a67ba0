using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The look shared by the shop, skins and bike selection screens: colours, buttons, labels, bars.</summary>
public static class EconomyUi
{
    public static readonly Color Verde = new(0.16f, 0.6f, 0.28f);
    public static readonly Color Azul = new(0.14f, 0.4f, 0.8f);
    public static readonly Color Laranja = new(0.93f, 0.5f, 0.1f);
    public static readonly Color Vermelho = new(0.78f, 0.16f, 0.14f);
    // Nearly opaque: signs and stripes of the world behind would otherwise show through and clash with the text.
    public static readonly Color Escuro = new(0.08f, 0.09f, 0.12f, 0.95f);
    public static readonly Color Cinza = new(0.32f, 0.34f, 0.4f);
    public static readonly Color Ouro = new(1f, 0.82f, 0.25f);
    public static readonly Color Diamante = new(0.35f, 0.9f, 1f);

    /// <summary>A coloured button with a white label.</summary>
    public static Button Botao(Component parent, string name, string label, Color color, Action onClick,
        Vector2 anchor, Vector2 position, Vector2 size, int fontSize = 26)
    {
        var button = Ui.Button(parent, name, label, onClick, fontSize).At(anchor, position, size);
        button.GetComponent<Image>().color = color;
        var text = button.GetComponentInChildren<Text>();
        text.color = Color.white;
        text.fontStyle = FontStyle.Bold;
        return button;
    }

    public static Text Rotulo(Component parent, string name, string text, int fontSize, Vector2 anchor, Vector2 position,
        Vector2 size, TextAnchor alignment = TextAnchor.MiddleLeft, Color? color = null, bool bold = false)
    {
        var label = Ui.Text(parent, name, text, fontSize, alignment, color ?? Color.white).At(anchor, position, size);
        label.raycastTarget = false;
        if (bold) label.fontStyle = FontStyle.Bold;
        return label;
    }

    public static Image Painel(Component parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size) =>
        Ui.Image(parent, name, null, color).At(anchor, position, size);

    /// <summary>A horizontal bar with a caption; returns the fill image.</summary>
    public static Image Barra(Component parent, string caption, Vector2 position, float width)
    {
        Rotulo(parent, "Legenda " + caption, caption, 18, UiAnchor.TopLeft, position, new Vector2(120f, 24f));
        var back = Painel(parent, "Barra " + caption, new Color(1f, 1f, 1f, 0.15f), UiAnchor.TopLeft,
            position + new Vector2(125f, -4f), new Vector2(width, 16f));
        back.raycastTarget = false;
        var fill = Ui.Image(back, "Nivel", null, Ouro).Stretch();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        return fill;
    }

    /// <summary>The round-trip buttons between the economy screens and the menu, top right under the banner.</summary>
    public static void Navegacao(Component canvas, string here)
    {
        var screens = new (string scene, string label)[]
        {
            (SceneNames.Loja, "Loja"), (SceneNames.Skins, "Skins"), (SceneNames.SelecionarMoto, "Motos"), (SceneNames.Menu, "Menu"),
        };
        var y = -20f;
        foreach (var (scene, label) in screens)
        {
            if (scene == here) continue;
            var target = scene;
            var button = Botao(canvas, "Ir para " + label, label, Cinza, () => SceneManager.LoadScene(target),
                UiAnchor.TopRight, new Vector2(-20f, y), new Vector2(150f, 48f), 22);
            if (scene == SceneNames.Menu) button.gameObject.AddComponent<VoltarComEsc>().voltar = button;
            y -= 58f;
        }
    }

    /// <summary>Where the advert notice stands: under the banner and below the wallet panel, clear of both.</summary>
    public static readonly Vector2 AvisoPosicao = new(0f, -146f);

    /// <summary>A short notice about adverts, hidden until the advert component has something to say.</summary>
    public static AvisoDeAnuncio Aviso(Component canvas, Vector2 anchor, Vector2 position)
    {
        var back = Painel(canvas, "Aviso do anuncio", Escuro, anchor, position, new Vector2(700f, 44f));
        back.raycastTarget = false;
        var text = Ui.Text(back, "Texto", "", 22, TextAnchor.MiddleCenter, Ouro).Stretch();
        text.fontStyle = FontStyle.Bold;
        text.raycastTarget = false;
        back.gameObject.SetActive(false);
        var aviso = canvas.gameObject.AddComponent<AvisoDeAnuncio>();
        aviso.texto = text;
        aviso.painel = back.gameObject;
        return aviso;
    }
}
