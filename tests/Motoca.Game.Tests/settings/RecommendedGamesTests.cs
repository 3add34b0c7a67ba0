/*
 * Runs the recommended-games panel in a stepped world and lets it fetch a link list and pictures
 * over real HTTP. The constructor maps default answers, a test may then map a path again, and Open
 * builds the scene that reads them, so remapping has to come before Open or before a Reload.
 * WaitForDownloads steps the world until the loading object is hidden, and assertions are
 * meaningful only after that. The picture handlers record requests in one collection and the
 * replaced link opener records taps in another, which is how the tests see traffic and opened
 * pages.
 */
using System.Collections.Concurrent;
using System.Net;
using Motoca.Engine;
using Motoca.Engine.Tests.Support;
using Motoca.Game;
using Motoca.Game.Tests.economy;

namespace Motoca.Game.Tests.settings;

/// <summary>The recommended-games panel against a real HTTP server on 127.0.0.1.</summary>
public sealed class RecommendedGamesTests : IDisposable
{
    /// <summary>
    /// Mixes both comment marks, a blank line and both line endings. Two links survive, one fewer
    /// than the default three slots, so the last slot has to end with a null link.
    /// </summary>
    private const string List = "# jogos da casa\n\nhttps://example.com/jogo-da-moto\r\ncom.motoca.grau\n// fim\n";
    private readonly EconomyWorld world = new();
    private readonly LocalHttpServer server = new();
    /// <summary>
    /// Concurrent because the server handlers add to it while the test thread counts.
    /// </summary>
    private readonly ConcurrentQueue<string> requested = new();
    private readonly List<string> opened = new();
    private RecommendedGames panel;
    private GameObject loading;

    public RecommendedGamesTests()
    {
        // A static hook: taps land in the list instead of leaving the test, and Dispose has to
        // reset it for the next test.
        Application.linkOpener = opened.Add;
        server.MapText("jogos.txt", List);
        // Sides are 8, 16 and 24 pixels, so a texture's width tells which picture reached which
        // slot.
        for (var i = 1; i <= 3; i++) Picture($"jogo{i}.png", 8 * i, 0xFF0000FFu);
    }

    public void Dispose()
    {
        // The world goes before the server, so the panel that downloads is gone by the time its
        // server stops.
        world.Dispose();
        server.Dispose();
        Application.ResetForTests();
    }

