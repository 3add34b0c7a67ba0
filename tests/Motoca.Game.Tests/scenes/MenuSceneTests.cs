/*
 * Checks the main menu as drawn and clicked: the turning bike, the language flags, the scene
 * buttons, the online button and quitting, and last that all registered scenes build. The
 * constructor sets a fixed screen size, registers the scenes and loads the menu, so a test starts
 * inside it. Click and CentreOf work together to press a button through its place on the screen,
 * not by calling its handler. Frames here are mostly 1/60 s.
 */
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.scenes;

public class MenuSceneTests : IDisposable
{
    private readonly GameRuntime runtime = new();

    private readonly ScriptedInput input = new();

    public MenuSceneTests()
    {
        Screen.SetSize(1280, 720);
        runtime.Input.Source = input;
        Log.Clear();
        GameScenes.RegisterAll(runtime);
        runtime.Scenes.LoadSceneNow(MenuScene.Name);
    }

    public void Dispose()
    {
        runtime.Dispose();
        Screen.ResetForTests();
    }

    [Fact]
    public void Menu_HasACameraThatSeesTheTurningBikeAboveTheGround()
    {
        var world = RenderWorld.Of(runtime);
        var box = GameObject.Find(MenuStage.ShowBike);
        var ground = GameObject.Find("Chao");
        Assert.NotNull(ground);
        Assert.Same(Camera.main, world.DrawingCamera);
        Assert.NotNull(world.Sun);

        var seen = Camera.main.WorldToViewportPoint(box.transform.position);
        // Viewport coordinates run from 0 to 1, so the bike must appear in the middle 60% of the
        // view both ways.
        Assert.InRange(seen.X, 0.2f, 0.8f);
        Assert.InRange(seen.Y, 0.2f, 0.8f);
        // The lowest mesh point may dip 1 cm below the ground, which leaves room for rounding.
        Assert.True(box.GetComponentsInChildren<MeshRenderer>().Min(r => r.bounds.min.Y) >= ground.transform.position.Y - 0.01f);
    }

    [Fact]
    public void Menu_BikeTurnsSlowly_AtTheSameSpeedWhateverTheFrameRate()
    {
        var box = GameObject.Find(MenuStage.ShowBike).transform;
        var start = box.eulerAngles.Y;
        runtime.RunFor(1f, 1f / 30f);
        var at30 = Mathf.DeltaAngle(start, box.eulerAngles.Y);
        runtime.RunFor(1f, 1f / 120f);
        // The angle is still measured from the first start, so the first second's turn is taken
        // off: 60 degrees in all less 30 leaves 30. The total must stay under 180, where
        // DeltaAngle wraps.
        var at120 = Mathf.DeltaAngle(start, box.eulerAngles.Y) - at30;
        Assert.InRange(at30, 10f, 60f);
        // Compared in whole degrees, as the two frame lengths need not add up to quite the same
        // time.
        Assert.Equal(at30, at120, 0);
    }

    [Fact]
    public void Menu_StartsInPortuguese_AndTheFlagsSwitchEveryCaption()
    {
        runtime.Step(1f / 60f);
        var play = GameObject.Find("Ir para " + SceneNames.SelecionarMoto);
        // Joins all the texts under the button, so a second or leftover caption would show up in
        // the comparison.
        string Shown() => string.Join("|", play.GetComponentsInChildren<Text>().Select(t => t.text));
        Assert.Equal("Jogar", Shown());

        Click(CentreOf("Bandeira EN"));
        Assert.Equal("Play", Shown());
        Click(CentreOf("Bandeira ES"));
        Assert.Equal("Jugar", Shown());
        Click(CentreOf("Bandeira BR"));
        Assert.Equal("Jogar", Shown());
    }

    private void Click(System.Numerics.Vector2 at)
    {
        // Moving, pressing and releasing get a frame each, so the interface sees the pointer
        // arrive before the button goes down and gets a full click.
        input.MousePosition = at;
        runtime.Step(1f / 60f);
        input.SetMouseButton(0, true);
        runtime.Step(1f / 60f);
        input.SetMouseButton(0, false);
        runtime.Step(1f / 60f);
    }

    private static System.Numerics.Vector2 CentreOf(string name)
    {
        var r = GameObject.Find(name).GetComponent<RectTransform>().GetScreenRect();
        return new System.Numerics.Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
    }

    /// <summary>
    /// Static because the test cases are listed before an instance exists. It reads the menu's own
    /// list, so a new place is tested without changes here.
    /// </summary>
    public static TheoryData<string> PlaceScenes()
    {
        var data = new TheoryData<string>();
        foreach (var (scene, _) in MenuScene.Places) data.Add(scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(PlaceScenes))]
    public void EachPlaceButton_LoadsItsScene(string scene)
    {
        runtime.Step(1f / 60f);
        Click(CentreOf("Ir para " + scene));
        Assert.Equal(scene, SceneManager.activeSceneName);
    }

    [Fact]
    public void PlayOnline_IsDisabledWithoutANetwork_AndOpensTheOnlineMenuWithOne()
    {
        try
        {
            Application.reachabilityOverride = NetworkReachability.NotReachable;
            // This frame lets the menu notice the missing network before the click.
            runtime.Step(1f / 60f);
            Click(CentreOf(MenuButtons.OnlineButton));
            Assert.Equal(MenuScene.Name, SceneManager.activeSceneName);
            Assert.False(GameObject.Find(MenuButtons.OnlineButton).GetComponent<Button>().interactable);

            Application.reachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
            // No extra step is needed: Click starts with a frame of its own, in which the button
            // becomes usable again.
            Click(CentreOf(MenuButtons.OnlineButton));
            Assert.Equal(SceneNames.MenuOnline, SceneManager.activeSceneName);
        }
        finally
        {
            // The override is class-wide, so it is cleared even when a check fails, or later tests
            // would inherit it.
            Application.ResetForTests();
        }
    }

    [Fact]
    public void EscapeInTheMenu_QuitsTheGame()
    {
        // Clears any earlier quit request, which would let the check pass without the key.
        Application.ResetForTests();
        runtime.Step(1f / 60f);
        input.Hold(KeyCode.Escape);
        runtime.Step(1f / 60f);
        Assert.True(Application.quitRequested);
        Assert.Contains("Saiu do jogo", Log.Lines);
        Application.ResetForTests();
    }

    [Fact]
    public void EveryRegisteredScene_BuildsWithoutItsBuilderThrowing()
    {
        Log.Clear();
        // The names are copied first, so loading scenes cannot disturb the loop.
        foreach (var name in runtime.Scenes.Names.ToArray())
        {
            Assert.True(runtime.Scenes.LoadSceneNow(name));
            runtime.Step(1f / 60f);
        }
        // A failing builder is recognised by its log line and not by an exception. If that wording
        // changes, this check must change too, or it passes without testing anything.
        Assert.DoesNotContain(Log.Lines, l => l.Contains("Building scene", StringComparison.Ordinal));
    }
}
