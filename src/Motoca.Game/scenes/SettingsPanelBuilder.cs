using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Builds the settings panel (<see cref="DropDownSettings"/>) on any canvas, hidden: the quality buttons (levels
/// 0 to 5; 0, 3 and 5 have names), the sound and shadow drop-downs and a close button. The menu and the game's
/// pause panel both open it.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string PanelName = "Configuracoes";
    public static readonly Color Opaque = new(0.08f, 0.09f, 0.12f, 0.97f);
    public static readonly string[] SoundOptions = ["Ligado", "Desligado"];
    public static readonly string[] ShadowOptions = ["Sombras suaves", "Sem sombras"];

    /// <summary>The panel on <paramref name="canvas"/>; <paramref name="sun"/> is the light whose shadows it switches.</summary>
    public static SettingsPanel Build(Component canvas, GameObject sun)
    {
        var cover = Ui.Panel(canvas, PanelName, new Color(0f, 0f, 0f, 0.45f));
        var box = EconomyUi.Painel(cover, "Quadro", Opaque, UiAnchor.Center, Vector2.Zero, new Vector2(720f, 380f));
        var title = EconomyUi.Rotulo(box, "Titulo", "Configurações", 34, UiAnchor.Top, new Vector2(0f, -16f), new Vector2(600f, 50f),
            TextAnchor.MiddleCenter, bold: true);
        var settings = cover.gameObject.AddComponent<DropDownSettings>();
        settings.DirectionalLight = sun;

        var quality = EconomyUi.Rotulo(box, "Rotulo Qualidade", "Qualidade gráfica", 24, UiAnchor.TopLeft, new Vector2(30f, -86f), new Vector2(300f, 36f));
        settings.qualityState = EconomyUi.Rotulo(box, "Nivel de qualidade", "", 24, UiAnchor.TopRight, new Vector2(-30f, -86f), new Vector2(200f, 36f),
            TextAnchor.MiddleRight, EconomyUi.Ouro, true);
        QualityButtons(box, settings);

        var sound = EconomyUi.Rotulo(box, "Rotulo Som", "Som", 24, UiAnchor.TopLeft, new Vector2(30f, -222f), new Vector2(300f, 50f));
        settings.Som = Ui.Dropdown(box, "Som", SoundOptions).At(UiAnchor.TopRight, new Vector2(-30f, -222f), new Vector2(320f, 50f));
        var shadow = EconomyUi.Rotulo(box, "Rotulo Sombra", "Sombras", 24, UiAnchor.TopLeft, new Vector2(30f, -292f), new Vector2(300f, 50f));
        settings.Sombra = Ui.Dropdown(box, "Sombra", ShadowOptions).At(UiAnchor.TopRight, new Vector2(-30f, -292f), new Vector2(320f, 50f));
        if (sun != null && sun.GetComponent<Light>() is { shadows: LightShadows.None }) settings.Sombra.SetValueWithoutNotify(1);

        FpsSwitch(box);
        var close = EconomyUi.Botao(box, "Fechar configuracoes", "X", EconomyUi.Vermelho, () => cover.gameObject.SetActive(false),
            UiAnchor.TopRight, new Vector2(-10f, -10f), new Vector2(48f, 48f), 24);
        cover.gameObject.SetActive(false);
        return new SettingsPanel(cover.gameObject, settings, title, quality, sound, shadow, close);
    }

    /// <summary>A small "FPS" button in the top-left corner that shows or hides the frame-rate counter: green while shown.</summary>
    private static void FpsSwitch(Component box)
    {
        Button button = null;
        button = EconomyUi.Botao(box, "Mostrar FPS", "FPS", Fps.visible ? EconomyUi.Verde : EconomyUi.Cinza, () =>
        {
            Fps.visible = !Fps.visible;
            button.GetComponent<Image>().color = Fps.visible ? EconomyUi.Verde : EconomyUi.Cinza;
        }, UiAnchor.TopLeft, new Vector2(10f, -10f), new Vector2(72f, 48f), 20);
    }

    /// <summary>One button per quality preset, its level shown as the button's caption (with the name where it has one).</summary>
    private static void QualityButtons(Component box, DropDownSettings settings)
    {
        var count = QualitySettings.names.Length;
        const float width = 104f, gap = 8f;
        var left = -(count * width + (count - 1) * gap) / 2f + width / 2f;
        for (var level = 0; level < count; level++)
        {
            var chosen = level;
            var caption = DropDownSettings.NomeDoNivel(level) ?? level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            EconomyUi.Botao(box, "Qualidade " + level, caption, EconomyUi.Azul, () => settings.SetQualityLevel(chosen),
                UiAnchor.Top, new Vector2(left + level * (width + gap), -136f), new Vector2(width, 60f), 22);
        }
    }
}
