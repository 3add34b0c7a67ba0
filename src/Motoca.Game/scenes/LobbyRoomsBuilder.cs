/*
 * Lays out the three room cards of the online lobby and connects them to Lobby_Online: buttons
 * call its methods directly, while the input fields, panels, list content and entry template are
 * stored in its fields. The player limit is not kept here either; its label reads the lobby's
 * value back after each change. Card and Field are shared with LobbyPanelsBuilder, so a change to
 * their geometry moves the login panels as well.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Net.Protocol;

namespace Motoca.Game;

/// <summary>The lobby's rooms: creating one on the left, joining by name or at random and the room list on the right.</summary>
public static class LobbyRoomsBuilder
{
    /// <summary>
    /// Height of one list entry; the 44 high labels and the 42 high button placed in Entry have to
    /// fit inside it.
    /// </summary>
    public const float RowHeight = 54f;

    public static void Build(Canvas canvas, Lobby_Online lobby)
    {
        CreatePanel(canvas, lobby);
        JoinPanel(canvas, lobby);
        ListPanel(canvas, lobby);
    }

    private static void CreatePanel(Canvas canvas, Lobby_Online lobby)
    {
        var panel = Card(canvas, "Painel_Criar_Sala", "Criar sala", new Vector2(40f, -130f), new Vector2(520f, 250f));
        lobby.Painel_Criar_Sala = panel.gameObject;
        lobby.Criar_Sala_NomeDaSala = Field(panel, "NomeDaSalaCriar", "Nome da sala", new Vector2(20f, -64f), 480f, Limits.MaxRoomNameLength);
        EconomyUi.Rotulo(panel, "RotuloMax", "Máximo de jogadores:", 22, UiAnchor.TopLeft, new Vector2(20f, -126f), new Vector2(240f, 44f));
        var shown = EconomyUi.Rotulo(panel, "MaxJogadores", "", 24, UiAnchor.TopLeft, new Vector2(318f, -126f), new Vector2(120f, 44f),
            TextAnchor.MiddleCenter, bold: true);
        // Reads the value back from the lobby instead of keeping a count, so the label shows what
        // MaxJogadores actually stored. Zero stands for no limit: 0 gives "sem limite", 4 gives
        // "4".
        void Show() => shown.text = lobby.Max_Jogadores == 0 ? "sem limite" : lobby.Max_Jogadores.ToString();
        // Clamped so the requested count can't go negative: from 1 it asks for 0, and from 0 it
        // asks for 0 again. Show has to run after MaxJogadores, or the label would lag one press
        // behind.
        EconomyUi.Botao(panel, "MenosJogadores", "-", EconomyUi.Cinza, () => { lobby.MaxJogadores(Math.Max(0, lobby.Max_Jogadores - 1)); Show(); },
            UiAnchor.TopLeft, new Vector2(266f, -126f), new Vector2(48f, 44f));
        EconomyUi.Botao(panel, "MaisJogadores", "+", EconomyUi.Cinza, () => { lobby.MaxJogadores(lobby.Max_Jogadores + 1); Show(); },
            UiAnchor.TopLeft, new Vector2(442f, -126f), new Vector2(48f, 44f));
        // The label is created empty and the buttons refresh it only on a click, so a component on
        // the label gets the same closure to show the value without one.
        shown.gameObject.AddComponent<MostraValor>().show = Show;
        EconomyUi.Botao(panel, "Criar", "Criar sala", EconomyUi.Verde, lobby.CriarSala, UiAnchor.TopLeft, new Vector2(20f, -186f),
            new Vector2(480f, 50f), 24);
    }

    private static void JoinPanel(Canvas canvas, Lobby_Online lobby)
    {
        var panel = Card(canvas, "Painel_Entrar_na_Sala", "Entrar numa sala", new Vector2(40f, -400f), new Vector2(520f, 250f));
        lobby.Painel_Entrar_na_Sala = panel.gameObject;
        lobby.Entrar_Sala_NomeDaSala = Field(panel, "NomeDaSalaEntrar", "Nome da sala", new Vector2(20f, -64f), 480f, Limits.MaxRoomNameLength);
        EconomyUi.Botao(panel, "Entrar", "Entrar", EconomyUi.Azul, lobby.entrarNaSala, UiAnchor.TopLeft, new Vector2(20f, -126f),
            new Vector2(480f, 50f), 24);
        EconomyUi.Botao(panel, "Aleatoria", "Sala aleatória", EconomyUi.Laranja, lobby.OnJoinRandomRoomButtonClicked,
            UiAnchor.TopLeft, new Vector2(20f, -186f), new Vector2(480f, 50f), 24);
    }

    private static void ListPanel(Canvas canvas, Lobby_Online lobby)
    {
        var panel = Card(canvas, "Painel_SalasDisponivel", "Salas abertas", new Vector2(600f, -130f), new Vector2(640f, 520f));
        lobby.Painel_SalasDisponivel = panel.gameObject;
        lobby.nomeDaSalaBuscar = Field(panel, "Buscar", "Filtrar por nome", new Vector2(20f, -64f), 330f, Limits.MaxRoomNameLength);
        EconomyUi.Botao(panel, "Filtrar", "Filtrar", EconomyUi.Cinza, lobby.ConsultarLista, UiAnchor.TopLeft, new Vector2(360f, -64f),
            new Vector2(120f, 50f), 22);
        EconomyUi.Botao(panel, "VerLista", "Ver salas", EconomyUi.Azul, lobby.VerLista, UiAnchor.TopLeft, new Vector2(490f, -64f),
            new Vector2(130f, 50f), 22);
        // Fills the card below the filter row: starting at -126 and 374 high, it ends at -500,
        // which leaves a margin of 20 in the 520 high card.
        var view = Ui.ScrollView(panel, "ListaDeSalas", 6f).At(UiAnchor.TopLeft, new Vector2(20f, -126f), new Vector2(600f, 374f));
        view.GetComponent<Image>().color = new Color(0f, 0f, 0f, 0.25f);
        // Entries belong under the scrolling content, not under the view itself, so the content's
        // transform is what the lobby receives.
        lobby.ListaDeSalasDisponivel = view.content.transform;
        // Parented to the view and not to its content, so it stays centred and is not one of the
        // list's entries.
        var hint = EconomyUi.Rotulo(view, "Dica", DicaDaLista.Texto, 20, UiAnchor.Center, Vector2.Zero, new Vector2(560f, 60f),
            TextAnchor.MiddleCenter, new Color(1f, 1f, 1f, 0.7f));
        view.gameObject.AddComponent<DicaDaLista>().dica = hint.gameObject;
        lobby.template_salaDisponivel = Entry(canvas);
    }

    /// <summary>One room-list entry: the room's name, its players and a button that joins it; kept hidden for copying.</summary>
    private static GameObject Entry(Canvas canvas)
    {
        var row = Ui.Image(canvas, "SalaDisponivel", null, new Color(1f, 1f, 1f, 0.12f));
        row.rectTransform.sizeDelta = new Vector2(580f, RowHeight);
        var info = row.gameObject.AddComponent<SalaInformativo>();
        info.nomeDaSala = EconomyUi.Rotulo(row, "NomeDaSala", "", 22, UiAnchor.Left, new Vector2(16f, 0f), new Vector2(330f, 44f), bold: true);
        info.qtdJogadores = EconomyUi.Rotulo(row, "QtdJogadores", "", 22, UiAnchor.Left, new Vector2(350f, 0f), new Vector2(90f, 44f),
            TextAnchor.MiddleCenter, EconomyUi.Ouro);
        // Room names are typed by players, so markup in them is shown as plain characters.
        info.nomeDaSala.supportRichText = false;
        EconomyUi.Botao(row, "EntrarNaSala", "Entrar", EconomyUi.Verde, info.EntrarNaSala, UiAnchor.Right, new Vector2(-10f, 0f),
            new Vector2(120f, 42f), 20);
        // Hidden so that the template, which sits on the canvas outside the list, doesn't appear
        // as a room of its own.
        row.gameObject.SetActive(false);
        return row.gameObject;
    }

    /// <summary>
    /// Returns the image so that callers can parent their controls to it or change its colour. The
    /// title occupies y -12 to -52, so content has to start below that; the cards here begin theirs
    /// at -64.
    /// </summary>
    public static Image Card(Component parent, string name, string title, Vector2 position, Vector2 size)
    {
        var card = EconomyUi.Painel(parent, name, MenuOnlineScene.Cartao, UiAnchor.TopLeft, position, size);
        EconomyUi.Rotulo(card, "Titulo", title, 26, UiAnchor.TopLeft, new Vector2(20f, -12f), new Vector2(size.X - 40f, 40f), bold: true);
        return card;
    }

    /// <summary>
    /// The height is fixed at 50 to line up with the 50 high buttons placed beside some fields;
    /// place, width and length limit are left to the caller.
    /// </summary>
    public static InputField Field(Component parent, string name, string placeholder, Vector2 position, float width, int limit = 0)
    {
        var field = Ui.InputField(parent, name, placeholder, 22, limit).At(UiAnchor.TopLeft, position, new Vector2(width, 50f));
        return field;
    }
}
