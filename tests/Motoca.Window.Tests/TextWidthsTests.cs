/*
 * Checks the cache of text widths: its key is the exact text together with the exact size, and
 * reaching capacity empties it.
 */
using Motoca.Desktop;

namespace Motoca.Window.Tests;

public class TextWidthsTests
{
    [Fact]
    public void Widths_are_kept_per_text_and_size_and_forgotten_all_at_once_when_full()
    {
        var widths = new TextWidths(capacity: 3);
        widths.Add("Jogar", 28f, 70f);
        widths.Add("Jogar", 28.5f, 71f);
        widths.Add("Loja", 28f, 52f);

        Assert.True(widths.TryGet("Jogar", 28f, out var small) && small == 70f);
        Assert.True(widths.TryGet("Jogar", 28.5f, out var larger) && larger == 71f);
        Assert.False(widths.TryGet("Jogar", 32f, out _));
        Assert.False(widths.TryGet("jogar", 28f, out _));

        // The cache holds 3 of 3, so this fourth entry first clears it and is then stored alone,
        // leaving a count of 1.
        widths.Add("Skins", 28f, 55f);
        Assert.Equal(1, widths.Count);
        Assert.False(widths.TryGet("Jogar", 28f, out _));
        Assert.True(widths.TryGet("Skins", 28f, out var skins) && skins == 55f);
    }
}
