/*
 * Takes players through the online menu against a running server: logging in, listing, creating
 * and joining rooms, and being refused or dropped. LoggedIn brings a player to the connected
 * state, and Listing goes on to open the room list, which Entries needs. Actions and network
 * queries run inside a player's Do, because Network is static and must refer to that player's
 * connection. Results arrive over later steps, so tests wait with RunUntil before asserting. The
 * store holds the nickname and chosen bike that these games read.
 */
using System.Text.RegularExpressions;
using Motoca.Engine;
using Motoca.Game;
using Motoca.Net;
using Motoca.Online;

namespace Motoca.Game.Tests.online;

/// <summary>"Menu_online": the login panels, the room list, creating and joining rooms and every failure text.</summary>
public sealed class LobbyTests : IDisposable
{
    private readonly OnlineRoom room = new();

    public void Dispose() => room.Dispose();

    private static Lobby_Online LobbyOf(OnlinePlayer p) => p.Find<Lobby_Online>();

    private OnlinePlayer LoggedIn(string nickname)
    {
        var p = room.Add(nickname, SceneNames.MenuOnline);
        // The lobby must have started before its fields are set, since starting fills in a
        // proposed nickname.
        room.Step();
        var lobby = LobbyOf(p);
        p.Do(() =>
        {
            lobby.Apelido_TXT.text = nickname;
            lobby.ConfirmarLogin();
        });
        // Painel_Lobby is shown while connecting and goes off afterwards. It is also off before
        // the login, hence the additional check for a connection.
        room.RunUntil(() => p.Do(() => Network.isConnected) && !lobby.Painel_Lobby.activeSelf, nickname + " logged in");
        return p;
    }

    private OnlinePlayer Listing(string nickname)
    {
        var p = LoggedIn(nickname);
        p.Do(() => LobbyOf(p).VerLista());
        // Room updates reach a player who is in the network lobby, so being connected is not
        // enough for Entries.
        room.RunUntil(() => p.Do(() => Network.inLobby), nickname + " in the lobby");
        return p;
    }

    private static string[] Entries(OnlinePlayer p) => p.Do(() =>
    {
        var list = LobbyOf(p).ListaDeSalasDisponivel;
        // Children already destroyed or switched off can still be counted under the list, so they
        // are skipped. An entry reads as name and occupancy, such as "Sala 1234 1/3".
        return Enumerable.Range(0, list.childCount).Select(i => list.GetChild(i).gameObject)
            .Where(e => !e.isDestroyed && e.activeSelf)
            .Select(e => e.GetComponent<SalaInformativo>())
            .Select(s => s.nomeDaSala.text + " " + s.qtdJogadores.text).ToArray();
    });

    private static bool Hint(OnlinePlayer p) => p.Find<DicaDaLista>().dica.activeSelf;

    /// <summary>
    /// Title and text are read even while the panel is hidden, so callers compare the shown flag
    /// with them to rule out an old message.
    /// </summary>
    private static (bool shown, string title, string text) Message(OnlinePlayer p)
    {
        var lobby = LobbyOf(p);
        var panel = lobby.menssagem.GetComponent<MensagemOnline>();
        return (lobby.menssagem.activeSelf, panel.titulo.text, panel.msg.text);
    }

    private void Create(OnlinePlayer p, string name, int max = 5) => p.Do(() =>
    {
        var lobby = LobbyOf(p);
        lobby.Criar_Sala_NomeDaSala.text = name;
        // The maximum passes through the lobby's own range check, so an out of range number is not
        // what the room receives.
        lobby.MaxJogadores(max);
        lobby.CriarSala();
    });

    private void Join(OnlinePlayer p, string name) => p.Do(() =>
    {
        var lobby = LobbyOf(p);
        lobby.Entrar_Sala_NomeDaSala.text = name;
        lobby.entrarNaSala();
    });

