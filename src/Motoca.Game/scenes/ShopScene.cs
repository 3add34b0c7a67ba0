using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The bike shop, "Loja": the bikes on a turning stand one at a time, paged with the arrows, the price, the buy
/// button (a rewarded advert pays when money is short), the use and play buttons of a bought bike, the wallet
/// and the banner.
/// </summary>
public static class ShopScene
{
    public const string Name = SceneNames.Loja;
    public const float DisplayYaw = 140f;

    public static void Register(GameRuntime runtime) => runtime.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        ShowroomBuilder.Build("Showroom", new Vector3(0f, 1.75f, -4.4f), new Vector3(0f, 0.95f, 0f), EconomyUi.Laranja);
        // Without a network there is no online play to choose a bike for: the offline-only shop stands in.
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            OfflineShopBuilder.Build(Name);
            return;
        }
        var shop = BuildShop();
        var canvas = Ui.Canvas("Canvas da loja", sortingOrder: 10);
        WalletPanelBuilder.Build(canvas);
        var ads = new GameObject("AdManager").AddComponent<AdManager>();
        ads.aviso = EconomyUi.Aviso(canvas, UiAnchor.Top, EconomyUi.AvisoPosicao);
        ads.avisoAoCarregar = AvisoDeAnuncio.SemDinheiro;
        var buy = BuildButtons(canvas, shop, ads);
        ads.Loja_Botaost = buy;
        BuildArrows(canvas, shop);
        BuildCard(canvas, shop);
        BuildAdvertControls(canvas, ads);
        EconomyUi.Navegacao(canvas, Name);
    }

    /// <summary>The shop with the display models of every bike as its list, kept under an inactive holder.</summary>
    private static LOJA BuildShop()
    {
        var shop = new GameObject("LOJA").AddComponent<LOJA>();
        FillList(shop.carros, shop.valores);
        return shop;
    }

    /// <summary>The display models of every bike, under an inactive holder, and their prices.</summary>
    internal static void FillList(List<GameObject> carros, List<int> valores)
    {
        var holder = new GameObject("Modelos da loja");
        holder.SetActive(false);
        foreach (var moto in CatalogoDeMotos.Todas)
        {
            var model = MotoTemplates.BuildVitrine(moto);
            model.transform.SetParent(holder.transform, false);
            model.transform.position = ShowroomBuilder.BikeSpot;
            model.transform.rotation = Quat.Euler(0f, DisplayYaw, 0f);
            carros.Add(model);
            valores.Add(moto.preco);
        }
    }

    private static Loja_Botao BuildButtons(Canvas canvas, LOJA shop, AdManager ads)
    {
        // A dark plate under the gold price: on the pale podium the price alone is hard to read.
        EconomyUi.Painel(canvas, "Fundo do preco", EconomyUi.Escuro, UiAnchor.Bottom, new Vector2(0f, 150f), new Vector2(340f, 60f))
            .raycastTarget = false;
        var price = EconomyUi.Rotulo(canvas, "Preco", "", 46, UiAnchor.Bottom, new Vector2(0f, 150f), new Vector2(420f, 64f),
            TextAnchor.MiddleCenter, EconomyUi.Ouro, bold: true);
        Loja_Botao buy = null;
        var usar = EconomyUi.Botao(canvas, "Usar", "Usar", EconomyUi.Azul, () =>
        {
            buy.Usar();
            shop.saveMotosID();
        }, UiAnchor.Bottom, new Vector2(0f, 60f), new Vector2(250f, 72f), 30);
        EconomyUi.Botao(usar, "Jogar", "Jogar", EconomyUi.Verde, () =>
        {
            shop.saveMotosID();
            buy.Usarof();
        }, UiAnchor.Right, new Vector2(280f, 0f), new Vector2(250f, 72f), 30);
        var comprar = EconomyUi.Botao(canvas, "Comprar", "Comprar", EconomyUi.Verde, () => buy.comprar(),
            UiAnchor.Bottom, new Vector2(0f, 60f), new Vector2(300f, 72f), 32);
        buy = comprar.gameObject.AddComponent<Loja_Botao>();
        buy.valortxt = price;
        buy.UsarButton = usar;
        buy.adManagerSt = ads;
        var look = canvas.gameObject.AddComponent<MotoCompradaNaVitrine>();
        look.comprada = () => shop.verificar(shop.carroAtual);
        look.preco.Add(price.gameObject);
        look.selo = BoughtSeal(canvas);
        look.aoComprar = buy.refresh;
        return buy;
    }

    /// <summary>The "Comprada" label where the price stands, hidden until the bike on show is bought.</summary>
    internal static GameObject BoughtSeal(Canvas canvas)
    {
        var seal = EconomyUi.Rotulo(canvas, "Comprada", MotoCompradaNaVitrine.Texto, 40, UiAnchor.Bottom, new Vector2(0f, 150f),
            new Vector2(420f, 64f), TextAnchor.MiddleCenter, EconomyUi.Diamante, bold: true).gameObject;
        seal.SetActive(false);
        return seal;
    }

    internal static void BuildArrows<T>(Canvas canvas, VitrineDeMotos<T> shop) where T : Behaviour, ILojaBotao
    {
        EconomyUi.Botao(canvas, "Anterior", "<", EconomyUi.Escuro, shop.Voltar, UiAnchor.Left, new Vector2(40f, 20f), new Vector2(90f, 110f), 56);
        EconomyUi.Botao(canvas, "Proxima", ">", EconomyUi.Escuro, shop.Proximo, UiAnchor.Right, new Vector2(-40f, 20f), new Vector2(90f, 110f), 56);
    }

    /// <summary>Name, description and bars of the bike on show, and the bike chosen to ride.</summary>
    public static FichaDaMoto BuildCard(Canvas canvas, LOJA shop = null, SelectMoto selection = null)
    {
        var card = EconomyUi.Painel(canvas, "Ficha", EconomyUi.Escuro, UiAnchor.BottomLeft, new Vector2(20f, 20f), new Vector2(400f, 236f));
        card.raycastTarget = false;
        var ficha = card.gameObject.AddComponent<FichaDaMoto>();
        ficha.loja = shop;
        ficha.selecao = selection;
        ficha.titulo = EconomyUi.Rotulo(card, "Nome", "", 32, UiAnchor.TopLeft, new Vector2(16f, -10f), new Vector2(370f, 44f), bold: true);
        ficha.descricao = EconomyUi.Rotulo(card, "Descricao", "", 17, UiAnchor.TopLeft, new Vector2(16f, -54f), new Vector2(370f, 48f),
            TextAnchor.UpperLeft, new Color(1f, 1f, 1f, 0.85f));
        ficha.potencia = EconomyUi.Barra(card, "Potência", new Vector2(16f, -108f), 240f);
        ficha.velocidade = EconomyUi.Barra(card, "Velocidade", new Vector2(16f, -136f), 240f);
        ficha.controle = EconomyUi.Barra(card, "Controle", new Vector2(16f, -164f), 240f);
        ficha.escolhida = EconomyUi.Rotulo(card, "Escolhida", "", 18, UiAnchor.TopLeft, new Vector2(16f, -198f), new Vector2(370f, 28f),
            color: EconomyUi.Diamante, bold: true);
        return ficha;
    }

    internal static void BuildAdvertControls(Canvas canvas, AdManager ads)
    {
        EconomyUi.Botao(canvas, "Ofertas", "Ofertas", EconomyUi.Laranja, ads.ShowInterstitial,
            UiAnchor.BottomRight, new Vector2(-20f, 80f), new Vector2(200f, 48f), 22);
        EconomyUi.Botao(canvas, "Ocultar banner", "Ocultar banner", EconomyUi.Cinza, ads.HideBanner,
            UiAnchor.BottomRight, new Vector2(-20f, 20f), new Vector2(200f, 48f), 20);
    }
}
