using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The online chat on the left of the screen: the lines in a scroll view, the input and a send button. It ends left
/// of the riding canvas's top row ("Resetar (G)"), which it would otherwise cover while the player rides.
/// </summary>
public static class OnlineChatBuilder
{
    public const string SendCaption = "Enviar";

    public sealed class Parts
    {
        public chatOnline chat;
        public Button send;
    }

    public static Parts Build(Canvas canvas)
    {
        var view = Ui.ScrollView(canvas, "Chat").At(UiAnchor.TopLeft, new Vector2(16f, -60f), new Vector2(370f, 220f));
        view.GetComponent<Image>().color = new Color(0f, 0f, 0f, 0.35f);
        var input = Ui.InputField(canvas, "MensagemInput", "Digite uma mensagem…", 20, PlayerNetwork.MaxTypedLength)
            .At(UiAnchor.TopLeft, new Vector2(16f, -288f), new Vector2(278f, 44f));
        var send = Ui.Button(canvas, "EnviarMensagem", SendCaption, null, 20)
            .At(UiAnchor.TopLeft, new Vector2(302f, -288f), new Vector2(84f, 44f));
        return new Parts
        {
            chat = new chatOnline { template_menssagem = LineTemplate(canvas), ListaMenssagem = view.content.transform, menssagem_input = input },
            send = send,
        };
    }

    /// <summary>One chat line, kept hidden outside the list; the chat copies it for every line.</summary>
    private static GameObject LineTemplate(Canvas canvas)
    {
        var line = Ui.Text(canvas, "LinhaDoChat", "", 20, TextAnchor.MiddleLeft, Color.white);
        line.rectTransform.sizeDelta = new Vector2(340f, 28f);
        line.gameObject.SetActive(false);
        return line.gameObject;
    }
}
