/*
 * Pins the UI fonts to the two files in the Fonts folder beside the running program: the finder
 * must return exactly those paths, both files must open as TrueType, and the licence text must lie
 * next to them.
 */
using Motoca.Desktop;

namespace Motoca.Window.Tests;

public class FontFinderTests
{
    [Fact]
    public void TheUiFont_IsTheOneShippedBesideTheProgram_WithItsLicence()
    {
        var fonts = Path.Combine(AppContext.BaseDirectory, "Fonts");
        Assert.Equal(Path.Combine(fonts, FontFinder.ShippedRegular), FontFinder.Regular());
        Assert.Equal(Path.Combine(fonts, FontFinder.ShippedBold), FontFinder.Bold());
        foreach (var file in new[] { FontFinder.Regular(), FontFinder.Bold() })
        {
            var head = new byte[4];
            using (var stream = File.OpenRead(file)) stream.ReadExactly(head);
            Assert.Equal(new byte[] { 0, 1, 0, 0 }, head); // a TrueType font
        }
        Assert.Contains("Bitstream", File.ReadAllText(Path.Combine(fonts, "LICENSE.txt")));
    }
}
