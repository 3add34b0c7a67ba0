/*
 * Checks the menu's helper component: the defaults it stores on a first start, the key that wipes
 * the store, the store links and the visibility helpers. StartMenu loads a fresh world with the
 * component in it, while the stored values carry over, so calling it twice in a test plays a
 * second visit to the menu. Links go to a list through the static link opener, which Dispose
 * resets along with the other application settings.
 */
using Motoca.Engine;
using Motoca.Game;
using Motoca.Game.Tests.economy;

namespace Motoca.Game.Tests.settings;

public sealed class MenuToolsTests : IDisposable
{
    private static readonly string[] Defaults = ["FirstRun", "Resolution", "EngineVolume", "MusicVolume", "ShowDistance", "CoinAudio", "Car0", "Level0"];
    private readonly EconomyWorld world = new();
    private readonly List<string> opened = new();
    private MenuTools tools;

    public MenuToolsTests() => Application.linkOpener = opened.Add;

    public void Dispose()
    {
        world.Dispose();
        Application.ResetForTests();
    }

    /// <summary>
    /// The extra setup runs inside the same load, so whatever it creates already exists when the
    /// first step runs.
    /// </summary>
    private void StartMenu(Action<Scene> more = null)
    {
        world.Load(scene =>
        {
            tools = new GameObject("ferramentas").AddComponent<MenuTools>();
            more?.Invoke(scene);
        });
        world.Step();
    }

    [Fact]
    public void FirstStart_WritesTheEightDefaults_ASecondStartOnlyFirstRun()
    {
        StartMenu();
        Assert.All(Defaults, key => Assert.True(Store.HasKey(key), key));
        Assert.Equal("True", Store.GetString("FirstRun"));
        Assert.Equal(0.74f, Store.GetFloat("EngineVolume"));
        Assert.Equal(2, Store.GetInt("Resolution"));

        // One default is changed and another deleted, so a second writing of the defaults would
        // show up either way: Resolution would return to 2 and Level0 would reappear.
        Store.SetInt("Resolution", 9);
        Store.DeleteKey("Level0");
        StartMenu();
        Assert.Equal(9, Store.GetInt("Resolution"));
        Assert.False(Store.HasKey("Level0"));
        Assert.Equal("True", Store.GetString("FirstRun"));
    }

    [Fact]
    public void WithMenuMusicAlreadyPlayingOnTheFirstStart_OnlyFirstRunIsWritten()
    {
        // An empty object with the music's name is enough, because the check goes by name and
        // needs no audio source.
        StartMenu(_ => new GameObject(MenuTools.MenuMusicClone));
        Assert.Equal("True", Store.GetString("FirstRun"));
        Assert.False(Store.HasKey("Resolution"));
    }

    [Fact]
    public void TheMenusOwnMusic_StartsAfterTheFirstRunCheck_AndALeftoverLevelMusicIsCleared()
    {
        world.Load(_ =>
        {
            MusicBuilder.Level();
        });
        world.Step(2);
        Assert.NotNull(GameObject.Find(MenuTools.LevelMusicClone));

        // The defaults are written only if the check finds no menu music. Had this music been
        // there in time, FirstRun alone would be stored and Level0 would be missing, as in the
        // test above.
        world.Load(_ =>
        {
            new GameObject("ferramentas").AddComponent<MenuTools>();
            MusicBuilder.Menu();
        });
        world.Step(2);
        Assert.Null(GameObject.Find(MenuTools.LevelMusicClone));
        Assert.True(Store.HasKey("Level0"), "the defaults were written before the menu's music came");
        var music = GameObject.Find(MenuTools.MenuMusicClone);
        Assert.NotNull(music);
        Assert.True(music.GetComponent<AudioSource>().isPlaying);
    }

    [Fact]
    public void H_WipesTheWholeStore_AndTheDefaultsComeBackAtTheNextMenuStart()
    {
        Store.SetInt("money", 5000);
        Store.SetString("skin3", "active");
        Store.SetString("Apelido", "Zé");
        StartMenu();
        world.Press(KeyCode.H);
        Assert.False(Store.HasKey("money"));
        Assert.False(Store.HasKey("skin3"));
        // FirstRun has to go as well: while it is stored, the next start counts as a later one and
        // writes no other defaults.
        Assert.False(Store.HasKey("FirstRun"));

        StartMenu();
        Assert.All(Defaults, key => Assert.True(Store.HasKey(key), key));
    }

    [Fact]
    public void H_TypedIntoATextField_IsALetter_NotAWipe()
    {
        InputField nick = null;
        Store.SetInt("money", 5000);
        StartMenu(_ => nick = Ui.InputField(Ui.Canvas("c"), "Apelido"));
        world.Click(nick);
        Assert.True(nick.isFocused);
        // Typed text and key presses are separate inputs, so both are sent, as a real keystroke
        // would. The focused field must take the letter while the key press leaves the store
        // alone.
        world.input.Type("h");
        world.Press(KeyCode.H);
        Assert.Equal(5000, Store.GetInt("money"));
        Assert.Contains("h", nick.text);
    }

    /// <summary>
    /// Escaping keeps the package a single id value: in "a&amp;b=c d" the &amp; becomes %26, the =
    /// becomes %3D and the space %20, so no second query parameter can appear.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, "com.motoca.grau", "market://details?id=com.motoca.grau")]
    [InlineData(RuntimePlatform.Linux, "com.motoca.grau", "https://play.google.com/store/apps/details?id=com.motoca.grau")]
    [InlineData(RuntimePlatform.Linux, "a&b=c d", "https://play.google.com/store/apps/details?id=a%26b%3Dc%20d")]
    [InlineData(RuntimePlatform.Linux, "http://example.com/x", "https://play.google.com/store/apps/details?id=http%3A%2F%2Fexample.com%2Fx")]
    public void StorePages_OpenTheStoreAppOnAPhone_AndTheWebPageElsewhere_WithThePackageEscaped(RuntimePlatform platform, string package, string link)
    {
        StartMenu();
        Application.platform = platform;
        tools.OpenGooglePlay(package);
        tools.RateAPP(package);
        // Both methods must open the same link, hence two equal entries.
        Assert.Equal([link, link], opened);
    }

    [Fact]
    public void ShowHideAndToggle_SetTheObjectsVisibility()
    {
        GameObject target = null;
        StartMenu(_ => target = new GameObject("alvo"));
        tools.SetFalse(target);
        Assert.False(target.activeSelf);
        tools.ToggleObject(target);
        Assert.True(target.activeSelf);
        tools.ToggleObject(target);
        Assert.False(target.activeSelf);
        tools.SetTrue(target);
        Assert.True(target.activeSelf);
        // Quitting only raises a flag here, so the test run goes on and can read it.
        tools.Exit();
        Assert.True(Application.quitRequested);
    }
}