    private void Picture(string path, int side, uint rgba)
    {
        var pixels = new uint[side, side];
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++) pixels[y, x] = rgba;
        Serve(path, PngFile.Encode(pixels), "image/png");
    }

    /// <summary>
    /// Tests call this again for a path the constructor already mapped and rely on the later
    /// handler answering.
    /// </summary>
    private void Serve(string path, byte[] body, string type) =>
        server.Map(path, async (context, token) =>
        {
            requested.Enqueue(path);
            context.Response.ContentType = type;
            // The length is a header, so it has to be set before the first body byte is written.
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body, token);
            context.Response.Close();
        });

    /// <summary>
    /// Assigns the address, the limit and the slots inside the load callback, so they are in place
    /// before the step that starts the panel. The timeout is in seconds and is lowered where a test
    /// waits for it to expire.
    /// </summary>
    private void Open(int slots = 3, float timeout = 5f)
    {
        world.Load(_ =>
        {
            var canvas = Ui.Canvas("c");
            new GameObject("ferramentas").AddComponent<MenuTools>();
            EconomyWorld.NewWallet(canvas);
            loading = new GameObject("Carregando");
            panel = new GameObject("painel").AddComponent<RecommendedGames>();
            panel.gameLinks = server.Url("jogos.txt");
            panel.Loading = loading;
            panel.tempoLimiteSeg = timeout;
            for (var i = 0; i < slots; i++)
            {
                var image = Ui.Image(canvas, "slot" + i);
                // Slots start hidden, so an active slot later proves that the panel showed it.
                image.gameObject.SetActive(false);
                panel.targetSprite.Add(image);
                // Both lists grow together: index 0 pairs slot0 with jogo1.png, index 2 pairs
                // slot2 with jogo3.png.
                panel.ImagesURL.Add(server.Url($"jogo{i + 1}.png"));
            }
        });
        world.Step();
    }

    /// <summary>
    /// The bound turns a download that hangs into a failed assertion instead of an endless test.
    /// </summary>
    private void WaitForDownloads() =>
        Assert.True(world.StepUntil(() => !loading.activeSelf, 15000), "the downloads did not finish");

    /// <summary>
    /// Counts requests, not distinct files, so a picture fetched twice counts twice. The suffix
    /// keeps the link list out.
    /// </summary>
    private int PicturesServed() => requested.Count(p => p.EndsWith(".png", StringComparison.Ordinal));

    /// <summary>
    /// A comment mark counts in the first column only: " #dentro" starts with a space and is kept,
    /// space included. Its two carriage returns are both stripped. The parser itself does not cap
    /// the number of links, as the five-line row shows.
    /// </summary>
    [Theory]
    [InlineData("# c\n\nhttps://a.example/x\ncom.a.b\n", new[] { "https://a.example/x", "com.a.b" })]
    [InlineData("//fora\r\n #dentro\r\r\nlinha", new[] { " #dentro", "linha" })]
    [InlineData("", new string[0])]
    [InlineData("um\ndois\ntres\nquatro\ncinco", new[] { "um", "dois", "tres", "quatro", "cinco" })]
    public void TheLinkList_DropsBlanksAndCommentsAtTheStartOfALine(string text, string[] links) =>
        Assert.Equal(links, RecommendedGames.LerLinks(text));

    [Fact]
    public void ThePanel_FillsItsSlotsFromTheServer_OnePictureAtATime_ThenHidesTheLoadingNote()
    {
        Open();
        Assert.True(loading.activeSelf);
        WaitForDownloads();
        // Null, not an empty string, marks the slot for which the list had no line.
        Assert.Equal(["https://example.com/jogo-da-moto", "com.motoca.grau", null], panel.slotLinks);
        Assert.Equal(3, panel.loadedCount);
        for (var i = 0; i < 3; i++)
        {
            var image = panel.targetSprite[i];
            Assert.True(image.gameObject.activeSelf);
            Assert.Equal(8 * (i + 1), image.sprite.texture.width);
            Assert.Equal(System.Numerics.Vector2.Zero, image.sprite.pivot);
        }
        Assert.Null(panel.currentRequest);
    }

    [Fact]
    public void FiveLinesForThreeSlots_TheLastTwoAreIgnored()
    {
        // Mapped before Open, because the panel reads the list as soon as it starts.
        server.MapText("jogos.txt", "https://um.example\nhttps://dois.example\ntres\nquatro\ncinco\n");
        Open();
        WaitForDownloads();
        Assert.Equal(["https://um.example", "https://dois.example", "tres"], panel.slotLinks);
    }

    [Fact]
    public void ReloadAfterEverythingArrived_FetchesTheListAgain_AndNoPictures()
    {
        Open();
        WaitForDownloads();
        var lists = requested.Count(p => p == "jogos.txt");
        server.MapText("jogos.txt", "https://novo.example\n");
        panel.Reload();
        // Waits for both the new link and the hidden note, so the counts below are read after the
        // whole reload has finished.
        Assert.True(world.StepUntil(() => panel.slotLinks[0] == "https://novo.example" && !loading.activeSelf));
        // Still the three requests of the first round, so the reload fetched no picture again.
        Assert.Equal(3, PicturesServed());
        Assert.Equal(3, panel.picturesRequested);
    }

    [Fact]
    public void ABrokenList_GivesNoLinks_ButThePicturesStillCome_AndTappingOpensNothing()
    {
        // The body would pass as a link line, so null links prove that the status decides and not
        // the text.
        server.MapText("jogos.txt", "fora do ar", status: 500);
        Open();
        WaitForDownloads();
        Assert.All(panel.slotLinks, Assert.Null);
        Assert.Equal(3, PicturesServed());
        panel.LoadAd(0);
        Assert.Empty(opened);
        Assert.Contains(Log.Lines, l => l.Contains("the link list") && l.Contains("did not arrive"));
    }

    [Fact]
    public void BrokenHugeAndSlowPictures_CountAsHandled_WithALogLine_AndNeverHang()
    {
        // Three different failures: bytes that are no image, a 40 MiB announcement cut off after 1
        // KiB, and an answer held back for 20 seconds against a limit of 1 second.
        Serve("jogo1.png", "<html>nada</html>"u8.ToArray(), "text/html");
        server.Map("jogo2.png", (context, _) =>
        {
            requested.Enqueue("jogo2.png");
            context.Response.ContentLength64 = 40L * 1024 * 1024;
            context.Response.OutputStream.Write(new byte[1024]);
            context.Response.Abort();
            return Task.CompletedTask;
        });
        server.Map("jogo3.png", async (context, token) =>
        {
            requested.Enqueue("jogo3.png");
            // Cancellation ends the wait early; swallowing the exception lets the handler still
            // abort its response.
            try { await Task.Delay(TimeSpan.FromSeconds(20), token); }
            catch (OperationCanceledException) { }
            context.Response.Abort();
        });
        Open(timeout: 1f);
        WaitForDownloads();
        Assert.Equal(3, panel.loadedCount);
        Assert.All(panel.targetSprite, s => Assert.True(s.gameObject.activeSelf));
        // A failed slot is shown with a texture 4 pixels wide, a size none of the served pictures
        // has.
        Assert.All(panel.targetSprite, s => Assert.Equal(4, s.sprite.texture.width));
        Assert.Equal(3, Log.Lines.Count(l => l.Contains("RecommendedGames: the picture of slot")));
        // Slot numbers in the log count from zero, so slot 2 is jogo3.png, the delayed one.
        Assert.Contains(Log.Lines, l => l.Contains("slot 2") && l.Contains("timed out"));
    }

    [Fact]
    public void APictureThatFailed_IsTriedAgainAtTheNextReload_TheOthersAreNot()
    {
        // The content type claims PNG, so the failure has to come from decoding the bytes.
        Serve("jogo2.png", "nao e imagem"u8.ToArray(), "image/png");
        Open();
        WaitForDownloads();
        Assert.Equal(4, panel.targetSprite[1].sprite.texture.width);

        Picture("jogo2.png", 20, 0x00FF00FFu);
        panel.Reload();
        Assert.True(world.StepUntil(() => panel.targetSprite[1].sprite.texture.width == 20 && !loading.activeSelf));
        Assert.Equal(3, panel.loadedCount);
        // Three requests in the first round plus one retry for the failed slot.
        Assert.Equal(4, PicturesServed());
    }

    /// <summary>
    /// An address starting with https opens as it is. Text without "https" is taken as a store id
    /// and escaped, even an http address. Text with "https" further in opens nothing.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/jogo", "https://example.com/jogo")]
    [InlineData("com.motoca.grau", "https://play.google.com/store/apps/details?id=com.motoca.grau")]
    [InlineData("http://example.com/sem-s", "https://play.google.com/store/apps/details?id=http%3A%2F%2Fexample.com%2Fsem-s")]
    [InlineData("veja https em breve", null)]
    [InlineData("javascript:https", null)]
    public void TappingASlot_OpensAWebAddressOrTheStorePage_AndNothingElse(string link, string expected)
    {
        server.MapText("jogos.txt", link);
        Open();
        WaitForDownloads();
        panel.LoadAd(0);
        // The list has one line, so slot 1 has no link, while -1 and 7 lie outside the three
        // slots. None of these calls may add to the opened links or throw.
        panel.LoadAd(1);
        panel.LoadAd(-1);
        panel.LoadAd(7);
        if (expected is null) Assert.Empty(opened);
        else Assert.Equal([expected], opened);
    }

    [Fact]
    public void TheOtherGameButton_CreditsOnEveryPress_ThenOpensItsLink()
    {
        Open();
        var button = new GameObject("outro").AddComponent<outrojogos>();
        button.link = "https://example.com/outro";
        world.Step();
        button.linkSend();
        button.linkSend();
        // Two presses share these totals, 13000 and 100 for each when the store starts at zero.
        Assert.Equal(26000, Store.GetInt("money"));
        Assert.Equal(200, Store.GetInt("diamantes"));
        Assert.Equal(["https://example.com/outro", "https://example.com/outro"], opened);
    }
}
