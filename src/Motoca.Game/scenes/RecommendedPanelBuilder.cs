/*
 * Builds the recommended-games panel once, hidden, and returns the handles needed to open it and
 * change its texts. The RecommendedGames component sits on the cover, and AddSlot fills its
 * picture and address lists slot by slot, so one index identifies a slot throughout. Opening goes
 * through RecommendedPanel.Open, while the close button only hides the cover and keeps its state
 * for the next opening.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The recommended-games panel: four slots that show the downloaded pictures and open their links, a loading note
/// while downloads run, the other-game button that pays a reward, and a close button. Its addresses come from
/// <see cref="Enderecos"/>.
/// </summary>
public static class RecommendedPanelBuilder
{
    public const string PanelName = "Jogos recomendados";
    public const int Slots = 4;
    public const string OtherGamePackage = "br.com.motoca.grau";
    private static readonly Vector2 SlotSize = new(256f, 144f);

    public static RecommendedPanel Build(Component canvas)
    {
        var cover = Ui.Panel(canvas, PanelName, new Color(0f, 0f, 0f, 0.45f));
        var box = EconomyUi.Painel(cover, "Quadro", SettingsPanelBuilder.Opaque, UiAnchor.Center, Vector2.Zero, new Vector2(1160f, 420f));
        var title = EconomyUi.Rotulo(box, "Titulo", "Outros jogos", 34, UiAnchor.Top, new Vector2(0f, -16f), new Vector2(700f, 50f),
            TextAnchor.MiddleCenter, bold: true);
        // The panel starts hidden, so its downloads begin when the player first opens it.
        var games = cover.gameObject.AddComponent<RecommendedGames>();
        games.gameLinks = Enderecos.ListaDeJogos;
        games.Loading = EconomyUi.Rotulo(box, "Carregando", LoadMenuScene.Caption, 22, UiAnchor.Top, new Vector2(0f, -62f), new Vector2(500f, 30f),
            TextAnchor.MiddleCenter, EconomyUi.Ouro).gameObject;
        for (var i = 0; i < Slots; i++) AddSlot(box, games, i);

        var other = Ui.Object(box, "Outro jogo").gameObject.AddComponent<outrojogos>();
        other.link = Enderecos.LojaWeb + MenuTools.StorePagePath + "?id=" + OtherGamePackage;
        var button = EconomyUi.Botao(box, "Botao outro jogo", "Conheça outro jogo: ganhe R$ 13.000 e 100 diamantes", EconomyUi.Verde,
            other.linkSend, UiAnchor.Bottom, new Vector2(0f, 24f), new Vector2(760f, 56f), 22);
        EconomyUi.Botao(box, "Fechar jogos", "X", EconomyUi.Vermelho, () => cover.gameObject.SetActive(false),
            UiAnchor.TopRight, new Vector2(-10f, -10f), new Vector2(48f, 48f), 24);
        // Taken from the button's own child text, so callers can change the caption without
        // searching the tree.
        var caption = button.GetComponentInChildren<Text>();
        cover.gameObject.SetActive(false);
        return new RecommendedPanel(cover.gameObject, games, other, title, caption);
    }

    private static void AddSlot(Component box, RecommendedGames games, int index)
    {
        // Centre of the first slot, with the row centred in the box: four slots of 256 and three
        // gaps of 20 make 1084, so the centres fall at -414, -138, 138 and 414.
        var left = -(Slots * SlotSize.X + (Slots - 1) * 20f) / 2f + SlotSize.X / 2f;
        // The index is a parameter, so each click handler keeps its own value; a handler written
        // directly in the for loop would share the loop variable and see its final value.
        var frame = Ui.Button(box, "Jogo " + (index + 1), "", () => games.LoadAd(index))
            .At(UiAnchor.Center, new Vector2(left + index * (SlotSize.X + 20f), 20f), SlotSize + new Vector2(8f, 8f));
        frame.GetComponent<Image>().color = new Color(1f, 1f, 1f, 0.12f);
        // The margin of 4 matches the 8 added to the frame size, leaving the picture exactly
        // SlotSize.
        var picture = Ui.Image(frame, "Imagem", null, Color.white).Stretch(4f, 4f, 4f, 4f);
        // Lets clicks pass through to the button beneath the picture.
        picture.raycastTarget = false;
        picture.gameObject.SetActive(false);
        // Both lists must grow together and in slot order, or pictures and addresses would stop
        // matching.
        games.targetSprite.Add(picture);
        games.ImagesURL.Add(Enderecos.ImagemDoJogo(index));
    }
}