    [Fact]
    public void TheLobby_SaysWhichBikeOnlinePlayRides_AndItsNoBikeRefusalLeadsToTheShop()
    {
        // The fixture starts with a chosen bike, which the other tests need to create rooms; it is
        // removed here to provoke the refusal.
        Store.DeleteKey(ChavesSalvas.carrosEscolhida);
        var bia = LoggedIn("Bia");
        var line = bia.Find<MotoParaJogarOnline>();
        room.Step();
        Assert.Equal(MotoParaJogarOnline.Nenhuma, line.rotulo.text);

        Create(bia, "Sala 2");
        room.Step();
        // The lobby's own refusal is titled "Error", while refusals from the service are titled
        // "Error!".
        Assert.Equal((true, "Error", Lobby_Online.NoBike), Message(bia));
        Assert.True(line.dica.activeInHierarchy);
        Assert.Contains("Loja de motos", line.dica.GetComponentsInChildren<Text>().Select(t => t.text));
        // Any other message keeps the hint away.
        bia.Do(() => LobbyOf(bia).msg_info(Lobby_Online.ErrorTitle, "Room full"));
        room.Step();
        Assert.False(line.dica.activeInHierarchy);

        Store.SetString(ChavesSalvas.carrosEscolhida, "Carcara");
        room.Step();
        // The store keeps the key "Carcara", but the label shows the bike's display name, and it
        // follows the change within one step.
        Assert.Equal(MotoParaJogarOnline.Escolhida + "Carcará 300", line.rotulo.text);

        bia.Do(() => GameObject.Find("EscolherMoto").GetComponent<Button>().onClick.Invoke());
        room.RunUntil(() => bia.Scene == SceneNames.Loja, "Bia in the bike shop");
    }

    [Fact]
    public void AFirstNickname_IsAskedFor_Checked_SavedAndUsedToConnect()
    {
        var ana = room.Add("?", SceneNames.MenuOnline);
        room.Step();
        var lobby = LobbyOf(ana);
        // The proposed names end in a number from 1000 to 9999, as the first digit may not be 0.
        Assert.Matches(new Regex("^Player [1-9][0-9]{3}$"), lobby.Apelido_TXT.text);
        Assert.Matches(new Regex("^Sala [1-9][0-9]{3}$"), lobby.Criar_Sala_NomeDaSala.text);
        Assert.Equal(5, lobby.Max_Jogadores);
        Assert.True(lobby.Painel_Login_Apelido.activeSelf);

        // With no saved nickname this opens the panel that asks for one and does not connect yet.
        ana.Do(lobby.Login_EntrarComApelido);
        Assert.True(lobby.Painel_Login.activeSelf);
        Assert.False(lobby.Painel_Lobby.activeSelf);
        // An empty name is refused before anything is saved, so the key must still be missing
        // afterwards.
        ana.Do(() => { lobby.Apelido_TXT.text = ""; lobby.ConfirmarLogin(); });
        Assert.True(Log.Contains("[error] " + Lobby_Online.InvalidName));
        Assert.False(lobby.Painel_Lobby.activeSelf);
        Assert.False(Store.HasKey(ChavesSalvas.Apelido));

        ana.Do(() => { lobby.Apelido_TXT.text = "Ana Maria"; lobby.ConfirmarLogin(); });
        Assert.True(lobby.Painel_Lobby.activeSelf);
        Assert.Equal(("Ana Maria", "Ana Maria"), (Store.GetString(ChavesSalvas.Apelido), lobby.ExibirApelidoTXT.text));
        room.RunUntil(() => !lobby.Painel_Lobby.activeSelf, "connected");
        Assert.False(lobby.Painel_Login_Apelido.activeSelf);
        Assert.Equal("Ana Maria", ana.Do(() => Network.nickName));
        room.Step(2);
        // The total counts players inside rooms, so it reads 0 although Ana herself is connected.
        Assert.Equal("0 Online", lobby.ExibirTotalJogadores.text);
    }

