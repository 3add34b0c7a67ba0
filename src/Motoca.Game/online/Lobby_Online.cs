/*
 * Takes the player from nickname to match: button handlers start network requests, and callbacks
 * react to the outcome. Login connects with the saved nickname, or through ConfirmarLogin when
 * none is saved, and OnConnectedToMaster then closes the waiting and nickname panels. Creating or
 * joining a room ends in OnJoinedRoom, which loads the game scene, or in a failure callback that
 * fills the message panel. The nickname and the chosen bike are kept in Store, so login and
 * HasBike depend on its keys.
 */
using Motoca.Engine;
using Motoca.Net;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>
/// The online menu's lobby: the nickname login, the players-online count, the room list with its filter,
/// creating and joining rooms (by name, by list entry, at random) and the message panel for every failure.
/// Once in a room it loads "Game_Online" for the whole room. The room list is in the List part.
/// </summary>
public sealed partial class Lobby_Online : NetworkBehaviour
{
    public const string ErrorTitle = "Error!";
    public const string BikeTitle = "Error";
    /// <summary>
    /// MotoParaJogarOnline compares the panel's text with this constant to show its shop hint, so
    /// msg_info must display it unaltered.
    /// </summary>
    public const string NoBike = "escolha uma moto antes de entrar na partida!";
    public const string InvalidName = "Player Name is invalid.";
    public const string OnlineSuffix = " Online";
    public const int DefaultMaxPlayers = 5;
    public const int TopMaxPlayers = 15;
    /// <summary>
    /// Ten seconds, set only on rooms made by CriarSala; the room OnJoinRandomFailed creates does
    /// not set it.
    /// </summary>
    public const int PlayerTtlMs = 10000;

    public GameObject Painel_Login_Apelido;
    public InputField Apelido_TXT;
    public GameObject Painel_Lobby;
    public GameObject Painel_Login;
    public GameObject Painel_Criar_Sala;
    public GameObject Painel_Entrar_na_Sala;
    public InputField Criar_Sala_NomeDaSala;
    public InputField Entrar_Sala_NomeDaSala;
    public int Max_Jogadores;
    public GameObject Painel_SalasDisponivel;
    public Transform ListaDeSalasDisponivel;
    public GameObject template_salaDisponivel;
    public Dictionary<string, RoomInfo> cachedRoomList;
    public Dictionary<string, GameObject> roomListEntries;
    public GameObject menssagem;
    public InputField nomeDaSalaBuscar;
    public InputField alterarApelidoTXT;
    public Text ExibirApelidoTXT;
    public Text ExibirTotalJogadores;

    protected override void Awake()
    {
        Network.automaticallySyncScene = true;
        cachedRoomList = new Dictionary<string, RoomInfo>();
        roomListEntries = new Dictionary<string, GameObject>();
        Apelido_TXT.text = "Player " + FourDigits();
        Criar_Sala_NomeDaSala.text = "Sala " + FourDigits();
        Max_Jogadores = DefaultMaxPlayers;
        if (Store.HasKey(ChavesSalvas.Apelido)) ExibirApelidoTXT.text = Store.GetString(ChavesSalvas.Apelido);
    }

    /// <summary>
    /// Starts below any real count, so the first connected frame writes the label even when the
    /// count is 0.
    /// </summary>
    private int shownCount = -1;

    // The text is rebuilt only when the count changes, so a lobby frame allocates nothing.
    protected override void Update()
    {
        if (!Network.isConnected) return;
        var count = Network.countOfPlayersInRooms;
        if (count == shownCount && ExibirTotalJogadores.text.Length > 0) return;
        shownCount = count;
        ExibirTotalJogadores.text = count + OnlineSuffix;
    }

    public void Login_EntrarComApelido()
    {
        // The key's presence decides, not its content: an empty nickname saved by AlterarApelido
        // also skips the login panel.
        var saved = Store.HasKey(ChavesSalvas.Apelido);
        if (!saved)
        {
            Painel_Login.SetActive(true);
            return;
        }
        if (Network.isConnected)
        {
            // Already connected (after the back button): no connection notice will come to close the
            // waiting panel, so go straight back to the rooms.
            Painel_Lobby.SetActive(true);
            // Runs the callback by hand, since it is what hides both the waiting panel just shown
            // and the nickname panel.
            OnConnectedToMaster();
            return;
        }
        Network.nickName = Store.GetString(ChavesSalvas.Apelido);
        Network.ConnectUsingSettings();
        Painel_Lobby.SetActive(true);
    }

