/*
 * Builds the layers that cover the lobby's rooms and wires them to the Lobby_Online component.
 * Each helper creates a panel on the shared canvas, stores panels, labels and input fields in the
 * lobby's fields, and passes the lobby's own methods as button handlers, so no login logic lives
 * here. MenuOnlineScene.Build calls it last, after the rooms and the bike line, because later
 * children of a canvas draw over earlier ones. The login panel is left visible; the waiting and
 * message panels are built and then hidden.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Net.Protocol;

namespace Motoca.Game;

/// <summary>
/// The panels over the lobby's rooms: the nickname login (shown at the start, with the first-nickname panel
/// inside it), the waiting panel while the connection is made, and the message panel with its close button.
/// </summary>
public static class LobbyPanelsBuilder
{
    public const string EnterCaption = "Entrar";
    public const string WaitingText = "Conectando…";
    public const string NoNickname = "(nenhum apelido salvo)";

    /// <summary>
    /// The order sets the stacking: login first, waiting over it, and the message last so that it
    /// can be read above both. With a null bike the message panel is still built, just without the
    /// shop hint.
    /// </summary>
    public static void Build(Canvas canvas, Lobby_Online lobby, MotoParaJogarOnline bike = null)
    {
        Login(canvas, lobby);
        Waiting(canvas, lobby);
        Message(canvas, lobby, bike);
    }

    private static void Login(Canvas canvas, Lobby_Online lobby)
    {
        var panel = Ui.Panel(canvas, "Painel_Login_Apelido", MenuOnlineScene.Fundo);
        lobby.Painel_Login_Apelido = panel.gameObject;
        EconomyUi.Rotulo(panel, "Titulo", "Jogar online", 40, UiAnchor.Top, new Vector2(0f, -40f), new Vector2(600f, 60f),
            TextAnchor.MiddleCenter, Color.white, bold: true);
        BackToMenuButton.Build(panel, UiAnchor.TopLeft, new Vector2(24f, -24f));
        var card = LobbyRoomsBuilder.Card(panel, "Apelido", "Seu apelido", new Vector2(340f, -140f), new Vector2(600f, 300f));
        lobby.ExibirApelidoTXT = EconomyUi.Rotulo(card, "ApelidoSalvo", NoNickname, 28, UiAnchor.TopLeft, new Vector2(20f, -60f),
            new Vector2(560f, 44f), TextAnchor.MiddleLeft, EconomyUi.Ouro, bold: true);
        // Nicknames are typed by players, so markup is switched off and a name containing tags
        // shows as written.
        lobby.ExibirApelidoTXT.supportRichText = false;
        EconomyUi.Botao(card, "EntrarComApelido", EnterCaption, EconomyUi.Verde, lobby.Login_EntrarComApelido, UiAnchor.TopLeft,
            new Vector2(20f, -116f), new Vector2(560f, 56f), 26);
        lobby.alterarApelidoTXT = LobbyRoomsBuilder.Field(card, "NovoApelido", "Novo apelido", new Vector2(20f, -200f), 360f,
            Limits.MaxNicknameLength);
        EconomyUi.Botao(card, "AlterarApelido", "Alterar apelido", EconomyUi.Cinza, lobby.AlterarApelido, UiAnchor.TopLeft,
            new Vector2(390f, -200f), new Vector2(190f, 50f), 20);
        FirstNickname(panel, lobby);
    }

    /// <summary>
    /// Sits inside the login panel, so hiding that panel hides this one too. The login card ends at
    /// y -440 (-140 less its height of 300) and this one starts at -460, leaving 20 units between
    /// them.
    /// </summary>
    private static void FirstNickname(Component parent, Lobby_Online lobby)
    {
        var panel = LobbyRoomsBuilder.Card(parent, "Painel_Login", "Escolha um apelido", new Vector2(340f, -460f), new Vector2(600f, 180f));
        // Replaces Card's nearly transparent fill (alpha 0.08) with an opaque one.
        panel.color = new Color(0.1f, 0.2f, 0.36f, 1f);
        lobby.Painel_Login = panel.gameObject;
        lobby.Apelido_TXT = LobbyRoomsBuilder.Field(panel, "Apelido_TXT", "Apelido", new Vector2(20f, -64f), 560f, Limits.MaxNicknameLength);
        EconomyUi.Botao(panel, "ConfirmarLogin", "Confirmar", EconomyUi.Verde, lobby.ConfirmarLogin, UiAnchor.TopLeft,
            new Vector2(20f, -124f), new Vector2(560f, 46f), 22);
        panel.gameObject.SetActive(false);
    }

    private static void Waiting(Canvas canvas, Lobby_Online lobby)
    {
        var panel = Ui.Panel(canvas, "Painel_Lobby", new Color(0f, 0f, 0f, 0.75f));
        EconomyUi.Rotulo(panel, "Conectando", WaitingText, 36, UiAnchor.Center, Vector2.Zero, new Vector2(600f, 60f),
            TextAnchor.MiddleCenter, Color.white, bold: true);
        lobby.Painel_Lobby = panel.gameObject;
        panel.gameObject.SetActive(false);
    }

    private static void Message(Canvas canvas, Lobby_Online lobby, MotoParaJogarOnline bike)
    {
        var shade = Ui.Panel(canvas, "Mensagem", new Color(0f, 0f, 0f, 0.6f));
        var box = EconomyUi.Painel(shade, "Caixa", new Color(0.12f, 0.14f, 0.2f, 0.98f), UiAnchor.Center, Vector2.Zero, new Vector2(640f, 320f));
        var panel = shade.gameObject.AddComponent<MensagemOnline>();
        panel.titulo = EconomyUi.Rotulo(box, "Titulo", "", 30, UiAnchor.Top, new Vector2(0f, -24f), new Vector2(600f, 44f),
            TextAnchor.MiddleCenter, EconomyUi.Laranja, bold: true);
        panel.msg = EconomyUi.Rotulo(box, "Texto", "", 24, UiAnchor.Top, new Vector2(0f, -80f), new Vector2(600f, 90f), TextAnchor.MiddleCenter);
        panel.msg.supportRichText = false;
        // The box is a child of the shade, so hiding the shade closes the whole message; the
        // object is kept, and the lobby can show it again through menssagem.
        EconomyUi.Botao(box, "Fechar", "OK", EconomyUi.Azul, () => shade.gameObject.SetActive(false), UiAnchor.Bottom,
            new Vector2(0f, 24f), new Vector2(200f, 50f), 24);
        lobby.menssagem = shade.gameObject;
        if (bike != null) BikeHint(box, panel, bike);
        shade.gameObject.SetActive(false);
    }

    public const string BikeHintText = "Escolha na Loja de motos: compre uma e toque em \"Usar\".";

    // Under the no-bike refusal: where a bike is chosen, and the way there.
    private static void BikeHint(Component box, MensagemOnline panel, MotoParaJogarOnline bike)
    {
        // Fits between the text and the button: the text ends at -170 (-80 less 90), this strip
        // runs from -176 to -236, and in a box 320 high the button's top is at -246. Making one of
        // them more than a few units taller causes an overlap.
        var hint = EconomyUi.Painel(box, "DicaDaMoto", new Color(1f, 1f, 1f, 0.06f), UiAnchor.Top, new Vector2(0f, -176f), new Vector2(600f, 60f));
        EconomyUi.Rotulo(hint, "Texto", BikeHintText, 19, UiAnchor.Left, new Vector2(12f, 0f), new Vector2(380f, 56f), TextAnchor.MiddleLeft,
            EconomyUi.Ouro);
        EconomyUi.Botao(hint, "IrParaLoja", "Loja de motos", EconomyUi.Verde, bike.AbrirLoja, UiAnchor.Right, new Vector2(-8f, 0f),
            new Vector2(190f, 46f), 20);
        // Hands over the message panel's own body text together with the hint, which starts hidden
        // and stays so until other code activates it.
        bike.mensagem = panel.msg;
        bike.dica = hint.gameObject;
        hint.gameObject.SetActive(false);
    }
}
