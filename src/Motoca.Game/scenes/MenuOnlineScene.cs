using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The online menu, "Menu_online": the lobby's rooms (create on the left, join and the room list on the right),
/// with the nickname login over them until the connection is made, a waiting panel while it is made, and the
/// message panel on top. A button goes back to the main menu.
/// </summary>
public static class MenuOnlineScene
{
    public static readonly Color Fundo = new(0.07f, 0.12f, 0.22f);
    public static readonly Color Cartao = new(1f, 1f, 1f, 0.08f);

    public static void Register(GameRuntime runtime) => runtime.Scenes.Register(SceneNames.MenuOnline, Build);

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = Tags.MainCamera };
        camera.AddComponent<Camera>().backgroundColor = Fundo;
        var canvas = Ui.Canvas("CanvasLobby");
        Ui.Panel(canvas, "Fundo", Fundo);
        var lobby = canvas.gameObject.AddComponent<Lobby_Online>();
        Header(canvas, lobby);
        LobbyRoomsBuilder.Build(canvas, lobby);
        var bike = BikeLine(canvas);
        LobbyPanelsBuilder.Build(canvas, lobby, bike);
    }

    /// <summary>Under the rooms: the bike online play rides, or where to choose one, and a button to the shop.</summary>
    private static MotoParaJogarOnline BikeLine(Canvas canvas)
    {
        var line = canvas.gameObject.AddComponent<MotoParaJogarOnline>();
        line.rotulo = EconomyUi.Rotulo(canvas, "MotoOnline", "", 22, UiAnchor.BottomLeft, new Vector2(40f, 14f), new Vector2(860f, 50f),
            TextAnchor.MiddleLeft, EconomyUi.Ouro, bold: true);
        line.rotulo.supportRichText = false;
        EconomyUi.Botao(canvas, "EscolherMoto", "Escolher moto na loja", EconomyUi.Azul, line.AbrirLoja, UiAnchor.BottomRight,
            new Vector2(-40f, 14f), new Vector2(300f, 50f), 22);
        return line;
    }

    private static void Header(Canvas canvas, Lobby_Online lobby)
    {
        EconomyUi.Rotulo(canvas, "Titulo", "Jogar online", 40, UiAnchor.Top, new Vector2(0f, -40f), new Vector2(600f, 60f),
            TextAnchor.MiddleCenter, Color.white, bold: true);
        lobby.ExibirTotalJogadores = EconomyUi.Rotulo(canvas, "TotalJogadores", "", 24, UiAnchor.TopRight, new Vector2(-40f, -30f),
            new Vector2(260f, 40f), TextAnchor.MiddleRight, EconomyUi.Ouro, bold: true);
        EconomyUi.Botao(canvas, "TrocarApelido", "Trocar apelido", EconomyUi.Cinza, lobby.OnBackButtonClicked,
            UiAnchor.TopRight, new Vector2(-40f, -76f), new Vector2(200f, 44f), 20);
        var back = BackToMenuButton.Build(canvas, UiAnchor.TopLeft, new Vector2(24f, -24f));
        back.gameObject.AddComponent<VoltarComEsc>().voltar = back.BotaoVoltarAoMenu;
    }
}