    public void ConfirmarLogin()
    {
        var nickname = Apelido_TXT.text;
        if (nickname == "")
        {
            Log.Error(InvalidName);
            return;
        }
        // The nickname is set before connecting, so the connection starts with it; storing it lets
        // the next login skip this panel.
        Network.nickName = nickname;
        Network.ConnectUsingSettings();
        Store.SetString(ChavesSalvas.Apelido, nickname);
        ExibirApelidoTXT.text = nickname;
        Painel_Lobby.SetActive(true);
    }

    /// <summary>Saves the new nickname (the empty one too); an open connection keeps the old one.</summary>
    public void AlterarApelido()
    {
        Store.SetString(ChavesSalvas.Apelido, alterarApelidoTXT.text);
        ExibirApelidoTXT.text = Store.GetString(ChavesSalvas.Apelido);
    }

    public void VerLista()
    {
        // Joining triggers OnJoinedLobby, which empties the list, so a repeated tap while in the
        // lobby must not join again.
        if (!Network.inLobby) Network.JoinLobby();
    }

    public void OnRoomListButtonClicked() => VerLista();

    public void OnBackButtonClicked()
    {
        // Only the lobby is left, not the connection, so the next login can find
        // Network.isConnected already true.
        if (Network.inLobby) Network.LeaveLobby();
        Painel_Login_Apelido.SetActive(true);
    }

    public void CriarSala()
    {
        if (!HasBike()) return;
        var roomName = Criar_Sala_NomeDaSala.text;
        if (roomName == "") roomName = "Room " + FourDigits();
        Network.CreateRoom(roomName, new RoomOptions
        {
            MaxPlayers = (byte)Max_Jogadores,
            PlayerTtl = PlayerTtlMs,
            IsVisible = true,
            IsOpen = true,
        });
    }

    public void entrarNaSala()
    {
        if (HasBike()) Network.JoinRoom(Entrar_Sala_NomeDaSala.text);
    }

    /// <summary>Any open room, without the bike check.</summary>
    public void OnJoinRandomRoomButtonClicked() => Network.JoinRandomRoom();

    public void OnLeaveGameButtonClicked() => Network.LeaveRoom(becomeInactive: true);

    /// <summary>
    /// Negative input falls back to 5 and large input is capped at 15: -1 gives 5, 0 stays 0, 8
    /// stays 8, 40 gives 15. The results fit the byte cast in CriarSala.
    /// </summary>
    public void MaxJogadores(int value) => Max_Jogadores = value < 0 ? DefaultMaxPlayers : Math.Min(value, TopMaxPlayers);

    /// <summary>
    /// There is one panel for all messages, so a new one replaces the text of the last.
    /// </summary>
    public void msg_info(string title, string text)
    {
        menssagem.SetActive(true);
        var panel = menssagem.GetComponent<MensagemOnline>();
        panel.titulo.text = title;
        panel.msg.text = text;
    }

    public override void OnConnectedToMaster()
    {
        Painel_Lobby.SetActive(false);
        Painel_Login_Apelido.SetActive(false);
    }

    public override void OnJoinedRoom()
    {
        Network.LoadLevel(SceneNames.GameOnline);
        Network.SetPlayerCustomProperties(new Dictionary<string, string>());
    }

    public override void OnCreateRoomFailed(short code, string message) => msg_info(ErrorTitle, message);

    public override void OnJoinRoomFailed(short code, string message) => msg_info(ErrorTitle, message);

    public override void OnJoinRandomFailed(short code, string message)
    {
        // The failure is shown, yet play goes on: a new room for 5 players is requested, whatever
        // Max_Jogadores holds. Success continues in OnJoinedRoom; a failed creation overwrites
        // this message.
        msg_info(ErrorTitle, message);
        Network.CreateRoom("Room " + FourDigits(), new RoomOptions { MaxPlayers = DefaultMaxPlayers, IsVisible = true, IsOpen = true });
    }

    public override void OnDisconnected(DisconnectCause cause)
    {
        // Back to the nickname panel, with the waiting panel closed, so a failed or dropped
        // connection can be retried.
        Painel_Login_Apelido.SetActive(true);
        Painel_Lobby.SetActive(false);
        msg_info(ErrorTitle, cause.ToString());
    }

    private bool HasBike()
    {
        // Only the key is checked, not whether the stored bike is in the catalogue. On refusal the
        // message is already shown, so callers just return.
        if (Store.HasKey(ChavesSalvas.carrosEscolhida)) return true;
        msg_info(BikeTitle, NoBike);
        return false;
    }

    private static int FourDigits() => GameRandom.Range(1000, 10000);
}
