/*
 * Covers the garage screen SelectMoto, which pages through bikes, keeps the choice under "IdBike"
 * and marks each bike as open (0) or locked (1), and the loader CarregarMoto, which shows the
 * stored bike. OpenSelection builds a scene with one bike per flag and runs a frame so that the
 * screen reads the store. Stored values outlast a scene load, so a test can prepare them first or
 * open the screen again to read back what it saved.
 */
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.economy;

public sealed class BikeSelectionTests : IDisposable
{
    private readonly EconomyWorld world = new();
    private SelectMoto screen;
    private AdManager ads;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The number of flags sets the number of bikes, which keeps both lists the same length. Each
    /// call replaces screen and ads, so references to the earlier ones must not be used afterwards.
    /// </summary>
    private void OpenSelection(params int[] flags)
    {
        world.Load(_ =>
        {
            screen = new GameObject("Selecao").AddComponent<SelectMoto>();
            for (var i = 0; i < flags.Length; i++) screen.bike.Add(new GameObject("Moto " + i));
            screen.IdUnlocked.AddRange(flags);
            screen.buttonReward = new GameObject("Desbloquear");
            EconomyWorld.NewWallet();
            ads = new GameObject("Anuncios").AddComponent<AdManager>();
        });
        world.Step();
    }

    /// <summary>
    /// Gives the first visible bike, or −1 if none is. It would not notice a second one, so the
    /// arrow key test also asserts that a single bike is active.
    /// </summary>
    private int Visible => screen.bike.FindIndex(b => b.activeSelf);

    [Fact]
    public void ArrowKeys_PageWithoutWrapping_AndBothAtOnceMoveRight()
    {
        OpenSelection(0, 0, 0, 0);
        world.Press(KeyCode.LeftArrow);
        Assert.Equal(0, screen.selectedBikeIndex);
        world.Press(KeyCode.LeftArrow, KeyCode.RightArrow);
        Assert.Equal(1, screen.selectedBikeIndex);
        // Four presses from index 1 would lead to 5; paging stops at 3, the last bike.
        for (var i = 0; i < 4; i++) world.Press(KeyCode.RightArrow);
        Assert.Equal(3, screen.selectedBikeIndex);
        Assert.Equal(3, Visible);
        Assert.Single(screen.bike, b => b.activeSelf);

        screen.LeftArrowButton();
        Assert.Equal(2, Visible);
        // Paging alone stores nothing; the choice is written by SelectMotoButton.
        Assert.False(Store.HasKey("IdBike"));
        screen.SelectMotoButton();
        Assert.Equal(2, Store.GetInt("IdBike"));
    }

    [Fact]
    public void PagingToALockedBike_ShowsTheAdvertButtonInTheSameFrame()
    {
        OpenSelection(0, 1, 0);
        Assert.False(screen.buttonReward.activeSelf);
        // Hold and one Step are used so that the check falls in the very frame that turns the
        // page.
        world.input.Hold(KeyCode.RightArrow);
        world.Step();
        Assert.Equal(1, Visible);
        Assert.True(screen.buttonReward.activeSelf);
        world.input.Release(KeyCode.RightArrow);
        screen.RightArrowButton();
        world.Step();
        Assert.False(screen.buttonReward.activeSelf);
    }

    [Fact]
    public void WatchingTheUnlockAdvert_UnlocksTheShownBike_AndStoresEveryFlagWithTheirCount()
    {
        OpenSelection(0, 1, 1, 1);
        // OpenSelection does not link the two, so the manager must have found the screen itself.
        Assert.Same(screen, ads.SelectMotoSt);
        screen.RightArrowButton();
        // Two pages on is index 2, so only the third flag goes from 1 to 0, although all four are
        // stored.
        screen.RightArrowButton();
        ads.WatchAd2();
        Assert.True(world.StepUntil(ads.rewardedAd2.IsLoaded));
        ads.WatchAd2();
        Assert.True(world.StepUntil(() => Store.HasKey("IdUnlock.Length")));

        Assert.Contains("WatchAd2", Log.Lines);
        Assert.False(screen.buttonReward.activeSelf);
        Assert.Equal(4, Store.GetInt("IdUnlock.Length"));
        Assert.Equal(new[] { 0, 1, 0, 1 }, Enumerable.Range(0, 4).Select(i => Store.GetInt("IdUnlock" + i)));

        // The scene is built with all bikes locked, so the zeros below can only come from the
        // store.
        OpenSelection(1, 1, 1, 1);
        Assert.Equal(new[] { 0, 1, 0, 1 }, screen.IdUnlocked);
    }

    [Fact]
    public void Start_ReadsTheStoredSelection_AndNoMoreFlagsThanTheListHolds()
    {
        Store.SetInt("IdBike", 9);
        Store.SetInt("IdUnlock.Length", 6);
        for (var i = 0; i < 6; i++) Store.SetInt("IdUnlock" + i, 0);
        // Index 9 is past the two bikes, so the first is selected. Of the six stored flags only
        // two are read, and the list does not grow.
        OpenSelection(1, 1);
        Assert.Equal(0, screen.selectedBikeIndex);
        Assert.Equal(new[] { 0, 0 }, screen.IdUnlocked);

        Store.SetInt("IdBike", 1);
        // Without the count the six stored zeros are ignored, and the flags given to the scene
        // stand.
        Store.DeleteKey("IdUnlock.Length");
        OpenSelection(0, 1, 1);
        Assert.Equal(1, Visible);
        Assert.Equal(new[] { 0, 1, 1 }, screen.IdUnlocked);
        Assert.True(screen.buttonReward.activeSelf);
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 0)]
    public void Loader_ShowsOnlyTheStoredBike_OrTheFirst(int? stored, int shown)
    {
        // Stored before the load, because the loader reads it on starting. With three bikes, 5 is
        // out of range and falls back to 0, as does a missing value.
        if (stored is { } s) Store.SetInt("IdBike", s);
        CarregarMoto loader = null;
        world.Load(_ =>
        {
            loader = new GameObject("Carregador").AddComponent<CarregarMoto>();
            for (var i = 0; i < 3; i++) loader.bike.Add(new GameObject("Moto " + i));
        });
        world.Step();
        Assert.Equal(shown, loader.selectedBikeIndex);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == shown), loader.bike.Select(b => b.activeSelf));
    }
}