    [Fact]
    public void ASavedNickname_ConnectsAtOnce_AChangedOneWaitsForTheNextConnection_EvenWhenEmpty()
    {
        // Saved before the menu scene is loaded, because the lobby reads it when it starts.
        Store.SetString(ChavesSalvas.Apelido, "Bia");
        var bia = room.Add("?", SceneNames.MenuOnline);
        room.Step();
        var lobby = LobbyOf(bia);
        Assert.Equal("Bia", lobby.ExibirApelidoTXT.text);
        bia.Do(lobby.Login_EntrarComApelido);
        Assert.True(lobby.Painel_Lobby.activeSelf);
        room.RunUntil(() => !lobby.Painel_Lobby.activeSelf, "connected");
        Assert.Equal("Bia", bia.Do(() => Network.nickName));

        // Changing the nickname accepts an empty text, which the first login refuses. Store and
        // label change at once, while the live connection keeps "Bia".
        bia.Do(() => { lobby.alterarApelidoTXT.text = ""; lobby.AlterarApelido(); });
        Assert.Equal(("", ""), (Store.GetString(ChavesSalvas.Apelido), lobby.ExibirApelidoTXT.text));
        Assert.Equal("Bia", bia.Do(() => Network.nickName));

        // Back to the login while connected, and in again: straight back to the rooms.
        bia.Do(lobby.OnBackButtonClicked);
        Assert.True(lobby.Painel_Login_Apelido.activeSelf);
        bia.Do(lobby.Login_EntrarComApelido);
        Assert.False(lobby.Painel_Lobby.activeSelf || lobby.Painel_Login_Apelido.activeSelf);

        bia.Do(Network.Disconnect);
        room.RunUntil(() => lobby.Painel_Login_Apelido.activeSelf, "back at the login");
        Assert.Equal(("Error!", "ClientDisconnect"), (Message(bia).title, Message(bia).text));
        bia.Do(lobby.Login_EntrarComApelido);
        room.RunUntil(() => !lobby.Painel_Lobby.activeSelf, "connected again");
        // An empty saved nickname still counts as saved: login connects without asking and takes
        // the empty name over.
        Assert.Equal("", bia.Do(() => Network.nickName));
    }

    /// <summary>
    /// Too high is cut to 15, but a negative number falls back to the default of 5 and not to the
    /// nearest limit. Zero is accepted as it is.
    /// </summary>
    [Theory]
    [InlineData(-3, 5)]
    [InlineData(20, 15)]
    [InlineData(0, 0)]
    [InlineData(15, 15)]
    [InlineData(7, 7)]
    public void MaxJogadores_KeepsTheMaximumInRange(int asked, int kept)
    {
        var ana = room.Add("Ana", SceneNames.MenuOnline);
        room.Step();
        var lobby = LobbyOf(ana);
        lobby.MaxJogadores(asked);
        Assert.Equal(kept, lobby.Max_Jogadores);
    }

    [Fact]
    public void TheRoomList_FollowsRoomsAsTheyOpenFillCloseHideAndEmpty_AndFilters()
    {
        var ana = Listing("Ana");
        var bia = LoggedIn("Bia");
        var caio = LoggedIn("Caio");
        room.Step(2);
        // The hint shows for Bia, who has not opened the list, and is gone for Ana, who has.
        Assert.Equal((false, true), (Hint(ana), Hint(bia)));
        Create(bia, "Sala 1234", 3);
        room.RunUntil(() => Entries(ana).SequenceEqual(new[] { "Sala 1234 1/3" }), "the new room listed");
        // A maximum of 0 is passed on and listed literally, as "1/0".
        Create(caio, "Room 5678", 0);
        room.RunUntil(() => Entries(ana).Length == 2, "the second room listed");
        Assert.Equal(new[] { "Sala 1234 1/3", "Room 5678 1/0" }, Entries(ana));
        // Bia and Caio are counted and Ana is not: she is connected but sits in no room.
        room.RunUntil(() => LobbyOf(ana).ExibirTotalJogadores.text == "2 Online", "two players counted in rooms");

        // The filter matches part of a name and respects case: "ala" finds "Sala 1234", "sala"
        // finds nothing because of the capital S, and an empty filter shows all rooms. In the
        // pairs, null stands for no entries.
        foreach (var (filter, shown) in new[] { ("ala", "Sala 1234 1/3"), ("sala", null), ("", "both"), ("5678", "Room 5678 1/0") })
        {
            ana.Do(() => { LobbyOf(ana).nomeDaSalaBuscar.text = filter; LobbyOf(ana).ConsultarLista(); });
            var expected = shown switch { null => Array.Empty<string>(), "both" => new[] { "Sala 1234 1/3", "Room 5678 1/0" }, _ => new[] { shown } };
            Assert.Equal(expected, Entries(ana));
        }

        var dani = LoggedIn("Dani");
        Join(dani, "Sala 1234");
        room.RunUntil(() => Entries(ana).Contains("Sala 1234 2/3"), "the count updated");
        // An updated count has to change the existing entry and not add a second one.
        Assert.Equal(2, Entries(ana).Length);

        // Closed and hidden rooms both leave the list, even though players are still in them;
        // making a room visible again brings it back.
        caio.Do(() => Network.client.SetRoomFlags(open: false, visible: true));
        room.RunUntil(() => Entries(ana).SequenceEqual(new[] { "Sala 1234 2/3" }), "the closed room gone");
        bia.Do(() => Network.client.SetRoomFlags(open: true, visible: false));
        room.RunUntil(() => Entries(ana).Length == 0, "the hidden room gone");
        bia.Do(() => Network.client.SetRoomFlags(open: true, visible: true));
        room.RunUntil(() => Entries(ana).Length == 1, "the room shown again");
        // Leaving for good, not as inactive players, empties the room so that it disappears.
        foreach (var p in new[] { bia, dani }) p.Do(() => Network.LeaveRoom(becomeInactive: false));
        room.RunUntil(() => Entries(ana).Length == 0, "the emptied room gone");
    }

