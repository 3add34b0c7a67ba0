using System.Diagnostics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Platform;

public sealed class LinkPolicyTests : IDisposable
{
    private readonly List<string> opened = new();

    public LinkPolicyTests()
    {
        Application.ResetForTests();
        Application.linkOpener = opened.Add;
        Log.Clear();
    }

    public void Dispose() => Application.ResetForTests();

    [Theory]
    [InlineData("https://example.com/jogos", "https://example.com/jogos")]
    [InlineData("  http://example.com  ", "http://example.com/")]
    [InlineData("http://example.com/a b?x=1", "http://example.com/a%20b?x=1")]
    [InlineData("HTTPS://Example.com/Caminho", "https://example.com/Caminho")]
    [InlineData("market://details?id=com.motoca.grau", LinkPolicy.StoreWebPage + "com.motoca.grau")]
    [InlineData("market://details?id=com.x_y.z9&referrer=menu", LinkPolicy.StoreWebPage + "com.x_y.z9")]
    [InlineData("MARKET://details?id=com.x", LinkPolicy.StoreWebPage + "com.x")]
    public void Accepted_Links_OpenInTheirCheckedForm(string url, string expected)
    {
        Application.OpenURL(url);

        Assert.Equal([expected], opened);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("www.example.com")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:ana@example.com")]
    [InlineData("intent://scan/#Intent;scheme=zxing;end")]
    [InlineData("-e https://example.com")]
    [InlineData("http://")]
    [InlineData("market://search?q=moto")]
    [InlineData("market://details?id=com.x;rm -rf ~")]
    [InlineData("market://details?id=")]
    public void Refused_Links_OpenNothing_AndSayWhy(string url)
    {
        Application.OpenURL(url);

        Assert.Empty(opened);
        Assert.True(Log.Contains("OpenURL: refused"));
    }

    [Fact]
    public void TooLongLink_IsRefused()
    {
        Application.OpenURL("https://example.com/" + new string('a', LinkPolicy.MaxLength));

        Assert.Empty(opened);
    }

    [Theory]
    [InlineData(RuntimePlatform.Linux, "xdg-open")]
    [InlineData(RuntimePlatform.Other, "xdg-open")]
    [InlineData(RuntimePlatform.MacOS, "open")]
    public void UnixOpeners_GetTheLinkAsTheirOnlyArgument_WithoutAShell(RuntimePlatform system, string opener)
    {
        var link = LinkPolicy.ToOpenableLink("https://example.com/?q=$(reboot)&x='a b';|`id`", out _);

        var start = DesktopOpener.StartInfoFor(link, system);

        Assert.Equal(opener, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([link], start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public void WindowsOpener_HandsTheLinkToTheShellAsTheFileToOpen()
    {
        var start = DesktopOpener.StartInfoFor("https://example.com/", RuntimePlatform.Windows);

        Assert.True(start.UseShellExecute);
        Assert.Equal("https://example.com/", start.FileName);
        Assert.Empty(start.ArgumentList);
    }

    [Fact]
    public void AThrowingOpener_IsLoggedNotThrown()
    {
        Application.linkOpener = _ => throw new InvalidOperationException("no browser");

        Application.OpenURL("https://example.com/");

        Assert.True(Log.Contains("no browser"));
    }
}
