/*
 * Builds the skins screen in one pass and wires its parts to each other. Build makes the stand,
 * the bike and the canvas first, then hands the SelectSkin on the grid, the AdManager and the
 * wallet to the helpers, whose buttons call them. Skins is the source of the cards: an entry's
 * position is the index that ties together its card, its lock, its price and the purchase call.
 * Diamond payments go through ComDiamantes, which reads the static DinheiroCarteira.dinheiro when
 * the button is tapped, so a wallet must exist by then.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The skins screen, "Skins": a bike on the stand and a grid of paint jobs. Each locked skin is covered by its
/// price and buy button; the whole grid stays under a cover until the player pays diamonds for this visit.
/// Short of money, a notice and the advert button appear. Bought skins can be tried on the bike on show.
/// </summary>
public static class SkinsScene
{
    public const string Name = SceneNames.Skins;
    /// <summary>
    /// Feeds the cover's texts, its balance check and its payment, so a new price changes them
    /// together.
    /// </summary>
    public const int CustoDaCapa = 10;
    public const int DiamantesNaTroca = 10;

    /// <summary>
    /// Order matters: BuildCards passes an entry's position on as the skin's index, so an entry put
    /// in the middle shifts the index of those after it. The grid has room for two rows of three; a
    /// seventh entry would start a third row at y = -432, in a panel only 440 high.
    /// </summary>
    public static readonly (string nome, Color cor, float preco)[] Skins =
    {
        ("Vermelho Fogo", new Color(0.85f, 0.1f, 0.08f), 2000f),
        ("Azul Elétrico", new Color(0.1f, 0.45f, 0.95f), 3000f),
        ("Verde Limão", new Color(0.55f, 0.9f, 0.15f), 4000f),
        ("Preto Fosco", new Color(0.08f, 0.08f, 0.09f), 6000f),
        ("Rosa Choque", new Color(0.95f, 0.2f, 0.6f), 8000f),
        ("Dourado", new Color(0.9f, 0.7f, 0.2f), 10000f),
    };

    public static void Register(GameRuntime runtime) => runtime.Scenes.Register(Name, Build);

    /// <summary>
    /// The steps run in order of need: the AdManager before the buttons that call it, SelectSkin
    /// before the cards that fill its lists, the cards before the cover laid on them, and the cover
    /// before the wallet that receives it.
    /// </summary>
    public static void Build(Scene scene)
    {
        ShowroomBuilder.Build("Showroom", new Vector3(1.6f, 1.75f, -4.2f), new Vector3(1.1f, 0.9f, 0f), EconomyUi.Diamante);
        // Index 1 is the second bike of the catalogue, so the catalogue needs at least two
        // entries.
        var bike = MotoTemplates.BuildVitrine(CatalogoDeMotos.Todas[1], 20f);
        bike.transform.position = ShowroomBuilder.BikeSpot;
        bike.transform.rotation = Quat.Euler(0f, ShopScene.DisplayYaw, 0f);

        var canvas = Ui.Canvas("Canvas das skins", sortingOrder: 10);
        var ads = new GameObject("AdManager").AddComponent<AdManager>();
        ads.aviso = EconomyUi.Aviso(canvas, UiAnchor.Top, EconomyUi.AvisoPosicao);
        var grid = EconomyUi.Painel(canvas, "Skins", EconomyUi.Escuro, UiAnchor.Right, new Vector2(-190f, -60f), new Vector2(560f, 440f));
        var screen = grid.gameObject.AddComponent<SelectSkin>();
        BuildCards(grid, screen, bike);
        var cover = BuildCover(grid, ads);
        var wallet = WalletPanelBuilder.Build(canvas, cover);
        BuildShortOfMoney(canvas, screen, ads);
        BuildTools(canvas, screen, wallet, ads);
        EconomyUi.Navegacao(canvas, Name);
    }

    /// <summary>
    /// Fills screen.skins and screen.custodointem side by side, one item each per pass, so the same
    /// index finds a skin's lock and its price in both.
    /// </summary>
    private static void BuildCards(Image grid, SelectSkin screen, GameObject bike)
    {
        EconomyUi.Rotulo(grid, "Titulo", "Skins", 30, UiAnchor.TopLeft, new Vector2(18f, -8f), new Vector2(300f, 44f), bold: true);
        for (var i = 0; i < Skins.Length; i++)
        {
            var (nome, cor, preco) = Skins[i];
            // Three columns, filled row by row: i = 4 gives column 1 and row 1, so x = 18 + 178 =
            // 196 and y = -60 - 186 = -246. The steps exceed the card's 166 × 174 by 12, which is
            // the gap between cards.
            var at = new Vector2(18f + i % 3 * 178f, -60f - i / 3 * 186f);
            var card = EconomyUi.Painel(grid, "Skin " + i, new Color(1f, 1f, 1f, 0.08f), UiAnchor.TopLeft, at, new Vector2(166f, 174f));
            var swatch = EconomyUi.Painel(card, "Cor", cor, UiAnchor.Top, new Vector2(0f, -10f), new Vector2(146f, 70f));
            swatch.raycastTarget = false;
            EconomyUi.Rotulo(card, "Nome", nome, 18, UiAnchor.Top, new Vector2(0f, -84f), new Vector2(160f, 26f), TextAnchor.MiddleCenter, bold: true);
            // Declared inside the loop, so each button's lambda keeps the colour of its own card.
            var paint = cor;
            EconomyUi.Botao(card, "Pintar", "Pintar", EconomyUi.Azul, () => Pintar(bike, paint), UiAnchor.Bottom,
                new Vector2(0f, 8f), new Vector2(140f, 36f), 20);
            screen.skins.Add(BuildLock(card, screen, i, preco));
            screen.custodointem.Add(preco);
        }
    }

    /// <summary>The cover of a locked skin: its price and the buy button.</summary>
    private static GameObject BuildLock(Image card, SelectSkin screen, int index, float price)
    {
        // The colour and the name stay in sight above the cover.
        var cover = Ui.Image(card, "Trava", null, new Color(0.05f, 0.05f, 0.07f, 0.92f)).Stretch(0f, 0f, 0f, 112f);
        // The cast drops fractions, while the list in SelectSkin keeps the float; whole prices
        // keep the label equal to the stored cost.
        EconomyUi.Rotulo(cover, "Preco", Moeda.Dinheiro((int)price), 18, UiAnchor.Top, new Vector2(0f, 2f), new Vector2(160f, 22f),
            TextAnchor.MiddleCenter, EconomyUi.Ouro, true);
        // Has the same anchor, offset and size as the card's Pintar button, which lies under this
        // cover while it is shown.
        EconomyUi.Botao(cover, "Comprar", "Comprar", EconomyUi.Verde, () => screen.saveSkin(index), UiAnchor.Bottom,
            new Vector2(0f, 8f), new Vector2(140f, 36f), 20);
        return cover.gameObject;
    }

    /// <summary>The diamond cover over the whole grid, lifted by <see cref="DinheiroCarteira.LiberarSkin"/> for this visit.</summary>
    private static GameObject BuildCover(Image grid, AdManager ads)
    {
        // Stretched with no insets, it hides the title as well as the cards.
        var cover = Ui.Image(grid, "btn_bloquarParaUsarSkins", null, new Color(0.03f, 0.03f, 0.05f, 0.93f)).Stretch();
        EconomyUi.Rotulo(cover, "Aviso", "Skins bloqueadas", 34, UiAnchor.Center, new Vector2(0f, 110f), new Vector2(520f, 50f),
            TextAnchor.MiddleCenter, Color.white, true);
        EconomyUi.Rotulo(cover, "Explicacao", $"Pague {CustoDaCapa} diamantes para ver e comprar as skins.", 20, UiAnchor.Center,
            new Vector2(0f, 62f), new Vector2(520f, 32f), TextAnchor.MiddleCenter, new Color(1f, 1f, 1f, 0.8f));
        // The wallet is looked up inside the lambda because Build creates it only after this
        // cover.
        EconomyUi.Botao(cover, "Liberar", $"Liberar ({CustoDaCapa} diamantes)", EconomyUi.Verde,
            () => ComDiamantes(ads, CustoDaCapa, () => DinheiroCarteira.dinheiro.LiberarSkin(CustoDaCapa)), UiAnchor.Center, new Vector2(0f, -10f), new Vector2(360f, 64f), 24);
        EconomyUi.Botao(cover, "Ganhar diamantes", "Ganhar diamantes (anúncio)", EconomyUi.Laranja, ads.WatchAd,
            UiAnchor.Center, new Vector2(0f, -90f), new Vector2(360f, 56f), 22);
        return cover.gameObject;
    }

    private static void BuildShortOfMoney(Canvas canvas, SelectSkin screen, AdManager ads)
    {
        var notice = EconomyUi.Painel(canvas, "SemDinheiro", EconomyUi.Vermelho, UiAnchor.Top, new Vector2(-200f, -140f), new Vector2(520f, 54f));
        notice.raycastTarget = false;
        EconomyUi.Rotulo(notice, "Texto", "Dinheiro insuficiente para esta skin!", 22, UiAnchor.Center, Vector2.Zero,
            new Vector2(500f, 50f), TextAnchor.MiddleCenter, Color.white, true).Pivot(new Vector2(0.5f, 0.5f));
        // Both the notice and the advert button start hidden; SelectSkin gets the references to
        // them.
        notice.gameObject.SetActive(false);
        screen.SemDinheiro = notice.gameObject;
        var button = EconomyUi.Botao(canvas, "buttoAds", "Assistir anúncio", EconomyUi.Laranja, ads.WatchAd,
            UiAnchor.Top, new Vector2(180f, -140f), new Vector2(230f, 54f), 22);
        button.gameObject.SetActive(false);
        screen.buttoAds = button.gameObject;
    }

    private static void BuildTools(Canvas canvas, SelectSkin screen, DinheiroCarteira wallet, AdManager ads)
    {
        // The label reckons ten of money per diamond, so 10 diamonds read as 100. The exchange
        // itself is done by trocadiamantes, so a change of rate has to be made in both places.
        EconomyUi.Botao(canvas, "Trocar diamantes", $"Trocar {DiamantesNaTroca} diamantes por {Moeda.Dinheiro(DiamantesNaTroca * 10)}",
            EconomyUi.Azul, () => ComDiamantes(ads, DiamantesNaTroca, () => wallet.trocadiamantes(DiamantesNaTroca)), UiAnchor.BottomLeft, new Vector2(20f, 84f), new Vector2(420f, 52f), 20);
        EconomyUi.Botao(canvas, "Redefinir skins", "Redefinir skins", EconomyUi.Vermelho, screen.DeletarSaveSkin,
            UiAnchor.BottomLeft, new Vector2(20f, 20f), new Vector2(260f, 52f), 20);
    }

    /// <summary>Runs a diamond payment; short of diamonds, the player is told how to get more instead of seeing nothing happen.</summary>
    private static void ComDiamantes(AdManager ads, int cost, Action pay)
    {
        // The check only decides whether the notice appears; pay is called in either case.
        if (!DinheiroCarteira.dinheiro.VerificarSeTemDiamantes(cost) && ads.aviso != null) ads.aviso.Mostrar(AvisoDeAnuncio.SemDiamantes);
        pay();
    }

    /// <summary>Tries a paint job on the bike on show (not saved: what a bought skin changes is the player's look).</summary>
    private static void Pintar(GameObject bike, Color color)
    {
        // Paint is recognised by the material's name ending in "-pintura"; a renderer with no
        // material compares as null and is passed over. The colour is set on the shared material,
        // so whatever else uses that material changes too.
        foreach (var renderer in bike.GetComponentsInChildren<MeshRenderer>())
            if (renderer.sharedMaterial?.name.EndsWith("-pintura", StringComparison.Ordinal) == true)
                renderer.sharedMaterial.color = color;
    }
}