    [Fact]
    public void CreatingAndJoiningByNameEntryAndAtRandom_TakeEveryoneToTheGame()
    {
        var ana = LoggedIn("Ana");
        var bia = Listing("Bia");
        var caio = LoggedIn("Caio");
        // An empty room name makes the lobby generate one, "Room" followed by four digits.
        Create(ana, "");
        room.RunUntil(() => ana.InGame, "Ana in the game");
        var name = ana.Do(() => Network.currentRoom.Name);
        Assert.Matches(new Regex("^Room [1-9][0-9]{3}$"), name);

        room.RunUntil(() => Entries(bia).Length == 1, "the room listed for Bia");
        // Three ways in are covered: creating, clicking the list entry and a random join. Ana's is
        // the one open room, so all must end up under the same name.
        bia.Do(() => LobbyOf(bia).ListaDeSalasDisponivel.GetChild(0).GetComponent<SalaInformativo>().EntrarNaSala());
        caio.Do(LobbyOf(caio).OnJoinRandomRoomButtonClicked);
        room.RunUntil(() => bia.InGame && caio.InGame, "Bia and Caio in the game");
        Assert.Equal(new[] { name, name }, new[] { bia, caio }.Select(p => p.Do(() => Network.currentRoom.Name)));
        room.RunUntil(() => room.Players.All(p => p.Riders.Length == 3), "three riders everywhere");

        var dani = LoggedIn("Dani");
        // Spaces at either end must survive unchanged, since the name is what others type to join.
        Create(dani, "  Sala com espaços ");
        room.RunUntil(() => dani.InGame, "Dani in her room");
        Assert.Equal("  Sala com espaços ", dani.Do(() => Network.currentRoom.Name));
    }

    [Fact]
    public void EveryRefusal_ShowsTheServicesText()
    {
        var ana = LoggedIn("Ana");
        var bia = LoggedIn("Bia");
        // A maximum of 1 is already used up by Ana, which makes the room full for Bia.
        Create(ana, "Cheia", 1);
        room.RunUntil(() => ana.InGame, "Ana in the game");

        foreach (var (act, text) in new (Action, string)[]
                 {
                     (() => Create(bia, "Cheia"), "Já existe uma sala com esse nome."),
                     (() => Join(bia, "Nenhuma"), "Essa sala não existe."),
                     (() => Join(bia, "Cheia"), "A sala está cheia."),
                 })
        {
            // Hides the previous message first; otherwise the wait below would be met by the old
            // one.
            bia.Do(() => LobbyOf(bia).menssagem.SetActive(false));
            act();
            room.RunUntil(() => Message(bia).shown, text);
            Assert.Equal((true, "Error!", text), Message(bia));
            Assert.Equal(SceneNames.MenuOnline, bia.Scene);
        }
    }

    [Fact]
    public void ARandomJoinWithNoOpenRoom_SaysSo_AndOpensANewRoom()
    {
        var ana = LoggedIn("Ana");
        ana.Do(LobbyOf(ana).OnJoinRandomRoomButtonClicked);
        // The message is read before the new room opens, because the change to the game scene
        // takes the lobby and its panel away.
        room.RunUntil(() => Message(ana).shown, "the refusal");
        Assert.Equal((true, "Error!", "Não há nenhuma sala aberta para entrar."), Message(ana));
        room.RunUntil(() => ana.InGame, "Ana in the new room");
        var created = ana.Do(() => Network.currentRoom);
        Assert.Matches(new Regex("^Room [1-9][0-9]{3}$"), created.Name);
        // No maximum was chosen, so the new room gets the lobby's default of 5.
        Assert.Equal(5, created.MaxPlayers);
    }

