/*
 * Supplies Application.platform when no override is set, and DesktopOpener's choice of launcher.
 */
namespace Motoca.Engine;

/// <summary>Which desktop system this process runs on.</summary>
internal static class DesktopPlatform
{
    /// <summary>
    /// An unmatched system gives Other, which DesktopOpener handles like Linux, with xdg-open.
    /// </summary>
    public static RuntimePlatform Detect() =>
        OperatingSystem.IsLinux() ? RuntimePlatform.Linux
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
        : OperatingSystem.IsWindows() ? RuntimePlatform.Windows
        : RuntimePlatform.Other;
}
