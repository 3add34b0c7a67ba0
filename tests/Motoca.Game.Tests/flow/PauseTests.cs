/*
 * Plays through the pause panel as a player would, with key presses and mouse clicks fed to the
 * fixture's scripted input. Load prepares a game scene and keeps its PausaDoJogo in the pause
 * field, which Click needs to find its buttons. Pausing touches the static time scale, the audio
 * pause flag and the quit request, so tests assert on these. The screens of the menu and the
 * online panel do their own setup, because Escape acts differently there.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;
using Motoca.Game.Tests.Rider;

namespace Motoca.Game.Tests.flow;

/// <summary>Escape in a game scene: the pause panel, stopped time, settings, back to the menu, quitting.</summary>
public class PauseTests : RiderFixture
{
    private PausaDoJogo pause;

    private void Load(string scene)
    {
        // The memory store and the application reset come before the scene loads, so its
        // components start without settings or a quit request left by another test.
        Store.UseMemory();
        Application.ResetForTests();
        GameScenes.RegisterAll(runtime);
        Assert.True(runtime.Scenes.LoadSceneNow(scene));
        Steps(20);
        pause = GameObject.FindObjectOfType<PausaDoJogo>();
        Assert.NotNull(pause);
    }

    public override void Dispose()
    {
        // The quit request and the audio pause are static and would carry over into the next test;
        // they are cleared before the base class tears down the runtime.
        Application.ResetForTests();
        AudioListener.pause = false;
        base.Dispose();
    }

    /// <summary>
    /// Holds the key for one step and releases it for another, so that a second Press of the same
    /// key counts as a new key-down.
    /// </summary>
    private void Press(KeyCode key)
    {
        input.Hold(key);
        Steps();
        input.Release(key);
        Steps();
    }

    private void Click(string button)
    {
        // Inactive buttons are searched too, and Single throws if the name is missing or used
        // twice.
        var target = pause.transform.GetComponentsInChildren<Button>(true).Single(b => b.gameObject.name == button);
        var corners = new Vector3[4];
        target.GetComponent<RectTransform>().GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal, so their average is the centre: (100, 50) and (300, 110)
        // give (200, 80). The result serves directly as a mouse position, which needs a canvas
        // whose world units are screen pixels.
        input.MousePosition = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        input.SetMouseButton(0, true);
        // Press and release are kept several steps apart so the event system sees both, and the
        // steps after the release let the click take effect.
        Steps(3);
        input.SetMouseButton(0, false);
        Steps(3);
    }

    /// <summary>
    /// Sets up without Load, which would insist on finding a PausaDoJogo in the scene.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Loja)]
    [InlineData(SceneNames.Skins)]
    [InlineData(SceneNames.SelecionarMoto)]
    [InlineData(SceneNames.MenuOnline)]
    public void Escape_OnAScreenOfTheMenu_LeadsBackToTheMenu_WithoutQuittingThere(string scene)
    {
        Store.UseMemory();
        Application.ResetForTests();
        GameScenes.RegisterAll(runtime);
        Assert.True(runtime.Scenes.LoadSceneNow(scene));
        Steps(20);
        Press(KeyCode.Escape);
        Steps(20);
        Assert.Equal(SceneNames.Menu, SceneManager.activeSceneName);
        Assert.False(Application.quitRequested);
    }

    [Theory]
    [InlineData(SceneNames.SceneMobile)]
    [InlineData(PhysicsDemoScene.Name)]
    public void Escape_PausesAndStopsGameTime_AndEscapeOrContinueResumes(string scene)
    {
        Load(scene);
        Assert.False(pause.painel.activeSelf);

        Press(KeyCode.Escape);
        Assert.True(pause.painel.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(AudioListener.pause);
        // Taken while paused and compared exactly after thirty steps: with a time scale of 0, game
        // time must not advance at all.
        var frozen = Time.time;
        Steps(30);
        Assert.Equal(frozen, Time.time);
        Assert.False(Application.quitRequested);

        Press(KeyCode.Escape);
        Assert.False(pause.painel.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(AudioListener.pause);

        // Pauses a second time so that the Continue button is tested as well as the key.
        Press(KeyCode.Escape);
        Click("Continuar");
        Assert.False(pause.painel.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void WhilePaused_TheRiddenBikeDoesNotMove()
    {
        Load(SceneNames.SceneMobile);
        Press(KeyCode.M);
        // Relies on the M press having put the rider on a bike; Single demands that exactly one
        // bike is under control.
        var bike = GameObject.FindObjectsOfType<BikeControl>().Single(b => b.activeControl);
        // The bike gets 10 units per second before the pause, so that a bike merely standing still
        // cannot pass for a frozen one.
        bike.GetComponent<Rigidbody>().velocity = bike.transform.forward * 10f;
        Press(KeyCode.Escape);
        var at = bike.transform.position;
        Steps(60);
        Assert.Equal(at, bike.transform.position);
    }

    [Fact]
    public void Settings_OpenFromThePausePanel_AndEscapeClosesThemFirst()
    {
        Load(SceneNames.SceneMobile);
        Press(KeyCode.Escape);
        Click("Abrir configuracoes");
        Assert.True(pause.configuracoes.activeSelf);
        Assert.NotNull(pause.configuracoes.GetComponent<DropDownSettings>());

        // Escape closes one layer at a time: the settings go, while the pause panel stays open and
        // time stays stopped.
        Press(KeyCode.Escape);
        Assert.False(pause.configuracoes.activeSelf);
        Assert.True(pause.painel.activeSelf);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Menu_LeavesWithTimeRunningAgain()
    {
        Load(SceneNames.SceneMobile);
        Press(KeyCode.Escape);
        Click("Voltar ao menu");
        // The scene change has to fit in the steps that Click runs, and the static time scale must
        // be back at 1 or the menu would start frozen.
        Assert.Equal(SceneNames.Menu, SceneManager.activeSceneName);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(AudioListener.pause);
    }

    [Fact]
    public void Quit_LogsAndAsksTheApplicationToClose()
    {
        Load(SceneNames.SceneMobile);
        Press(KeyCode.Escape);
        // Emptied just before the click, so the line found below comes from quitting.
        Log.Clear();
        Click("Sair do jogo");
        Assert.True(Application.quitRequested);
        Assert.Contains(Log.Lines, l => l.Contains("Saiu do jogo"));
    }

    [Fact]
    public void TheOnlineGamesPanel_LetsTimeRunOn_AndItsMenuEntryLeavesTheRoom()
    {
        Store.UseMemory();
        // A scene holding just the online panel is enough here; nothing needs a connection, since
        // the menu entry is inspected and not clicked.
        runtime.Scenes.Register("Sala", _ => PausePanelBuilder.BuildOnline());
        Assert.True(runtime.Scenes.LoadSceneNow("Sala"));
        Steps(2);
        pause = GameObject.FindObjectOfType<PausaDoJogo>();

        Press(KeyCode.Escape);
        Assert.True(pause.painel.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(AudioListener.pause);
        var menu = pause.GetComponentsInChildren<Button>(true).Single(b => b.gameObject.name == "Voltar ao menu");
        // Online, the entry carries Cena, the component the chat tests use to leave a room, in
        // place of the cena2 used for a plain way back.
        Assert.NotNull(menu.GetComponent<Cena>());
        Assert.Null(menu.GetComponent<cena2>());
    }
}
