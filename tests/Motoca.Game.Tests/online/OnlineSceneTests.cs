/*
 * Checks what players find after joining "Game_Online" through a real server: who controls which
 * rider, where riders start and face, the room line, the name labels and the spawned bike. The
 * tests add players to the shared OnlineRoom, join them one after another, then wait with
 * RunUntil, because a change in one game reaches the other only after both have stepped and
 * packets have travelled. Code that touches a game's objects or its Network goes through that
 * player's Do, which runs it for that game. SpawnYaw is the exception: it is checked as plain
 * arithmetic, without players.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;
using Motoca.Online;

namespace Motoca.Game.Tests.online;

/// <summary>Joining "Game_Online": spawning, the owner's copy and the bike.</summary>
public sealed class OnlineSceneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test starts with its own
    /// server, cleared log and fresh store. It is not readonly because the test without a bike
    /// replaces it.
    /// </summary>
    private OnlineRoom room = new();

    public void Dispose() => room.Dispose();

    [Fact]
    public void EveryMember_LoadsTheGame_AndSeesEveryRider_TheOwnersCopyAloneHasControls()
    {
        var ana = room.Add("Ana");
        var bia = room.Add("Bia");
        room.JoinGame(ana);
        room.JoinGame(bia);
        room.RunUntil(() => ana.Riders.Length == 2 && bia.Riders.Length == 2, "both riders in both games");

        // Checked in both directions, so the rules hold for the one who created the room and for
        // the one who joined later.
        foreach (var (game, other) in new[] { (ana, bia), (bia, ana) })
        {
            var own = game.OwnRider;
            var copy = game.RiderOf(other.Nickname);
            Assert.Equal(SceneNames.GameOnline, game.Scene);
            Assert.True(own.scripts.All(s => s.enabled));
            Assert.True(own.Canvas_Jogador.activeSelf && own.Camera_Jogador.gameObject.activeSelf);
            Assert.False(own.canvas_nomeJogadorTXT.activeSelf);
            Assert.Equal(game.Nickname, own.nomeJogador);
            Assert.Same(own, game.Find<ConfiguracoesDeCenaOnline>().Jogador);
            Assert.DoesNotContain(copy.scripts, s => s.enabled);
            Assert.False(copy.Canvas_Jogador.activeSelf || copy.Camera_Jogador.gameObject.activeSelf);
            Assert.True(copy.canvas_nomeJogadorTXT.activeSelf);
        }
        // Bia joined second, so her line already counts two. Ana's was first written while she was
        // alone and has to be awaited. The 5 is JoinGame's default maxPlayers.
        Assert.Equal("Sala: Sala 1234  Jogadores: 2/5", bia.OwnRider.infoServidor.text);
        room.RunUntil(() => ana.OwnRider.infoServidor.text.EndsWith("2/5", StringComparison.Ordinal), "Ana's room line updated");
        // The log is shared by both games in the process, so one start per game makes two lines.
        Assert.Equal(2, Log.Lines.Count(l => l == ConfiguracoesDeCenaOnline.StartLogLine));
    }

    [Fact]
    public void TheChat_CoversNoneOfTheRidingButtons()
    {
        var ana = room.Add("Ana");
        room.JoinGame(ana);
        room.RunUntil(() => ana.FindAll<VehicleNetwork>().Length > 0, "Ana's bike");
        // The overlap is worked out inside one Do, since the object searches must look in Ana's
        // game.
        var clash = ana.Do(() =>
        {
            var chat = new[] { "Chat", "MensagemInput", "EnviarMensagem" }.Select(n => GameObject.Find(n).GetComponent<RectTransform>().GetScreenRect()).ToArray();
            // Inactive canvases and buttons are included, because Ana has not mounted her bike
            // here and hidden riding buttons must count too.
            var riding = GameObject.FindObjectsOfType<Canvas>(includeInactive: true).Where(c => c.name == MotoOnlineTemplate.CanvasName)
                .SelectMany(c => c.GetComponentsInChildren<Button>(includeInactive: true)).ToArray();
            // Without this an empty button list would let the overlap check pass with nothing
            // compared.
            Assert.NotEmpty(riding);
            return riding.Where(b => chat.Any(c => c.Overlaps(b.GetComponent<RectTransform>().GetScreenRect()))).Select(b => b.name).ToArray();
        });
        Assert.Empty(clash);
    }

    [Fact]
    public void TheRoomLine_StopsCountingAPlayerWhoLeft_OnceTheirKeptSlotRunsOut()
    {
        var ana = room.Add("Ana");
        var bia = room.Add("Bia");
        // The short slot time matters on Ana's call because she creates the room; Bia's join finds
        // it existing and passes no options.
        room.JoinGame(ana, playerTtl: 300);
        room.JoinGame(bia);
        room.RunUntil(() => ana.OwnRider.infoServidor.text.EndsWith("2/5", StringComparison.Ordinal), "Ana's line counts Bia");
        bia.Do(() => bia.FindAll<Button>().Single(b => b.name == "SairDaSala").onClick.Invoke());
        // Leaving happens in two stages: the notice appears first, while the slot may still be
        // kept, and the player count drops to 1 when the slot runs out.
        room.RunUntil(() => ana.ChatShown.Contains("Bia: Saiu da sala!"), "the leave notice");
        room.RunUntil(() => ana.Do(() => Network.currentRoom.PlayerCount) == 1, "Bia's slot gone");
        // Two more frames let Ana's line be rewritten from the new count.
        room.Step(2);
        Assert.Equal("Sala: Sala 1234  Jogadores: 1/5", ana.OwnRider.infoServidor.text);
    }

    [Fact]
    public void AnotherRidersNameLabel_StaysReadableAndInProportion_NearAndFar()
    {
        var ana = room.Add("Ana");
        var bia = room.Add("Bia");
        room.JoinGame(ana);
        room.JoinGame(bia);
        room.RunUntil(() => bia.RiderOf("Ana") != null, "Ana's rider on Bia's game");
        var label = bia.RiderOf("Ana").canvas_nomeJogadorTXT;
        float[] distances = [1.5f, 5f, 30f];
        // Copies of the real label, straight ahead of Bia's camera at each distance.
        var copies = bia.Do(() => distances.Select(_ => Component.Instantiate(label)).ToArray());
        // Placement is relative to the camera, which may move while frames run. The copies are
        // therefore placed, stepped, placed again and stepped once more before they are measured.
        void Place() => bia.Do(() =>
        {
            var eye = label.GetComponent<Canvas>().eventCamera.transform;
            for (var i = 0; i < copies.Length; i++) copies[i].transform.position = eye.position + eye.forward * distances[i];
        });
        Place();
        room.Step(2);
        Place();
        room.Step();

        var boxes = bia.Do(() => copies.Select(c => c.GetComponent<RectTransform>().GetScreenRect()).ToArray());
        // The distances differ twentyfold, 1.5 to 30 m, yet the height may only vary between 20
        // and 45 px, so a label of fixed world size would fail.
        for (var i = 0; i < distances.Length; i++)
        {
            var (w, h) = (boxes[i].width, boxes[i].height);
            Assert.True(h is >= 20f and <= 45f && w <= 260f, $"at {distances[i]} m the label is {w:0} x {h:0} px");
        }
    }

    [Fact]
    public void Riders_StartOnASpawnPoint_FacingTheirShareOfTheTurn()
    {
        var players = new[] { room.Add("Ana"), room.Add("Bia"), room.Add("Caio") };
        foreach (var p in players) room.JoinGame(p);
        // Player k of a room of N at the moment of joining faces 360 / N × k.
        var expected = new[] { 0f, 180f, 240f };
        // With k counted from 0: Ana 360 / 1 × 0 = 0, Bia 360 / 2 × 1 = 180, Caio 360 / 3 × 2 =
        // 240. Earlier riders keep their yaw when the room grows.
        for (var i = 0; i < players.Length; i++)
        {
            var own = players[i].OwnRider;
            var at = players[i].Position(own);
            // Height is left out of the comparison; only X and Z must lie within 0.3 m of a spawn
            // point.
            Assert.True(GameOnlineScene.SpawnPoints.Any(p => MathF.Abs(p.X - at.X) < 0.3f && MathF.Abs(p.Z - at.Z) < 0.3f), $"{players[i].Nickname} at {at}");
            Assert.Equal(expected[i], players[i].Do(() => own.transform.eulerAngles.Y), 2);
        }
    }

    [Fact]
    public void RidersWhoseDrawsAgree_StillStartApart_AndNeitherIsFlungAway()
    {
        var players = new[] { room.Add("Ana"), room.Add("Bia"), room.Add("Caio") };
        // The same sequence in every game: each draws the same spawn point.
        foreach (var p in players) p.Runtime.Random.InitState(5);
        // Start positions are taken as soon as each player is in the game, before later riders
        // arrive and could push them.
        var starts = new Vector3[players.Length];
        for (var i = 0; i < players.Length; i++)
        {
            room.JoinGame(players[i]);
            starts[i] = players[i].Position(players[i].OwnRider);
        }
        room.RunUntil(() => players.All(p => p.Riders.Length == players.Length), "every rider in every game");
        // 120 frames are two simulated seconds, enough for overlapping bodies to show up as a
        // rider thrown from its start.
        room.Step(120);

        for (var i = 0; i < players.Length; i++)
        {
            for (var j = i + 1; j < players.Length; j++)
                Assert.True(Vector3.Distance(starts[i], starts[j]) > 2f, $"{players[i].Nickname} and {players[j].Nickname} both at {starts[i]}");
            var now = players[i].Position(players[i].OwnRider);
            Assert.True(Vector3.Distance(now, starts[i]) < 1f, $"{players[i].Nickname} went from {starts[i]} to {now}");
        }
    }

    /// <summary>
    /// The yaw is 360 / count × number and is not wrapped: 360 / 4 × -1 stays -90 instead of
    /// becoming 270.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 180f)]
    [InlineData(4, -1, -90f)]
    [InlineData(1, 0, 0f)]
    [InlineData(3, 1, 120f)]
    public void SpawnYaw_IsAnEqualShareOfTheTurn(int count, int number, float yaw) =>
        Assert.Equal(yaw, ConfiguracoesDeCenaOnline.SpawnYaw(count, number), 4);

    [Fact]
    public void OneSpawnPoint_IsNotUsed_TheRiderStartsAtTheFallback()
    {
        var ana = room.Add("Ana");
        ana.Do(() =>
        {
            // A small scene with a single child under the GameController, at the origin, and a
            // fallback at (7, 9), so the rider's X and Z tell which of the two was used.
            ana.Runtime.Scenes.Register("Um ponto", _ =>
            {
                var go = new GameObject("GameController") { tag = Tags.GameController };
                new GameObject("Unico").transform.SetParent(go.transform, false);
                var fallback = new GameObject("Fallback");
                fallback.transform.position = new Vector3(7f, 0f, 9f);
                go.AddComponent<ConfiguracoesDeCenaOnline>().Local_ParaIniciar = fallback;
            });
        });
        room.JoinGame(ana);
        ana.Do(() => ana.Runtime.Scenes.LoadScene("Um ponto"));
        // Ana comes from "Game_Online", where she already had a rider, so the scene name is
        // awaited along with the rider.
        room.RunUntil(() => ana.Scene == "Um ponto" && ana.Riders.Length == 1 && ana.Riders[0].network_view.isMine, "rider in the one-point scene");
        var at = ana.Position(ana.Riders[0]);
        Assert.Equal((7f, 9f), (at.X, at.Z));
    }

    [Fact]
    public void TheOwnersRider_SpawnsTheChosenBikesNetworkTemplate_OnceBesideIt()
    {
        var ana = room.Add("Ana");
        var bia = room.Add("Bia");
        room.JoinGame(ana);
        room.JoinGame(bia);
        var bike = OnlineRoom.Bike + MotoTemplates.SufixoOnline;
        room.RunUntil(() => BikesOf(bia, "Ana").Length == 1 && BikesOf(ana, "Bia").Length == 1, "each bike on the other game");

        var own = ana.OwnRider;
        Assert.NotNull(own.minhaMoto);
        Assert.StartsWith(bike, own.minhaMoto.name);
        Assert.True(Log.Contains("carro nick" + OnlineRoom.Bike));
        // A second request must not create a second bike. Ten frames give a wrongly spawned one
        // time to reach Bia's game before the count.
        ana.Do(() => own.InstanciarMoto(Vector3.Zero));
        room.Step(10);
        Assert.Single(BikesOf(bia, "Ana"));
        // The reference to the bike is held by the owner's rider alone; the copy on Bia's game has
        // none.
        Assert.Null(bia.RiderOf("Ana").minhaMoto);
    }

    [Fact]
    public void WithoutAChosenBike_TheRiderWalksAlone()
    {
        // The old room goes first: its Dispose resets the network settings and the store, which
        // would wipe the new room's server address if done afterwards.
        room.Dispose();
        room = new OnlineRoom(chosenBike: false);
        var ana = room.Add("Ana");
        room.JoinGame(ana);
        // An absence cannot be awaited, so twenty frames give a bike the chance to appear.
        room.Step(20);
        Assert.Null(ana.OwnRider.minhaMoto);
        Assert.Empty(BikesOf(ana, "Ana"));
    }

    /// <summary>
    /// Finds bikes by owner nickname, so it works for the owner's own bike and for the copy in
    /// another game.
    /// </summary>
    private static NetworkView[] BikesOf(OnlinePlayer game, string owner) =>
        game.FindAll<NetworkView>()
            .Where(v => v.GetComponent<VehicleNetwork>() != null && v.ownerNickName == owner).ToArray();
}
