using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The shop's offline-only variant (<see cref="LOJAof"/> with <see cref="Loja_Botaoof"/>), built in the shop scene
/// when there is no network: the same bikes, prices, arrows, wallet and adverts; a bike not bought shows its buy
/// button, a bought one its "Jogar" button, which chooses it and starts the offline game.
/// </summary>
public static class OfflineShopBuilder
{
    public static void Build(string sceneName)
    {
        var shop = new GameObject("LOJAof").AddComponent<LOJAof>();
        ShopScene.FillList(shop.carros, shop.valores);
        var canvas = Ui.Canvas("Canvas da loja", sortingOrder: 10);
        WalletPanelBuilder.Build(canvas);
        var ads = new GameObject("AdManager").AddComponent<AdManager>();
        ads.aviso = EconomyUi.Aviso(canvas, UiAnchor.Top, EconomyUi.AvisoPosicao);
        ads.avisoAoCarregar = AvisoDeAnuncio.SemDinheiro;
        var price = EconomyUi.Rotulo(canvas, "Preco", "", 46, UiAnchor.Bottom, new Vector2(0f, 150f), new Vector2(420f, 64f),
            TextAnchor.MiddleCenter, EconomyUi.Ouro, bold: true);
        Loja_Botaoof buy = null;
        var comprar = EconomyUi.Botao(canvas, "Comprar", "Comprar", EconomyUi.Verde, () => buy.comprar(),
            UiAnchor.Bottom, new Vector2(0f, 60f), new Vector2(300f, 72f), 32);
        buy = comprar.gameObject.AddComponent<Loja_Botaoof>();
        buy.valortxt = price;
        buy.adManagerSt = ads;
        var jogar = EconomyUi.Botao(canvas, "Jogar", "Jogar", EconomyUi.Azul, () => buy.Usar(),
            UiAnchor.Bottom, new Vector2(0f, 60f), new Vector2(300f, 72f), 32);
        jogar.gameObject.AddComponent<BotaoDaMotoComprada>();
        var look = canvas.gameObject.AddComponent<MotoCompradaNaVitrine>();
        look.comprada = () => shop.verificar(shop.carroAtual);
        look.preco.Add(price.gameObject);
        look.selo = ShopScene.BoughtSeal(canvas);
        ShopScene.BuildArrows(canvas, shop);
        ShopScene.BuildAdvertControls(canvas, ads);
        EconomyUi.Navegacao(canvas, sceneName);
    }
}
