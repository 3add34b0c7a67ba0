/*
 * Opens the game's own scenes, clicks their widgets and checks the wallet, the store and what is
 * on screen. The constructor registers the scenes; Open then loads one and runs a frame so that
 * its components start. Stored money, choices and the network override must therefore be set
 * before Open. The network state decides which shop the scene holds: LOJA when there is a network,
 * LOJAof when there is none. Purchases and choices stay in the store, which is how one scene
 * passes them to the next.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.economy;

public sealed class EconomyScenesTests : IDisposable
{
    private readonly EconomyWorld world = new();

    public EconomyScenesTests() => GameScenes.RegisterAll(world.runtime);

    public void Dispose() => world.Dispose();

    private void Open(string scene)
    {
        world.runtime.Scenes.LoadSceneNow(scene);
        world.Step();
    }

    /// <summary>
    /// Looks the button up at each call, so it finds the one in the scene now open. A name that
    /// isn't there ends the test with a null reference.
    /// </summary>
    private Button Widget(string name) => GameObject.Find(name).GetComponent<Button>();

    [Fact]
    public void Shop_PagesWithTheArrows_BuysWithTheButton_AndPlayRidesTheChoiceInTheGame()
    {
        Store.SetInt("money", 20000);
        Open(SceneNames.Loja);
        var shop = LOJA.save;
        Assert.Equal(CatalogoDeMotos.Nomes, shop.carros.Select(c => c.name));
        // The banner arrives some frames after the scene has opened, so it has to be waited for.
        Assert.True(world.StepUntil(() => GameObject.Find("Banner de anuncio") is not null));

        world.Click(Widget("Proxima"));
        Assert.Equal("Carcara(Clone)", shop.carroatualobj.name);
        Assert.Equal(Moeda.Dinheiro(15000), GameObject.Find("Preco").GetComponent<Text>().text);
        world.Click(GameObject.FindObjectOfType<Loja_Botao>());
        // 20000 − 15000 leaves 5000, and the bike at index 1 is marked as bought under its own
        // key.
        Assert.Equal(5000, DinheiroCarteira.dinheiro.money);
        Assert.Equal("ativo", Store.GetString("salvarcarros1"));

        world.Click(Widget("Proxima"));
        // Going on and back again shows that Play uses the bike on show and still knows it as
        // bought.
        world.Click(Widget("Anterior"));
        world.Click(Widget("Jogar"));
        // The name is stored without the "(Clone)" that the displayed copy carries; the index is
        // stored beside it.
        Assert.Equal("Carcara", Store.GetString("carrosEscolhida"));
        Assert.Equal(1, Store.GetInt("IdMotoSelect"));
        Assert.Equal(SceneNames.SceneMobile, SceneManager.activeSceneName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shop_ShowsABoughtBikeAsBought_AtOnce_AlsoWhenAnAdvertPaidForIt(bool network)
    {
        if (!network) Application.reachabilityOverride = NetworkReachability.NotReachable;
        // Enough for the first bike at 5000 but not for the second at 15000. The 2000 left plus
        // the advert's 13000 then pays for the second exactly.
        Store.SetInt("money", 7000);
        Open(SceneNames.Loja);
        // Includes hidden texts because the seal is hidden until the bike is bought. The
        // references are kept, and visibility is asked anew at each check.
        var texts = GameObject.FindObjectsOfType<Text>(includeInactive: true);
        var price = texts.Single(t => t.name == "Preco");
        var seal = texts.SingleOrDefault(t => t.name == "Comprada" && t.text == MotoCompradaNaVitrine.Texto);
        var useButton = network ? GameObject.FindObjectOfType<Loja_Botao>(includeInactive: true).UsarButton : Widget("Jogar");
        // The online shop hides its use button until the bike is bought; the offline shop leaves
        // Play in view but not clickable.
        bool UseShown() => network ? useButton.gameObject.activeInHierarchy : useButton.interactable;
        bool LooksBought() => !price.gameObject.activeInHierarchy && seal != null && seal.gameObject.activeInHierarchy && UseShown();
        Assert.False(LooksBought());
        Assert.True(price.gameObject.activeInHierarchy);

        world.Click(Widget("Comprar"));
        Assert.Equal("ativo", Store.GetString("salvarcarros0"));
        Assert.True(LooksBought());
        // The offline shop's advert only pays; it does not try the purchase again.
        if (!network) return;

        // Short of money: the advert pays, retries the purchase, and the bike shows bought without paging.
        world.Click(Widget("Proxima"));
        Assert.False(LooksBought());
        var ads = GameObject.FindObjectOfType<AdManager>();
        ads.WatchAd();
        Assert.True(world.StepUntil(ads.rewardedAd.IsLoaded));
        ads.WatchAd();
        // Nobody clicks Comprar again, so this key can only come from the retry that follows the
        // reward.
        Assert.True(world.StepUntil(() => Store.HasKey("salvarcarros1")));
        world.Step();
        Assert.True(LooksBought());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shop_ShortOfMoney_SaysSoOnAFittingLine_AndTakesNothing(bool network)
    {
        if (!network) Application.reachabilityOverride = NetworkReachability.NotReachable;
        // One short of the first bike's price.
        Store.SetInt("money", 4999);
        Open(SceneNames.Loja);
        world.Click(Widget("Comprar"));
        var notice = GameObject.FindObjectOfType<AdManager>().aviso.texto;
        Assert.True(notice.gameObject.activeInHierarchy);
        Assert.StartsWith("Falta dinheiro", notice.text);
        var style = new GUIStyle { fontSize = notice.fontSize, fontStyle = FontStyle.Bold };
        var box = notice.GetComponent<RectTransform>().GetScreenRect();
        // Measures the text in bold at the notice's own size, so a longer message or a narrower
        // box fails here.
        Assert.True(style.CalcSize(notice.text).X <= box.width, $"{style.CalcSize(notice.text).X:0} px in {box.width:0} px");
        Assert.False(GameObject.Find("Carteira").GetComponent<RectTransform>().GetScreenRect().Overlaps(box));
        Assert.Equal(4999, DinheiroCarteira.dinheiro.money);
        Assert.False(Store.HasKey("salvarcarros0"));
    }

    /// <summary>
    /// The shops and the selection screen ask every frame whether the bike on show is bought and which is chosen;
    /// a settled screen allocates nothing.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Loja, true)]
    [InlineData(SceneNames.Loja, false)]
    [InlineData(SceneNames.SelecionarMoto, true)]
    public void BikeScreens_OnceSettled_AllocateNothingPerFrame(string scene, bool network)
    {
        if (!network) Application.reachabilityOverride = NetworkReachability.NotReachable;
        Store.SetInt("money", 20000);
        Store.SetString(ChavesSalvas.carrosEscolhida, "Carcara");
        Open(scene);
        world.Click(Widget("Proxima"));
        // The banner and the interstitial load on worker threads and are handed to the game's thread when ready.
        var ads = GameObject.FindObjectOfType<AdManager>();
        // Their arrival would allocate inside the measured frames, so it must be over first. A
        // screen with no manager or no banner passes that part at once.
        Assert.True(world.StepUntil(() => ads is null ||
            (ads.interstitial.IsLoaded() && (ads.bannerView is null || GameObject.Find("Banner de anuncio") is not null))));
        // Lets first-time work finish, so that only the steady state is measured.
        world.Step(300);

        // The counter covers the current thread alone, so work on other threads does not count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ShopWithoutANetwork_IsTheOfflineShop_WhosePlayButtonShowsForABoughtBikeAndStartsTheGame()
    {
        Application.reachabilityOverride = NetworkReachability.NotReachable;
        Store.SetInt("money", 20000);
        Open(SceneNames.Loja);
        Assert.Null(GameObject.FindObjectOfType<LOJA>());
        var shop = LOJAof.save;
        Assert.Same(GameObject.FindObjectOfType<LOJAof>(), shop);
        Assert.Equal(CatalogoDeMotos.Nomes, shop.carros.Select(c => c.name));
        var jogar = Widget("Jogar");
        // The first bike is not bought yet, so Play can't be clicked.
        Assert.False(jogar.interactable);

        world.Click(Widget("Proxima"));
        Assert.Equal(Moeda.Dinheiro(15000), GameObject.Find("Preco").GetComponent<Text>().text);
        // Kept in a variable because the button hides itself once the bike is bought.
        var buy = GameObject.FindObjectOfType<Loja_Botaoof>();
        world.Click(buy);
        world.Step();
        Assert.Equal(5000, DinheiroCarteira.dinheiro.money);
        Assert.False(buy.gameObject.activeSelf);
        Assert.True(jogar.interactable);

        world.Click(jogar);
        Assert.Equal("Carcara", Store.GetString("carrosEscolhida"));
        // The offline shop passes on the bike's name only, without the index that the online shop
        // adds.
        Assert.False(Store.HasKey("IdMotoSelect"));
        Assert.Equal(SceneNames.SceneMobile, SceneManager.activeSceneName);
    }

    [Fact]
    public void GameScene_RidesTheBikeChosenInTheShop_WhereTheDefaultBikeStood()
    {
        Store.SetString("carrosEscolhida", "Relampago");
        Store.SetInt("IdMotoSelect", 2);
        // A separate choice: "IdBike" picks the bike that the loader shows, not the one that is
        // ridden.
        Store.SetInt("IdBike", 1);
        world.runtime.Scenes.LoadSceneNow(SceneNames.SceneMobile);
        // Taken before the first frame, while the default bike is still in place; the Step below
        // swaps in the chosen one.
        var fallback = GameObject.Find(MobileBikes.RedBike);
        Assert.NotNull(fallback);
        world.Step();

        // Two copies bear this name, the ridden one and the shop's display, and only the ridden
        // one has activeControl set.
        var ridden = EconomyWorld.Roots("Relampago_offline(Clone)").Select(r => r.GetComponent<BikeControl>())
            .Single(b => b.activeControl);
        Assert.False(fallback.activeSelf);
        Assert.Equal(MobileBikes.RedBikeAt, ridden.transform.position);
        Assert.Same(ridden.transform, GameObject.FindObjectOfType<BikeCamera>().target);
        Assert.Contains(ridden.gameObject, GameObject.FindObjectOfType<BikeSwitch>().Bikes);
        world.Step();
        // After one more frame the spawn point must be near the new bike, within 2 units.
        Assert.True(Vector3.Distance(GameObject.FindWithTag(Tags.Spaw).transform.position, ridden.transform.position) < 2f);
        Assert.NotNull(ridden.Velocidade);
        Assert.Same(ridden.Velocidade.canvas, GameObject.Find("CanvasMoto").GetComponent<Canvas>());
        Assert.Contains("moto:Relampago_offline", Log.Lines);

        var display = LOJA.save.carroatualobj;
        Assert.Equal("Relampago_offline(Clone)", display.name);
        Assert.False(display.GetComponent<BikeControl>().activeControl);
        // The display copy must stand well away from the ridden bike, or the two would be in each
        // other's way.
        Assert.True(Vector3.Distance(display.transform.position, ridden.transform.position) > 5f);

        var loader = GameObject.FindObjectOfType<CarregarMoto>();
        Assert.Equal(new[] { false, true, false }, loader.bike.Select(b => b.activeSelf));
    }

    [Fact]
    public void GameScene_WithNothingChosen_KeepsItsDefaultBike()
    {
        world.runtime.Scenes.LoadSceneNow(SceneNames.SceneMobile);
        world.Step();
        Assert.True(GameObject.Find(MobileBikes.RedBike).activeSelf);
        Assert.True(GameObject.Find(MobileBikes.RedBike).GetComponent<BikeControl>().activeControl);
        // The shop's display copy has the same name ending, so it is left out; no other offline
        // copy may exist.
        Assert.DoesNotContain(SceneManager.GetActiveScene().GetRootGameObjects(),
            r => r.name.EndsWith("_offline(Clone)") && r != LOJA.save.carroatualobj);
        Assert.NotNull(DinheiroCarteira.dinheiro);
    }

    [Theory]
    [InlineData("Liberar")]
    [InlineData("Trocar diamantes")]
    public void Skins_ShortOfDiamonds_SaysHowToGetThem_AndTakesNothing(string button)
    {
        // One short of the 10 diamonds that open the skins.
        Store.SetInt("diamantes", 9);
        Store.SetInt("money", 500);
        Open(SceneNames.Skins);
        var ads = GameObject.FindObjectOfType<AdManager>();
        world.Click(Widget(button));
        Assert.True(ads.aviso.texto.gameObject.activeInHierarchy);
        Assert.Equal(AvisoDeAnuncio.SemDiamantes, ads.aviso.texto.text);
        Assert.Equal((9, 500), (DinheiroCarteira.dinheiro.diamantes, DinheiroCarteira.dinheiro.money));
        Assert.True(GameObject.Find("btn_bloquarParaUsarSkins").activeSelf);

        // Its advert is about diamonds, not the shop's money.
        world.Click(Widget("Ganhar diamantes"));
        Assert.Equal(AvisoDeAnuncio.Carregando, ads.aviso.texto.text);
    }

    [Fact]
    public void Skins_StayCoveredUntilDiamondsArePaid_ThenAClickBuysOne()
    {
        Store.SetInt("diamantes", 10);
        Store.SetInt("money", 2000);
        Open(SceneNames.Skins);
        // Kept so that it can still be checked after it has been hidden.
        var cover = GameObject.Find("btn_bloquarParaUsarSkins");
        Assert.NotNull(cover);

        world.Click(Widget("Liberar"));
        Assert.False(cover.activeSelf);
        // Opening the skins takes all 10 diamonds, and the skin bought below takes all 2000 money.
        Assert.Equal(0, DinheiroCarteira.dinheiro.diamantes);

        var screen = GameObject.FindObjectOfType<SelectSkin>();
        // Searches within the first card, so the click is sure to buy skin 0.
        world.Click(screen.skins[0].transform.Find("Comprar").GetComponent<Button>());
        Assert.Equal("active", Store.GetString("skin0"));
        Assert.False(screen.skins[0].activeSelf);
        Assert.Equal(0, DinheiroCarteira.dinheiro.money);
    }

    [Fact]
    public void SelectionCard_SaysTheSelectedBikeStandsInTheGarage_NotThatItIsTheBikeRidden()
    {
        Store.SetString("carrosEscolhida", "Carcara");
        Open(SceneNames.SelecionarMoto);
        var card = GameObject.FindObjectOfType<FichaDaMoto>();
        // The stored shop choice does not count here: the card reports the garage selection, and
        // none has been made.
        Assert.Equal(FichaDaMoto.NenhumaSelecionada, card.escolhida.text);
        world.Click(Widget("Selecionar"));
        Assert.Equal("Na garagem da cidade: Tatu 125", card.escolhida.text);

        // The same kind of card in the shop reports the bike to ride, still the Carcara stored at
        // the top, whatever was selected for the garage.
        Open(SceneNames.Loja);
        Assert.Equal("Sua moto: Carcará 300", GameObject.FindObjectOfType<FichaDaMoto>().escolhida.text);
    }

    [Fact]
    public void Selection_ShowsTheUnlockButtonOnALockedBike_AndTheArrowsPage()
    {
        Open(SceneNames.SelecionarMoto);
        var screen = GameObject.FindObjectOfType<SelectMoto>();
        // Nothing is stored, so these are the flags the scene starts with: the first bike is open
        // and the other two are locked.
        Assert.Equal(new[] { 0, 1, 1 }, screen.IdUnlocked);
        Assert.False(screen.buttonReward.activeSelf);
        Assert.Same(screen, GameObject.FindObjectOfType<AdManager>().SelectMotoSt);

        world.Click(Widget("Proxima"));
        Assert.Equal(1, screen.selectedBikeIndex);
        Assert.True(screen.buttonReward.activeSelf);
        world.Click(Widget("Selecionar"));
        Assert.Equal(1, Store.GetInt("IdBike"));
    }

    [Fact]
    public void EveryShopBike_HasANetworkTemplate()
    {
        foreach (var name in CatalogoDeMotos.Nomes)
        {
            Assert.True(Templates.Has(name + "_Online"));
            var copy = Templates.Instantiate(name + "_Online", Vector3.Zero, Quaternion.Identity);
            // A copy made from a template keeps the template's exact name, with no "(Clone)"
            // added.
            Assert.Equal(name + "_Online", copy.name);
            Assert.NotNull(copy.GetComponent<BikeControl>());
            Assert.Equal(Tags.Bike, copy.tag);
        }
    }
}
