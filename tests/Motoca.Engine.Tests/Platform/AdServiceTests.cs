/*
 * Tests rewarded, interstitial and banner adverts against a simulated network, with scripted mouse
 * input and frames stepped by hand. Loading and event handlers run off the game thread, so a test
 * steps frames until a load shows, then waits for the notifications before it reads what the
 * handlers recorded. Adverts are closed by clicking their button on screen, as a player would. The
 * network and screen settings are static, so they are set before and reset after each test.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Platform;

public sealed class AdServiceTests : IDisposable
{
    private readonly GameRuntime runtime = new();
    private readonly ScriptedInput input = new();
    /// <summary>
    /// The thread that builds the test and steps the runtime; event handlers are expected on other
    /// threads.
    /// </summary>
    private readonly int gameThread = Environment.CurrentManagedThreadId;

    public AdServiceTests()
    {
        Screen.SetSize(1280, 720);
        runtime.Input.Source = input;
        AdNetwork.ResetForTests();
        // Loads take no simulated time and the reward countdown lasts 1 s, which keeps the tests
        // short. Single tests change these values after this point.
        AdNetwork.loadSeconds = 0f;
        AdNetwork.rewardedSeconds = 1f;
        Log.Clear();
    }

    public void Dispose()
    {
        runtime.Dispose();
        AdNetwork.ResetForTests();
        Screen.ResetForTests();
    }

    [Fact]
    public void RewardedAd_LoadsOnAWorkerThread_AndGrantsTheRewardOnceWhenWatchedToTheEnd()
    {
        var ad = new RewardedAd("unit");
        var events = new List<(string what, int thread)>();
        ad.OnAdLoaded += (_, _) => Record(events, "loaded");
        ad.OnAdOpening += (_, _) => Record(events, "opening");
        ad.OnUserEarnedReward += (_, r) => Record(events, "reward " + r.type);
        ad.OnAdClosed += (_, _) => Record(events, "closed");

        ad.LoadAd(new AdRequest.Builder().Build());
        Assert.True(StepUntil(ad.IsLoaded));
        ad.Show();
        Assert.True(ad.isShowing);
        // Showing uses up the loaded advert, so another one needs a new load.
        Assert.False(ad.IsLoaded());
        // 1.2 s runs past the 1 s countdown, so the reward is earned before the advert is closed.
        runtime.RunFor(1.2f);
        CloseAdvert();
        Assert.False(ad.isShowing);
        Delivered(ad.NotificationsDelivered);

        // The handlers add to the list on other threads under this same lock.
        lock (events)
        {
            Assert.Equal(new[] { "loaded", "opening", "reward Recompensa", "closed" }, events.Select(e => e.what));
            Assert.All(events, e => Assert.NotEqual(gameThread, e.thread));
        }
    }

    [Fact]
    public void RewardedAd_ClosedBeforeTheCountdownEnds_GrantsNothing()
    {
        var ad = new RewardedAd("unit");
        var rewards = 0;
        var closed = false;
        ad.OnUserEarnedReward += (_, _) => Interlocked.Increment(ref rewards);
        ad.OnAdClosed += (_, _) => closed = true;
        ad.LoadAd(new AdRequest.Builder().Build());
        Assert.True(StepUntil(ad.IsLoaded));
        ad.Show();
        runtime.RunFor(0.5f);
        // Half a second is left of the countdown, and the label rounds it up to 1.
        Assert.Equal("Recompensa em 1 s", GameObject.Find("Contagem").GetComponent<Text>().text);

        CloseAdvert();
        // Runs beyond the moment the countdown would have ended, so a reward still pending after
        // the close would show up.
        runtime.RunFor(1f);
        Delivered(ad.NotificationsDelivered);

        Assert.True(closed);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void Show_WithoutALoadedAdvert_ReportsWhy_AndAFreshLoadKeepsTheLoadedOneReady()
    {
        var ad = new InterstitialAd("unit");
        string refusal = null;
        ad.OnAdFailedToShow += (_, e) => refusal = e.message;
        ad.Show();
        Delivered(ad.NotificationsDelivered);
        Assert.Equal("The advert has not loaded yet.", refusal);
        Assert.False(ad.isShowing);

        ad.LoadAd(new AdRequest.Builder().Build());
        Assert.True(StepUntil(ad.IsLoaded));
        // A 30 s load stays unfinished for the rest of the test, so being ready now can only come
        // from the advert loaded before.
        AdNetwork.loadSeconds = 30f;
        ad.LoadAd(new AdRequest.Builder().Build());
        Assert.True(ad.IsLoaded());
        ad.Show();
        Assert.True(ad.isShowing);
    }

    [Fact]
    public void Loads_FailWithNoFill_WhenTheNetworkHasNothingToServe()
    {
        AdNetwork.fill = false;
        var ad = new RewardedAd("unit");
        string failure = null;
        ad.OnAdFailedToLoad += (_, e) => failure = e.message;
        ad.LoadAd(new AdRequest.Builder().Build());
        // The failure arrives on another thread; the volatile read makes the polling loop see the
        // value once it is written.
        Assert.True(StepUntil(() => Volatile.Read(ref failure) is not null));
        Assert.Equal(AdNetwork.NoFillMessage, failure);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void Banner_ShowsAtTheTopOnceLoaded_HidesAndComesBack_AndATapOpensThePage()
    {
        var banner = new BannerView("unit", AdSize.Banner, AdPosition.Top);
        var opened = 0;
        var closed = 0;
        banner.OnAdOpening += (_, _) => Interlocked.Increment(ref opened);
        banner.OnAdClosed += (_, _) => Interlocked.Increment(ref closed);
        banner.LoadAd(new AdRequest.Builder().Build());
        // Even with a load time of zero the banner is not up right after the call; it appears
        // while frames are stepped.
        Assert.False(banner.isShowing);
        Assert.True(StepUntil(() => banner.isShowing));

        var strip = GameObject.Find(BannerOverlay.ObjectName).GetComponent<BannerOverlay>().rect.GetScreenRect();
        // Screen y grows upwards, so the top edge of a 720 high screen is yMax 720; the centre is
        // half of 1280.
        Assert.Equal(720f, strip.yMax, 1);
        Assert.Equal(640f, strip.center.X, 1);
        Assert.Equal(AdSize.Banner.width * BannerOverlay.Scale, strip.width, 1);

        banner.Hide();
        runtime.Step(1f / 60f);
        Assert.False(banner.isShowing);
        Assert.Null(GameObject.Find(BannerOverlay.ObjectName));
        // Comes back at once and without a new load, since hiding keeps the advert.
        banner.Show();
        Assert.True(banner.isShowing);

        Click(strip.center);
        Assert.NotNull(GameObject.Find(FullScreenAdOverlay.ObjectName));
        CloseAdvert();
        Delivered(banner.NotificationsDelivered);
        Assert.Equal((1, 1), (opened, closed));
    }

    [Fact]
    public void Adverts_StayOverSceneLoads_UntilDestroyed()
    {
        runtime.Scenes.Register("A", _ => new GameObject("a"));
        runtime.Scenes.Register("B", _ => new GameObject("b"));
        runtime.Scenes.LoadSceneNow("A");
        var banner = new BannerView("unit", AdSize.Banner, AdPosition.Bottom);
        banner.LoadAd(new AdRequest.Builder().Build());
        Assert.True(StepUntil(() => banner.isShowing));

        runtime.Scenes.LoadSceneNow("B");
        runtime.Step(1f / 60f);
        Assert.NotNull(GameObject.Find(BannerOverlay.ObjectName));

        banner.Destroy();
        // Loading after Destroy must not bring the banner back, even when frames run for long
        // enough to show one.
        banner.LoadAd(new AdRequest.Builder().Build());
        runtime.RunFor(0.2f);
        Assert.Null(GameObject.Find(BannerOverlay.ObjectName));
        Assert.False(banner.isShowing);
    }

    /// <summary>
    /// Unset, empty or holding an inner space, the variable gives way to the default; spaces around
    /// a usable value are trimmed.
    /// </summary>
    [Theory]
    [InlineData(null, "padrao")]
    [InlineData("", "padrao")]
    [InlineData("  minha-unidade/123  ", "minha-unidade/123")]
    [InlineData("com espaco", "padrao")]
    public void UnitIdentifiers_ComeFromTheEnvironment_WhenUsable(string value, string expected)
    {
        // Environment variables belong to the whole process, so the former value is put back even
        // when the assertion fails.
        var before = Environment.GetEnvironmentVariable(AdUnits.RewardedVariable);
        try
        {
            Environment.SetEnvironmentVariable(AdUnits.RewardedVariable, value);
            Assert.Equal(expected, AdUnits.Rewarded("padrao"));
        }
        finally
        {
            Environment.SetEnvironmentVariable(AdUnits.RewardedVariable, before);
        }
    }

    private void Record(List<(string, int)> events, string what)
    {
        lock (events) events.Add((what, Environment.CurrentManagedThreadId));
    }

    /// <summary>
    /// Frames advance game time while the limit is real time, because loading happens on worker
    /// threads; the short sleep gives them room to run. The condition is tested before each step,
    /// so one already met costs no frame, and once more after the deadline.
    /// </summary>
    private bool StepUntil(Func<bool> condition, int timeoutMs = 5000)
    {
        var deadline = Environment.TickCount64 + timeoutMs;
        while (Environment.TickCount64 < deadline)
        {
            if (condition()) return true;
            Thread.Sleep(2);
            runtime.Step(1f / 60f);
        }
        return condition();
    }

    /// <summary>
    /// Waits up to 5 s of real time without stepping the runtime. Call it after the frames and
    /// clicks that raise the expected events, since the task is read at the call.
    /// </summary>
    private static void Delivered(Task notifications) =>
        Assert.True(SpinWait.SpinUntil(() => notifications.IsCompleted, 5000), "the advert's notifications did not arrive");

    /// <summary>
    /// Needs a full-screen advert on show; the assertion fails here if its close button is not
    /// found.
    /// </summary>
    private void CloseAdvert()
    {
        var close = GameObject.Find(FullScreenAdOverlay.CloseButtonName);
        Assert.NotNull(close);
        Click(close.GetComponent<RectTransform>().GetScreenRect().center);
    }

    private void Click(Vector2 at)
    {
        // Move, press and release each get a frame of their own, so the interface sees the pointer
        // in place before the button goes down and then a separate release.
        input.MousePosition = at;
        runtime.Step(1f / 60f);
        input.SetMouseButton(0, true);
        runtime.Step(1f / 60f);
        input.SetMouseButton(0, false);
        runtime.Step(1f / 60f);
    }
}
