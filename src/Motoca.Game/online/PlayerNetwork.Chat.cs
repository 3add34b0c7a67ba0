using Motoca.Engine;
using Motoca.Net;
using Motoca.Net.Protocol;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>The chat: lines travel as a buffered call on the sender's rider; join and leave notices.</summary>
public sealed partial class PlayerNetwork
{
    /// <summary>The longest line the room service carries: the nickname, the colon and the typed text.</summary>
    public const int MaxLineLength = Limits.MaxTextLength;

    /// <summary>What the chat input takes, so a typed line always fits with the longest nickname.</summary>
    public const int MaxTypedLength = MaxLineLength - Limits.MaxNicknameLength - 1;

    public const string LineTooLong = "Mensagem longa demais: até {0} caracteres.";

    /// <summary>Sends "nickname:typed" to everyone (the sender too), then empties the input.</summary>
    public void EnviarMsg()
    {
        var input = Configuracoes_De_Cena_Online != null ? Configuracoes_De_Cena_Online.chatOnline?.menssagem_input : null;
        if (input == null)
        {
            Log.Error($"{name}/{nameof(PlayerNetwork)}: the scene has no chat input.");
            return;
        }
        var line = nomeJogador + ":" + input.text;
        if (line.Length > MaxLineLength)
        {
            // Kept in the input so the player can shorten it.
            AddLine(string.Format(LineTooLong, MaxLineLength - (nomeJogador?.Length ?? 0) - 1), scroll: true);
            return;
        }
        network_view.RPC("RecebeMsg", CallTarget.AllBuffered, line);
        input.text = "";
    }

    /// <summary>Shows a chat line, as typed, at the bottom of the chat.</summary>
    [NetworkCall]
    public void RecebeMsg(string line)
    {
        if (Configuracoes_De_Cena_Online == null)
        {
            var controller = GameObject.FindWithTag(Tags.GameController);
            Configuracoes_De_Cena_Online = controller ? controller.GetComponent<ConfiguracoesDeCenaOnline>() : null;
        }
        AddLine(RichText.Literal(line), scroll: true);
    }

    // Only the local rider posts the notices, so each shows once however many riders are in the room.
    public override void OnPlayerEnteredRoom(Player player) => Notice(player, "<color=green>", "</color>: entrou na sala!");

    public override void OnPlayerLeftRoom(Player player) => Notice(player, "<color=red>", "</color>: Saiu da sala!");

    private void Notice(Player player, string open, string close)
    {
        if (Configuracoes_De_Cena_Online == null) return;
        ShowRoomLine();
        if (IsMine) AddLine(open + RichText.Literal(player.NickName) + close, scroll: false);
    }

    private void AddLine(string marked, bool scroll)
    {
        var chat = Configuracoes_De_Cena_Online != null ? Configuracoes_De_Cena_Online.chatOnline : null;
        if (chat?.template_menssagem == null || chat.ListaMenssagem == null)
        {
            Log.Error($"{name}/{nameof(PlayerNetwork)}: the scene's chat has no line template or list.");
            return;
        }
        var copy = Instantiate(chat.template_menssagem, chat.ListaMenssagem);
        copy.SetActive(true);
        var label = copy.GetComponentInChildren<Text>(true);
        if (label != null) label.text = marked;
        if (!scroll) return;
        var view = chat.ListaMenssagem.GetComponentInParent<ScrollRect>();
        if (view != null && view.verticalScrollbar != null) view.verticalScrollbar.value = 0f;
    }
}
