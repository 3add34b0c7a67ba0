/*
 * Checks the wallet's arithmetic, its labels and what it saves, along with the currency text and
 * the names of the saved keys. StartWallet loads a scene with a new wallet and steps one frame, so
 * balances must be in the Store before it is called. Changes reach the Store at once, while the
 * labels follow on a later frame, which is why the tests step before they read text.
 */
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.economy;

public sealed class WalletTests : IDisposable
{
    private readonly EconomyWorld world = new();
    private DinheiroCarteira wallet;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Calling it again within a test acts as a restart: the Store keeps its values and the field
    /// points to the new wallet.
    /// </summary>
    private void StartWallet()
    {
        world.Load(_ => wallet = EconomyWorld.NewWallet());
        world.Step();
    }

    [Theory]
    [InlineData(0, "R$ 0,00")]
    [InlineData(1234, "R$ 1.234,00")]
    [InlineData(-200, "-R$ 200,00")]
    [InlineData(1234567, "R$ 1.234.567,00")]
    public void Money_IsWrittenAsBrazilianCurrency_FromTheMachinesCultureData(int amount, string shown) =>
        Assert.Equal(shown, Moeda.Dinheiro(amount).Replace('\u00a0', ' '));

    [Fact]
    public void EmptyStore_ShowsNoMoneyAndZeroDiamonds_AndBecomesTheSharedWallet()
    {
        StartWallet();
        Assert.Same(wallet, DinheiroCarteira.dinheiro);
        Assert.Equal(Moeda.Dinheiro(0), wallet.dinheirotxt.text);
        Assert.Equal("0", wallet.diamantestxt.text);
        Assert.True(wallet.insta.activeSelf);
    }

    /// <summary>
    /// Each sum passes int.MaxValue, 2,147,483,647: the last case would be 2,200,000,000, which
    /// wraps to a negative number in plain int arithmetic.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 13000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(2_100_000_000, 100_000_000, int.MaxValue)]
    public void LargeCredits_StopAtTheCeiling_InsteadOfWrappingToAWipedBalance(int balance, int credit, int expected)
    {
        Store.SetInt("money", balance);
        Store.SetInt("diamantes", balance);
        StartWallet();
        wallet.Dinheiro(credit);
        wallet.Diamantes(credit);
        world.Step();
        Assert.Equal(expected, Store.GetInt("money"));
        Assert.Equal(expected, Store.GetInt("diamantes"));
        Assert.Equal(Moeda.Dinheiro(expected), wallet.dinheirotxt.text);
    }

    [Fact]
    public void Overdraft_IsStoredInFull_ShownForOneFrame_ThenZeroInMemory_AndAgainAfterARestart()
    {
        Store.SetInt("money", 100);
        StartWallet();
        wallet.Dinheiro(-300);
        Assert.Equal(-200, Store.GetInt("money"));
        Assert.Contains("comprou-300", Log.Lines);

        // 100 - 300 = -200 is shown on this frame; the balance in memory is then set to 0, which
        // the next frame shows, while the Store keeps -200.
        world.Step();
        Assert.Equal(Moeda.Dinheiro(-200), wallet.dinheirotxt.text);
        world.Step();
        Assert.Equal(Moeda.Dinheiro(0), wallet.dinheirotxt.text);
        Assert.Equal(-200, Store.GetInt("money"));

        StartWallet();
        Assert.Equal(Moeda.Dinheiro(-200), wallet.dinheirotxt.text);
        world.Step();
        Assert.Equal(Moeda.Dinheiro(0), wallet.dinheirotxt.text);
        // The credit is added to the 0 in memory and not to the stored -200, so 50 is saved and
        // not -150.
        wallet.Dinheiro(50);
        Assert.Equal(50, Store.GetInt("money"));
    }

    /// <summary>
    /// Five diamonds give 5 × 10 = 50; asking for six with only five changes nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0, 50, "comprou;")]
    [InlineData(6, 5, 5, 0, "nao tem dimaantes")]
    public void Trocadiamantes_ExchangesForTenTimesAsMuchMoney_OnlyWithEnoughDiamonds(
        int count, int diamonds, int diamondsAfter, int moneyAfter, string line)
    {
        Store.SetInt("diamantes", diamonds);
        StartWallet();
        wallet.trocadiamantes(count);
        Assert.Equal((diamondsAfter, moneyAfter), (wallet.diamantes, wallet.money));
        Assert.Equal(diamondsAfter, Store.GetInt("diamantes"));
        Assert.Equal(moneyAfter, Store.GetInt("money"));
        // A refused exchange must not write the money key at all, not even as 0.
        Assert.Equal(moneyAfter > 0, Store.HasKey("money"));
        Assert.Contains(line, Log.Lines);
    }

    /// <summary>
    /// A balance equal to the cost is enough and leaves 0; one diamond less keeps both the cover
    /// and the 9 diamonds.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(10, 9, false)]
    public void LiberarSkin_PaysDiamondsAndLiftsTheCover_OnlyWithEnoughDiamonds(int cost, int diamonds, bool lifted)
    {
        Store.SetInt("diamantes", diamonds);
        StartWallet();
        wallet.LiberarSkin(cost);
        Assert.Equal(!lifted, wallet.btn_bloquarParaUsarSkins.activeSelf);
        Assert.Equal(lifted ? diamonds - cost : diamonds, Store.GetInt("diamantes"));
        Assert.Contains(lifted ? "comprou skins;" : "nao tem dimaantes", Log.Lines);
    }

    [Fact]
    public void Insta_HidesOnceThereIsADiamond_AndStaysHiddenWhenTheyAreSpent()
    {
        StartWallet();
        wallet.Diamantes(1);
        world.Step();
        Assert.False(wallet.insta.activeSelf);
        wallet.Diamantes(-1);
        // Two frames give the object time to come back if its state followed the current count.
        world.Step(2);
        Assert.False(wallet.insta.activeSelf);
        Assert.Equal("0", wallet.diamantestxt.text);
    }

    /// <summary>
    /// These names address saved data, so a change such as zero padding would leave existing
    /// entries unread.
    /// </summary>
    [Theory]
    [InlineData(10, "salvarcarros10")]
    [InlineData(0, "salvarcarros0")]
    public void BikeOwnershipKeys_AppendThePlainIndex(int n, string key) => Assert.Equal(key, ChavesSalvas.salvarcarros(n));

    [Fact]
    public void SkinAndLockKeys_AppendThePlainIndex()
    {
        Assert.Equal("skin3", ChavesSalvas.skin(3));
        Assert.Equal("skin12", ChavesSalvas.skin(12));
        Assert.Equal("IdUnlock2", ChavesSalvas.IdUnlock(2));
        Assert.Equal("IdUnlock.Length", ChavesSalvas.IdUnlockLength);
    }
}
