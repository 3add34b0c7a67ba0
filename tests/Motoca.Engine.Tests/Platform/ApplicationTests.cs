using System.Net;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    public ApplicationTests()
    {
        Application.ResetForTests();
        QualitySettings.ResetForTests();
        Screen.ResetForTests();
        Log.Clear();
    }

    public void Dispose()
    {
        Application.ResetForTests();
        QualitySettings.ResetForTests();
        Screen.ResetForTests();
    }

    [Fact]
    public void Quit_SetsTheFlagAndRaisesTheEventOnce()
    {
        var raised = 0;
        Application.QuitRequested += () => raised++;

        Application.Quit();
        Application.Quit();

        Assert.True(Application.quitRequested);
        Assert.False(Application.isQuitting);
        Assert.Equal(1, raised);
        Application.MarkQuitting();
        Assert.True(Application.isQuitting);
    }

    [Fact]
    public void Platform_IsTheDesktopSystem_UntilATestSetsIt()
    {
        if (OperatingSystem.IsLinux()) Assert.Equal(RuntimePlatform.Linux, Application.platform);
        Assert.False(Application.isMobilePlatform);

        Application.platform = RuntimePlatform.Android;
        Assert.True(Application.isMobilePlatform);

        Application.ResetForTests();
        Assert.NotEqual(RuntimePlatform.Android, Application.platform);
    }

    [Fact]
    public void InternetReachability_GivesAnAnswerWithoutThrowing_AndTheOverrideWins()
    {
        var first = Application.internetReachability;
        var again = Application.internetReachability;

        Assert.True(Enum.IsDefined(first));
        Assert.Equal(first, again); // kept for a second
        Assert.True(Enum.IsDefined(Reachability.CheckNow()));

        Application.reachabilityOverride = NetworkReachability.NotReachable;
        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
    }

    [Fact]
    public void InternetReachability_AskedWhenTheAnswerIsOld_AllocatesNothingOnTheAskingThread()
    {
        _ = Application.internetReachability;
        Thread.Sleep(1100); // the kept answer is now old: this ask starts the refresh

        var before = GC.GetAllocatedBytesForCurrentThread();
        _ = Application.internetReachability;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("127.0.0.1", false)]
    [InlineData("127.8.9.10", false)]
    [InlineData("::1", false)]
    [InlineData("169.254.10.20", false)]
    [InlineData("fe80::1c2b:3ff:fe4d:5e6f", false)]
    [InlineData("0.0.0.0", false)]
    [InlineData("192.168.0.12", true)]
    [InlineData("10.1.2.3", true)]
    [InlineData("2001:db8::7", true)]
    public void OnlyRoutableAddresses_CountAsOnline(string address, bool routable)
    {
        Assert.Equal(routable, Reachability.IsRoutable(IPAddress.Parse(address)));
    }

    [Fact]
    public void QualityLevel_SwitchesClampsAndTellsTheWindow()
    {
        var seen = new List<(int, bool)>();
        QualitySettings.levelChanged += (level, expensive) => seen.Add((level, expensive));

        QualitySettings.SetQualityLevel(5, false);
        QualitySettings.SetQualityLevel(9);

        Assert.Equal([(5, false), (5, true)], seen);
        Assert.Equal(5, QualitySettings.GetQualityLevel());
        Assert.Equal(6, QualitySettings.names.Length);
        Assert.True(Log.Contains("level 9 does not exist"));
    }

    [Fact]
    public void Screen_TakesTheWindowsSize()
    {
        Screen.SetSize(800, 450);
        Screen.fullScreen = true;

        Assert.Equal((800, 450, true), (Screen.width, Screen.height, Screen.fullScreen));
        Screen.SetSize(0, -5);
        Assert.Equal((1, 1), (Screen.width, Screen.height));
    }
}
