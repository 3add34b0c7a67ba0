/*
 * Runs several players' games against one room and compares the chat text each of them shows. Say
 * types into a player's own input and sends it, and the room then steps until the line has arrived
 * elsewhere. Lines travel as calls on the sender's rider, so tests first wait until the receiving
 * game has that rider. ChatShown holds the text as a player reads it, ChatLines the markup behind
 * it, and Said leaves out the join and leave notices.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;
using Motoca.Net;
using Motoca.Online;

namespace Motoca.Game.Tests.online;

/// <summary>The online chat: lines as buffered calls on the sender's rider, and the join and leave notices.</summary>
public sealed class ChatTests : IDisposable
{
    private readonly OnlineRoom room = new(chosenBike: false);

    public void Dispose() => room.Dispose();

    /// <summary>
    /// Runs inside the player's Do so that the static object lookup finds that player's scene and
    /// not another's.
    /// </summary>
    private static void Say(OnlinePlayer who, string typed) => who.Do(() =>
    {
        var config = GameObject.FindObjectOfType<ConfiguracoesDeCenaOnline>();
        config.chatOnline.menssagem_input.text = typed;
        config.EnviarMSg();
    });

    /// <summary>
    /// Filters by the wording of the notices, so a typed line containing the same words is dropped
    /// too; tests that type such text read ChatShown directly.
    /// </summary>
    private static string[] Said(OnlinePlayer game) => game.ChatShown.Where(l => !l.Contains(": entrou na sala!") && !l.Contains(": Saiu da sala!")).ToArray();

    [Fact]
    public void ThreePlayers_ReadTheSameLinesInOrder_ALateJoinerToo()
    {
        var ana = room.Add("Ana");
        var bia = room.Add("Bia");
        room.JoinGame(ana);
        room.JoinGame(bia);
        room.RunUntil(() => bia.RiderOf("Ana") != null && ana.RiderOf("Bia") != null, "both riders");
        Say(ana, "oi");
        // Waiting for each line to arrive before the next is sent fixes the order that all games
        // are compared against.
        room.RunUntil(() => Said(bia).Length == 1, "Ana's line on Bia's game");
        Say(bia, "Olá, tudo bem? Ação é coração");
        room.RunUntil(() => Said(ana).Length == 2, "Bia's line on Ana's game");
        // An empty message is still sent and shows as the bare prefix "Ana:".
        Say(ana, "");
        var lines = new[] { "Ana:oi", "Bia:Olá, tudo bem? Ação é coração", "Ana:" };
        room.RunUntil(() => Said(ana).Length == 3 && Said(bia).Length == 3, "three lines on both");

        var caio = room.Add("Caio");
        room.JoinGame(caio);
        // Caio joined after these lines were sent, so he can have them just because the calls are
        // buffered for late joiners.
        room.RunUntil(() => Said(caio).Length == 3, "the earlier lines on Caio's game");
        Say(caio, "cheguei");
        var all = lines.Append("Caio:cheguei").ToArray();
        room.RunUntil(() => room.Players.All(p => Said(p).Length == 4), "Caio's line everywhere");

        foreach (var p in room.Players) Assert.Equal(all, Said(p));
        // Sending clears the input, in contrast to a refused overlong line, which stays.
        Assert.Equal("", ana.Find<ConfiguracoesDeCenaOnline>().chatOnline.menssagem_input.text);
    }

    [Fact]
    public void JoinAndLeaveNotices_ShowOnce_EvenAfterEveryCopyHasShownALine()
    {
        var ana = room.Add("Ana");
        var bia = room.Add("Bia");
        room.JoinGame(ana);
        room.JoinGame(bia);
        room.RunUntil(() => ana.RiderOf("Bia") != null, "Bia's rider on Ana's game");
        // Both players speak first, so that the riders' copies have already handled a line when
        // Caio's notices arrive.
        Say(ana, "a");
        Say(bia, "b");
        room.RunUntil(() => Said(ana).Length == 2 && Said(bia).Length == 2, "both lines");

        var caio = room.Add("Caio");
        room.JoinGame(caio);
        room.RunUntil(() => ana.RiderOf("Caio") != null && bia.RiderOf("Caio") != null, "Caio's rider");
        // The extra steps give a second, unwanted copy of the notice time to appear before the
        // lines are counted.
        room.Step(10);
        caio.Do(() => caio.Find<Cena>().CenaCarregar(SceneNames.MenuOnline));
        room.RunUntil(() => ana.ChatShown.Contains("Caio: Saiu da sala!") && bia.ChatShown.Contains("Caio: Saiu da sala!"), "the leave notice");
        room.Step(10);

        foreach (var p in new[] { ana, bia })
        {
            Assert.Equal(1, p.ChatShown.Count(l => l == "Caio: entrou na sala!"));
            Assert.Equal(1, p.ChatShown.Count(l => l == "Caio: Saiu da sala!"));
        }
        Assert.Equal(1, ana.ChatShown.Count(l => l == "Bia: entrou na sala!"));
        // Compares the raw line, because the colour tag around the name is markup and does not
        // show up in ChatShown.
        Assert.Contains("<color=green>", ana.ChatLines.First(l => l.Contains("Caio")));
    }

    /// <summary>
    /// The first case imitates a join notice, tags included. It must appear literally behind
    /// "Ana:", so a player cannot pass typed text off as a coloured notice.
    /// </summary>
    [Theory]
    [InlineData("<color=green>Bia</color>: entrou na sala!")]
    [InlineData("<color=red>vermelho</color> <b>forte</b>")]
    public void TypedMarks_ShowAsTyped(string typed)
    {
        var ana = room.Add("Ana");
        var bia = room.Add("Bia");
        room.JoinGame(ana);
        room.JoinGame(bia);
        room.RunUntil(() => bia.RiderOf("Ana") != null, "Ana's rider on Bia's game");
        Say(ana, typed);
        room.RunUntil(() => bia.ChatShown.Any(l => l.StartsWith("Ana:", StringComparison.Ordinal)), "the line on Bia's game");
        Assert.Equal("Ana:" + typed, bia.ChatShown.Last());
    }

    [Fact]
    public void ANicknameWithMarks_ShowsAsTypedInTheNotice()
    {
        var ana = room.Add("Ana");
        var eve = room.Add("<color=green>X</color>");
        room.JoinGame(ana);
        room.JoinGame(eve);
        // Waits for exactly one line, so Ana's game must show Eve's notice and none for Ana
        // herself.
        room.RunUntil(() => ana.ChatShown.Length == 1, "the join notice");
        Assert.Equal("<color=green>X</color>: entrou na sala!", ana.ChatShown[0]);
    }

    [Fact]
    public void TheChatInput_TakesOnlyWhatTheServiceCarries_AndAnOverlongLineStaysToBeShortened()
    {
        var ana = room.Add("Ana");
        var bia = room.Add("Bia");
        room.JoinGame(ana);
        room.JoinGame(bia);
        room.RunUntil(() => bia.RiderOf("Ana") != null, "Ana's rider on Bia's game");
        var input = ana.Find<ConfiguracoesDeCenaOnline>().chatOnline.menssagem_input;

        Say(ana, new string('a', 2000));
        room.RunUntil(() => Said(bia).Length == 1, "the longest line");
        // The input's character limit cuts the 2000 characters down, and the prefix is added on
        // top of that length.
        Assert.Equal("Ana:" + new string('a', PlayerNetwork.MaxTypedLength), Said(bia)[0]);

        // A limit of 0 means unlimited, which lets a line past the input so that the check at
        // sending is reached.
        ana.Do(() => input.characterLimit = 0);
        // As long as a whole line may be, so the four characters of "Ana:" push it over the limit.
        var overlong = new string('b', PlayerNetwork.MaxLineLength);
        Say(ana, overlong);
        room.Step(20);
        Assert.Single(Said(bia));
        Assert.Equal(overlong, input.text);
        // The refusal names the room left for typing: the line limit minus the 4 characters of
        // "Ana:".
        Assert.Equal(string.Format(PlayerNetwork.LineTooLong, PlayerNetwork.MaxLineLength - 4), ana.ChatShown.Last());
    }

    [Fact]
    public void TheNameLabelCall_HidesTheLabelForOthers_AndForALateJoiner()
    {
        var ana = room.Add("Ana");
        var bia = room.Add("Bia");
        room.JoinGame(ana);
        room.JoinGame(bia);
        room.RunUntil(() => bia.RiderOf("Ana") != null, "Ana's rider on Bia's game");
        // Passes false for the label's visibility; the buffered target repeats the call for
        // players who join later, which Caio then checks.
        ana.Do(() => ana.OwnRider.network_view.RPC("StatusCanvasNomeJogador", CallTarget.OthersBuffered, false));
        room.RunUntil(() => !bia.RiderOf("Ana").canvas_nomeJogadorTXT.activeSelf, "the label hidden on Bia's game");
        var caio = room.Add("Caio");
        room.JoinGame(caio);
        room.RunUntil(() => caio.RiderOf("Ana") != null, "Ana's rider on Caio's game");
        room.Step(5);
        Assert.False(caio.RiderOf("Ana").canvas_nomeJogadorTXT.activeSelf);
        // The call goes to the others, so Ana's own label has to be off without it.
        Assert.False(ana.OwnRider.canvas_nomeJogadorTXT.activeSelf);
    }

    [Fact]
    public void ACallWithTheWrongArguments_IsDroppedWithALogLine()
    {
        var ana = room.Add("Ana");
        var bia = room.Add("Bia");
        room.JoinGame(ana);
        room.JoinGame(bia);
        room.RunUntil(() => bia.RiderOf("Ana") != null, "Ana's rider on Bia's game");
        Log.Clear();
        // Each call has one argument of the wrong type, a number for text and text for a bool. Bia
        // is the sole receiver, so two refusals are expected in all.
        ana.Do(() => ana.OwnRider.network_view.RPC("RecebeMsg", CallTarget.Others, 42));
        ana.Do(() => ana.OwnRider.network_view.RPC("StatusCanvasNomeJogador", CallTarget.Others, "sim"));
        room.RunUntil(() => Log.Lines.Count(l => l.Contains("[NetworkCall]")) == 2, "both calls refused");
        Assert.Empty(Said(bia));
        Assert.True(bia.RiderOf("Ana").canvas_nomeJogadorTXT.activeSelf);
    }

    [Fact]
    public void TypingInTheChat_DoesNotWalkTheRider()
    {
        var ana = room.Add("Ana");
        room.JoinGame(ana);
        var keys = new ScriptedInput();
        // Replaces the input source of Ana's runtime alone, so the test decides which keys are
        // held.
        ana.Runtime.Input.Source = keys;
        var input = ana.Find<ConfiguracoesDeCenaOnline>().chatOnline.menssagem_input;
        // Lets movement from spawning die down, which would otherwise count as walking.
        room.Step(30);
        var before = ana.Position(ana.OwnRider);
        ana.Do(input.ActivateInputField);
        // W stays held to the end, so giving up the field's focus is the one change that lets the
        // rider walk. The two limits, under 0.05 and over 0.5, lie far apart to keep jitter from
        // deciding the result.
        keys.Hold(KeyCode.W);
        room.Step(40);
        Assert.True(Vector3.Distance(before, ana.Position(ana.OwnRider)) < 0.05f);
        ana.Do(input.DeactivateInputField);
        room.Step(40);
        Assert.True(Vector3.Distance(before, ana.Position(ana.OwnRider)) > 0.5f);
    }
}
