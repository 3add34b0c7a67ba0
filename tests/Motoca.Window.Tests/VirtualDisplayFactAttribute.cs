namespace Motoca.Window.Tests;

/// <summary>A test that needs xvfb-run; it is skipped (not failed) on a machine without it.</summary>
public sealed class VirtualDisplayFactAttribute : FactAttribute
{
    public VirtualDisplayFactAttribute(bool needsXdotool = false)
    {
        if (GameProgram.XvfbRun is null) Skip = "xvfb-run is not installed (Debian package xvfb); the window cannot be tested here";
        else if (needsXdotool && GameProgram.Xdotool is null) Skip = "xdotool is not installed; clicks cannot be scripted here";
    }
}
