/*
 * Covers the command line parser: Parse gives the options and a null error when it accepts the
 * arguments, or null and a reason when it refuses them. No window is opened.
 */
using Motoca.Desktop;

namespace Motoca.Window.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Parse_ReadsEveryOption()
    {
        var o = LaunchOptions.Parse(new[] { "--scene", "Scene-Mobile", "--frames", "60", "--screenshot", "out.png", "--width", "800", "--height", "450" }, out var error);
        Assert.Null(error);
        Assert.Equal("Scene-Mobile", o.Scene);
        Assert.Equal(60, o.Frames);
        // A relative path comes back resolved against the current folder.
        Assert.Equal(Path.GetFullPath("out.png"), o.ScreenshotPath);
        Assert.Equal((800, 450), (o.Width, o.Height));
    }

    [Fact]
    public void Parse_TheSoundFileOption_TakesAFullPath()
    {
        var o = LaunchOptions.Parse(new[] { "--wav", "ride.wav" }, out var error);
        Assert.Null(error);
        Assert.Equal(Path.GetFullPath("ride.wav"), o.WavPath);
        // The option is the last argument, so there is no value to take and the whole parse is
        // refused.
        Assert.Null(LaunchOptions.Parse(new[] { "--wav" }, out error));
        Assert.Equal("--wav needs a value", error);
    }

    [Fact]
    public void Parse_WithNothing_RunsTheDefaultWindowUntilClosed()
    {
        var o = LaunchOptions.Parse(Array.Empty<string>(), out _);
        // A null scene or frame count means the option was not given; only the window size gets a
        // default value.
        Assert.Null(o.Scene);
        Assert.Null(o.Frames);
        Assert.Null(o.ScreenshotPath);
        Assert.Equal((1280, 720), (o.Width, o.Height));
    }

    /// <summary>
    /// Frames must be at least 1, so 0 and -3 are refused with the same words as text would be. In
    /// the last case the word after --scene is itself an option: it is not swallowed as a scene
    /// name, and the error is about --scene.
    /// </summary>
    [Theory]
    [InlineData("unknown option --fast", "--fast", "1")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames wants a whole number", "--frames", "0")]
    [InlineData("--frames wants a whole number", "--frames", "-3")]
    [InlineData("--width wants 160..7680", "--width", "99999")]
    [InlineData("--height wants 120..4320", "--height", "16384")]
    [InlineData("--scene needs a value", "--scene", "--frames", "3")]
    public void Parse_RefusesBadArguments_WithTheReason(string reason, params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.Contains(reason, error);
    }
}
