using System.Diagnostics;
using System.Globalization;

namespace Motoca.Desktop;

/// <summary>
/// With MOTOCA_FRAME_GAPS=1 the window prints, after each scene change, the longest time between two shown frames
/// from the old scene's last frame until the new scene's third (kept pictures shown meanwhile included), beside the
/// median of the new scene's next sixty frames: "frames: change to NAME: longest frame S s (K kept pictures), then a frame takes M s".
/// A change that drops frames shows as a longest frame well above the median.
/// </summary>
internal sealed class SceneChangeFrames
{
    private const int SettleFrames = 3;
    private const int SteadyFrames = 60;

    private readonly double[] steady = new double[SteadyFrames];
    private long lastShown;
    private string lastScene = "";
    private bool watching;
    private int keptPictures;
    private double longestKept;
    private int framesSince;
    private double longest;

    public static SceneChangeFrames? FromEnvironment() =>
        Environment.GetEnvironmentVariable("MOTOCA_FRAME_GAPS") == "1" ? new SceneChangeFrames() : null;

    /// <summary>A frame was shown: the kept picture while a change is made, or a frame of the running scene.</summary>
    public void Shown(bool keptPicture, string activeScene)
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = lastShown == 0 ? 0 : Stopwatch.GetElapsedTime(lastShown, now).TotalSeconds;
        lastShown = now;
        if (keptPicture)
        {
            keptPictures++;
            longestKept = Math.Max(longestKept, seconds);
            return;
        }
        if (activeScene != lastScene && lastScene.Length > 0) Watch(seconds);
        else if (watching) Count(seconds);
        lastScene = activeScene;
        if (!watching) (keptPictures, longestKept) = (0, 0);
    }

    private void Watch(double seconds)
    {
        watching = true;
        framesSince = 1;
        longest = Math.Max(longestKept, seconds);
    }

    private void Count(double seconds)
    {
        if (framesSince < SettleFrames) longest = Math.Max(longest, seconds);
        else steady[framesSince - SettleFrames] = seconds;
        if (++framesSince == SettleFrames + SteadyFrames) Report();
    }

    private void Report()
    {
        watching = false;
        Array.Sort(steady);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames: change to {lastScene}: longest frame {longest:0.000} s ({keptPictures} kept pictures), then a frame takes {steady[SteadyFrames / 2]:0.000} s"));
    }
}
