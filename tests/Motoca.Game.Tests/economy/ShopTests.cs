/*
 * Drives the bike shop through paging, buying, choosing and spawning, and checks the results in
 * the scene, the Store and the log. OpenShop builds a small scene with a wallet, shop, two buttons
 * and advert manager, and keeps references to them in fields that the tests then use. Store values
 * that the shop or wallet reads at start-up must be written before OpenShop. Loading wakes the
 * objects at once, but their start waits for the next world.Step, and several tests check the
 * state between the two.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.economy;

/// <summary>
/// xUnit creates a new instance for each test case, so every case gets its own world, and Dispose
/// resets the class-wide values behind it.
/// </summary>
public sealed class ShopTests : IDisposable
{
    private static readonly string[] Bikes = { "Tatu", "Carcara", "Relampago" };
    private static readonly int[] Prices = { 5000, 15000, 40000 };

    private readonly EconomyWorld world = new();
    private DinheiroCarteira wallet;
    private LOJA shop;
    private Loja_Botao buy;
    private AdManager ads;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Writes the balance even when it is 0, then loads the scene without stepping, so the caller
    /// decides when the first frame runs.
    /// </summary>
    private void OpenShop(int money = 0, string[] names = null, bool gameScene = false, bool online = false)
    {
        Store.SetInt("money", money);
        world.Load(_ =>
        {
            var canvas = Ui.Canvas();
            wallet = EconomyWorld.NewWallet(canvas);
            var holder = EconomyWorld.TemplateHolder();
            if (online) new GameObject("Configuracoes").AddComponent<ConfiguracoesDeCenaOnline>();
            shop = new GameObject("Loja").AddComponent<LOJA>();
            shop.transform.position = new Vector3(10f, 0f, 5f);
            shop.transform.rotation = Quat.Euler(0f, 90f, 0f);
            shop.CenaPrincipal = gameScene;
            var i = 0;
            // Templates stand 3 units apart along X, so the third is at (6, 0, -4), which lets a
            // test tell from its position which one a display copy came from.
            foreach (var name in names ?? Bikes)
                shop.carros.Add(EconomyWorld.Template(holder, name, new Vector3(i++ * 3f, 0f, -4f)));
            // Keeps prices and bikes the same length: two names get 5000 and 15000.
            shop.valores.AddRange(Prices.Take(shop.carros.Count));
            var usar = Ui.Button(canvas, "Usar", "Usar").At(UiAnchor.Bottom, new Vector2(200f, 80f), new Vector2(200f, 60f));
            var comprar = Ui.Button(canvas, "Comprar", "Comprar").At(UiAnchor.Bottom, new Vector2(-200f, 80f), new Vector2(200f, 60f));
            buy = comprar.gameObject.AddComponent<Loja_Botao>();
            // The listener is wired by hand here, so a click on the button reaches comprar only
            // through this line.
            comprar.onClick.AddListener(buy.comprar);
            buy.valortxt = Ui.Text(canvas, "Preco", "");
            buy.UsarButton = usar;
            ads = new GameObject("Anuncios").AddComponent<AdManager>();
            // The buy button and the advert manager refer to each other: a purchase short of money
            // asks for an advert, and the reward leads back to the purchase.
            ads.Loja_Botaost = buy;
            buy.adManagerSt = ads;
        });
    }

    private GameObject Shown => shop.carroatualobj;

    [Fact]
    public void Paging_StopsAtBothEnds_WithOneDisplayCopyAtATime()
    {
        OpenShop();
        world.Step();
        shop.Voltar();
        world.Step();
        Assert.Equal(0, shop.carroAtual);
        Assert.Equal("Tatu(Clone)", Shown.name);

        // Three moves from index 0 would pass the end of a three-bike list, so the last one must
        // be ignored.
        for (var i = 0; i < 3; i++) shop.Proximo();
        world.Step();
        Assert.Equal(2, shop.carroAtual);
        Assert.Equal("Relampago(Clone)", Shown.name);
        Assert.Equal(new Vector3(6f, 0f, -4f), Shown.transform.position);
        Assert.Single(EconomyWorld.Roots("Relampago(Clone)"));
        Assert.Empty(EconomyWorld.Roots("Tatu(Clone)"));
        Assert.Equal(Moeda.Dinheiro(40000), buy.valortxt.text);
    }

    [Fact]
    public void Buying_WithExactlyThePrice_LeavesZero_AndTheUseButtonWaitsForTheNextRefresh()
    {
        OpenShop(money: 5000);
        world.Step();
        Assert.Equal(Moeda.Dinheiro(5000), buy.valortxt.text);
        Assert.False(buy.UsarButton.gameObject.activeSelf);

        // 5000 - 5000 = 0, so a balance equal to the price must be enough.
        world.Click(buy);
        Assert.Equal(0, wallet.money);
        Assert.Equal(0, Store.GetInt("money"));
        Assert.Equal("ativo", Store.GetString("salvarcarros0"));
        Assert.Contains("comprei", Log.Lines);
        Assert.False(buy.gameObject.activeSelf);
        Assert.False(buy.UsarButton.gameObject.activeSelf);

        // Paging away and back refreshes the buttons without a frame step; only then does the
        // owned bike offer its use button.
        shop.Proximo();
        Assert.True(buy.gameObject.activeSelf);
        Assert.False(buy.UsarButton.gameObject.activeSelf);
        shop.Voltar();
        Assert.False(buy.gameObject.activeSelf);
        Assert.True(buy.UsarButton.gameObject.activeSelf);
    }

    [Fact]
    public void ShortOfMoney_TheRewardedAdvertPaysAndRetries_UntilThePurchaseGoesThrough()
    {
        OpenShop();
        world.Step();
        // Moves to the second bike, priced 15000, which one reward of 13000 can't cover but two
        // can.
        shop.Proximo();
        buy.comprar();
        // The first refusal comes before an advert has loaded, so it is logged and nothing is
        // shown.
        Assert.Equal(new[] { "sem dinheiro" }, Log.Lines.Where(l => l == "sem dinheiro"));
        Assert.False(ads.rewardedAd.isShowing);

        Assert.True(world.StepUntil(ads.rewardedAd.IsLoaded));
        buy.comprar();
        Assert.True(ads.rewardedAd.isShowing);
        Assert.True(world.StepUntil(() => wallet.money == 13000));
        Assert.Equal(100, wallet.diamantes);
        Assert.Equal((13000, 100), (Store.GetInt("money"), Store.GetInt("diamantes")));
        // Three refusals: the first try, the second try that opened the advert, and the automatic
        // retry, as 13000 is still below 15000.
        Assert.Equal(3, Log.Lines.Count(l => l == "sem dinheiro"));
        Assert.False(Store.HasKey("salvarcarros1"));

        // The advert is closed and another one loaded before the next try can show one.
        world.Click(GameObject.Find("Fechar anuncio").GetComponent<Button>());
        Assert.True(world.StepUntil(ads.rewardedAd.IsLoaded));
        buy.comprar();
        Assert.True(world.StepUntil(() => Store.HasKey("salvarcarros1")));
        // The second reward brings 13000 to 26000, and the retry after it takes 15000, leaving
        // 11000.
        Assert.Equal(26000 - 15000, wallet.money);
        Assert.Equal(200, wallet.diamantes);
        Assert.Contains("comprei", Log.Lines);
    }

    [Fact]
    public void GameScene_SpawnsEveryEntryNamedAfterTheChoice_AtTheShop_ThenTheDisplayCopy()
    {
        Store.SetString("carrosEscolhida", "Tatu");
        OpenShop(names: new[] { "Tatu_offline", "Carcara_offline", "Tatu_offline" }, gameScene: true);

        // There has been no step yet, so these copies come from waking alone: the stored "Tatu"
        // matches both entries called "Tatu_offline".
        var spawned = EconomyWorld.Roots("Tatu_offline(Clone)");
        Assert.Equal(2, spawned.Length);
        Assert.All(spawned, s => Assert.Equal(new Vector3(10f, 0f, 5f), s.transform.position));
        Assert.All(spawned, s => Assert.Equal(90f, s.transform.eulerAngles.Y, 3));
        Assert.Contains("moto:Tatu_offline", Log.Lines);

        world.Step();
        // Two bikes spawned at the shop plus the display copy, which has the same name but stands
        // at its template's position.
        Assert.Equal(3, EconomyWorld.Roots("Tatu_offline(Clone)").Length);
        Assert.Equal(new Vector3(0f, 0f, -4f), Shown.transform.position);
    }

    [Fact]
    public void GameScene_WithoutAMatchingChoice_SpawnsNothingOffline()
    {
        Store.SetString("carrosEscolhida", "Inexistente");
        OpenShop(names: new[] { "Tatu_offline", "Carcara_offline" }, gameScene: true);
        // Checked before any step, because the display copy made on the first frame would also be
        // named "Tatu_offline(Clone)".
        Assert.Empty(EconomyWorld.Roots("Tatu_offline(Clone)"));
        Assert.Empty(EconomyWorld.Roots("Carcara_offline(Clone)"));
    }

    [Fact]
    public void OnlineScene_SpawnsNoBikeOnCreation_ButStillTheDisplayCopyOfTheRememberedIndex()
    {
        Store.SetString("carrosEscolhida", "Tatu");
        Store.SetInt("IdMotoSelect", 1);
        OpenShop(names: new[] { "Tatu_offline", "Carcara_offline" }, gameScene: true, online: true);
        Assert.NotNull(shop.online);
        Assert.Empty(EconomyWorld.Roots("Tatu_offline(Clone)"));
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("moto:"));

        // The remembered index 1 picks the display copy, while the stored name "Tatu" has no
        // effect in this scene.
        world.Step();
        Assert.Equal("Carcara_offline(Clone)", Shown.name);
        Assert.Empty(EconomyWorld.Roots("Tatu_offline(Clone)"));
    }

    /// <summary>
    /// With three bikes the valid indexes are 0 to 2, so both 7 and -1 fall back to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    public void Start_ShowsTheRememberedBikeFirst_OrTheFirstOutsideTheList(int stored, int shown)
    {
        Store.SetInt("IdMotoSelect", stored);
        OpenShop();
        world.Step();
        Assert.Equal(shown, shop.carroAtual);
        Assert.Equal(Bikes[shown] + "(Clone)", Shown.name);
        Assert.Single(EconomyWorld.Roots(Bikes[shown] + "(Clone)"));
    }

    [Fact]
    public void Choosing_StoresTheBikesName_AndPlayLoadsTheOfflineGame()
    {
        var loaded = false;
        // The stand-alone builder only sets a flag, which shows whether the game scene was loaded
        // without building it.
        world.runtime.Scenes.Register(SceneNames.SceneMobile, _ => loaded = true);
        OpenShop();
        world.Step();
        shop.Proximo();
        shop.saveMotosID();
        Assert.Equal(1, Store.GetInt("IdMotoSelect"));
        Assert.Contains("Salvou moto 1", Log.Lines);

        buy.Usar();
        Assert.Equal("Carcara", Store.GetString("carrosEscolhida"));
        Assert.Contains("usei o carro : 1", Log.Lines);
        // A frame passes before the check, so a load requested by Usar would have had its chance
        // to show; Usar only stores the name, while Usarof also loads the scene.
        world.Step();
        Assert.False(loaded);

        shop.Proximo();
        buy.Usarof();
        world.Step();
        Assert.Equal("Relampago", Store.GetString("carrosEscolhida"));
        Assert.True(loaded);
    }
}
