using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The pause panel of a game scene, on a canvas of its own above the game's: "Continuar", "Configurações" (the
/// settings panel), "Menu" (through <see cref="cena2"/>) and "Sair do jogo" (<see cref="FecharJogo"/>, kept
/// switched off so that Escape pauses here instead of quitting). One line per scene adds it.
/// </summary>
public static class PausePanelBuilder
{
    public const string CanvasName = "CanvasPausa";
    public const string PanelName = "Pausa";
    public const int SortingOrder = 40;

    /// <summary>
    /// The online game's panel: time runs on for everyone else, and "Menu" leaves the room (<see cref="Cena"/>)
    /// for the online menu.
    /// </summary>
    public static PausaDoJogo BuildOnline() => Build(false, menu =>
    {
        var leave = menu.gameObject.AddComponent<Cena>();
        menu.onClick.AddListener(() => leave.CenaCarregar(SceneNames.MenuOnline));
    });

    /// <summary>
    /// Builds it hidden; <paramref name="stopsTime"/> false leaves game time running (a shared game);
    /// <paramref name="menu"/> wires the "Menu" entry instead of <see cref="cena2"/>.
    /// </summary>
    public static PausaDoJogo Build(bool stopsTime = true, Action<Button> menu = null)
    {
        var canvas = Ui.Canvas(CanvasName, sortingOrder: SortingOrder);
        var pause = canvas.gameObject.AddComponent<PausaDoJogo>();
        pause.pararTempo = stopsTime;
        var cover = Ui.Panel(canvas, PanelName, new Color(0f, 0f, 0f, 0.55f));
        var box = EconomyUi.Painel(cover, "Quadro", EconomyUi.Escuro, UiAnchor.Center, Vector2.Zero, new Vector2(420f, 440f));
        EconomyUi.Rotulo(box, "Titulo", "Pausado", 40, UiAnchor.Top, new Vector2(0f, -18f), new Vector2(380f, 56f),
            TextAnchor.MiddleCenter, EconomyUi.Ouro, true);
        Entry(box, "Continuar", "Continuar", EconomyUi.Verde, pause.Continuar, 0);
        Entry(box, "Abrir configuracoes", "Configurações", EconomyUi.Azul, pause.AbrirConfiguracoes, 1);
        var back = Entry(box, "Voltar ao menu", "Menu", EconomyUi.Cinza, null, 2);
        if (menu is null) back.gameObject.AddComponent<cena2>().BotaoVoltarAoMenu = back;
        else menu(back);
        var quit = canvas.gameObject.AddComponent<FecharJogo>();
        quit.enabled = false;
        Entry(box, "Sair do jogo", "Sair do jogo", EconomyUi.Vermelho, quit.SairDoJogo, 3);

        pause.painel = cover.gameObject;
        pause.configuracoes = SettingsPanelBuilder.Build(canvas, RenderSettings.sun != null ? RenderSettings.sun.gameObject : null).panel;
        cover.gameObject.SetActive(false);
        return pause;
    }

    private static Button Entry(Component box, string name, string label, Color color, Action onClick, int row) =>
        EconomyUi.Botao(box, name, label, color, onClick, UiAnchor.Top, new Vector2(0f, -100f - row * 80f), new Vector2(320f, 64f));
}
