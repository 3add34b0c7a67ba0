/*
 * Checks buying, refusing and resetting skins on a SelectSkin screen backed by a wallet and the
 * in-memory Store. OpenSkins writes the balance, loads a scene with three covers and steps one
 * frame so the screen has started. The tests then call the screen directly and compare Covers with
 * the Store, where an active cover means a locked skin.
 */
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.economy;

public sealed class SkinTests : IDisposable
{
    private readonly EconomyWorld world = new();
    private DinheiroCarteira wallet;
    private SelectSkin screen;

    public void Dispose() => world.Dispose();

    private void OpenSkins(int money)
    {
        Store.SetInt("money", money);
        world.Load(_ =>
        {
            wallet = EconomyWorld.NewWallet();
            screen = new GameObject("Skins").AddComponent<SelectSkin>();
            for (var i = 0; i < 3; i++) screen.skins.Add(new GameObject("Capa " + i));
            screen.custodointem.AddRange(new[] { 1000f, 2500f, 4000f });
            // Both objects start hidden, so finding them active later proves that the refusal
            // showed them.
            screen.SemDinheiro = new GameObject("Sem dinheiro");
            screen.SemDinheiro.SetActive(false);
            screen.buttoAds = new GameObject("Anuncio");
            screen.buttoAds.SetActive(false);
        });
        world.Step();
    }

    private bool[] Covers => screen.skins.Select(s => s.activeSelf).ToArray();

    [Fact]
    public void EmptyStore_ShowsEveryCover_AndBuyingWithExactlyThePriceUnlocksThatSkinForGood()
    {
        OpenSkins(2500);
        Assert.Equal(new[] { true, true, true }, Covers);

        screen.saveSkin(1);
        Assert.Equal(0, wallet.money);
        Assert.Equal("active", Store.GetString("skin1"));
        Assert.Equal(new[] { true, false, true }, Covers);
        Assert.Contains("comprou foi gasto dinheiro2500", Log.Lines);

        // Loads a second scene over the same Store, as after a restart: the balance is overwritten
        // with 0, but skin 1 stays unlocked.
        OpenSkins(0);
        Assert.Equal(new[] { true, false, true }, Covers);
    }

    [Fact]
    public void ShortOfMoney_ShowsTheNoticeAndTheAdvertButton_AndNotesTheSkin_WithoutCharging()
    {
        // One short of the 4000 that skin 2 costs.
        OpenSkins(3999);
        screen.saveSkin(2);
        Assert.Equal(3999, wallet.money);
        Assert.False(Store.HasKey("skin2"));
        Assert.Equal("liberItem", Store.GetString("recompensa"));
        Assert.Equal(2, Store.GetInt("skinID"));
        Assert.True(screen.SemDinheiro.activeSelf);
        Assert.True(screen.buttoAds.activeSelf);
        Assert.Contains("nao tem dinheiro", Log.Lines);
        Assert.Equal(new[] { true, true, true }, Covers);
    }

    [Fact]
    public void Reset_LocksEverySkinInTheStore_ButTheCoversWaitForTheNextRefresh()
    {
        // 10000 covers both purchases, 1000 + 4000.
        OpenSkins(10000);
        screen.saveSkin(0);
        screen.saveSkin(2);
        screen.DeletarSaveSkin();
        // Skin 1 was not bought, yet it is marked "desativado" too, so the reset writes an entry
        // for every skin in the list.
        Assert.Equal(new[] { "desativado", "desativado", "desativado" },
            new[] { Store.GetString("skin0"), Store.GetString("skin1"), Store.GetString("skin2") });
        Assert.Equal(new[] { "skin ID:0 Foi Deletado", "skin ID:1 Foi Deletado", "skin ID:2 Foi Deletado" },
            Log.Lines.Where(l => l.StartsWith("skin ID:")));
        // The covers still show the two purchases until Atualizar reads the Store again.
        Assert.Equal(new[] { false, true, false }, Covers);

        screen.Atualizar();
        Assert.Equal(new[] { true, true, true }, Covers);
    }
}