    [Fact]
    public void WithoutAChosenBike_CreatingAndJoiningAreRefusedHere_ButARandomJoinGoesAhead()
    {
        var ana = LoggedIn("Ana");
        Create(ana, "Sala 1");
        room.RunUntil(() => ana.InGame, "Ana in the game");
        // Removed after Ana has entered, so her room exists and just Bia is without a bike.
        Store.DeleteKey(ChavesSalvas.carrosEscolhida);
        var bia = Listing("Bia");
        room.RunUntil(() => Entries(bia).Length == 1, "the room listed");

        foreach (var act in new Action[]
                 {
                     () => Create(bia, "Sala 2"),
                     () => Join(bia, "Sala 1"),
                     () => bia.Do(() => LobbyOf(bia).ListaDeSalasDisponivel.GetChild(0).GetComponent<SalaInformativo>().EntrarNaSala()),
                 })
        {
            bia.Do(() => LobbyOf(bia).menssagem.SetActive(false));
            act();
            // Asserted without a step in between: the refusal comes from the lobby itself and
            // needs no answer from the server.
            Assert.Equal((true, "Error", "escolha uma moto antes de entrar na partida!"), Message(bia));
            // Gives a request that was sent despite the refusal time to put Bia in a room, which
            // the next line would catch.
            room.Step(10);
            Assert.False(bia.Do(() => Network.inRoom));
        }
        bia.Do(LobbyOf(bia).OnJoinRandomRoomButtonClicked);
        room.RunUntil(() => bia.InGame, "Bia in the game without a bike");
        // The random join skips the bike check, so the rider has to cope with having none.
        Assert.Null(bia.OwnRider.minhaMoto);
    }

    [Fact]
    public void ADroppedConnection_InTheGame_ReturnsToTheOnlineMenu_Disconnected()
    {
        var ana = LoggedIn("Ana");
        Create(ana, "Sala 1");
        room.RunUntil(() => ana.InGame, "Ana in the game");
        // Stopping the server drops the connection from outside, without the player having asked
        // to leave.
        room.Server.Dispose();
        room.RunUntil(() => ana.Scene == SceneNames.MenuOnline, "back at the online menu");
        // The online menu has just been loaded; these steps let its lobby start and settle on the
        // login panel.
        room.Step(5);
        var lobby = LobbyOf(ana);
        Assert.False(ana.Do(() => Network.isConnected));
        Assert.True(lobby.Painel_Login_Apelido.activeSelf);
        // The lobby was not loaded when the connection fell, so no cause is shown; a drop while in
        // the lobby does show one.
        Assert.False(lobby.menssagem.activeSelf);
    }

    [Fact]
    public void ADroppedConnection_InTheLobby_ShowsTheCause()
    {
        var ana = LoggedIn("Ana");
        room.Server.Dispose();
        room.RunUntil(() => Message(ana).shown, "the disconnection shown");
        // The text is the name of the cause's enum value, unlike the written sentences used for
        // room refusals.
        Assert.Equal((true, "Error!", nameof(DisconnectCause.ServerShutdown)), Message(ana));
        Assert.True(LobbyOf(ana).Painel_Login_Apelido.activeSelf);
    }

    [Fact]
    public void LeavingTheGame_ReturnsToTheOnlineMenu_TheOthersStay()
    {
        var ana = LoggedIn("Ana");
        var bia = LoggedIn("Bia");
        Create(ana, "Sala 1");
        room.RunUntil(() => ana.InGame, "Ana in the game");
        Join(bia, "Sala 1");
        room.RunUntil(() => bia.InGame, "Bia in the game");
        // Presses the real button in Bia's scene, found by object name, so its wiring is tested as
        // well as the leaving.
        bia.Do(() => bia.FindAll<Button>().Single(b => b.name == "SairDaSala").onClick.Invoke());
        room.RunUntil(() => bia.Scene == SceneNames.MenuOnline, "Bia back at the online menu");
        // Leaving ends the whole connection and not just the stay in the room, which is why the
        // login panel is back.
        Assert.False(bia.Do(() => Network.isConnected));
        Assert.True(LobbyOf(bia).Painel_Login_Apelido.activeSelf);
        // Extra steps let Bia's departure reach Ana, whose game must carry on and show the leave
        // notice.
        room.Step(10);
        Assert.True(ana.InGame);
        Assert.Contains("Bia: Saiu da sala!", ana.ChatShown);
    }
}
