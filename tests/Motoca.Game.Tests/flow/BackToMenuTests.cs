/*
 * Presses the button that leads from a scene back to the menu and checks which scene is active one
 * step later. The constructor fixes the screen size and registers two bare destinations before a
 * test adds its own start scene. Scene builders hand the button out through a captured local,
 * which stays null until the scene has been loaded. Dispose also resets the screen, whose size is
 * static and would outlast the runtime.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.flow;

public class BackToMenuTests : IDisposable
{
    private readonly GameRuntime runtime = new();

    public BackToMenuTests()
    {
        Screen.SetSize(1280, 720);
        runtime.Scenes.Register(SceneNames.Menu, _ => new GameObject("menu"));
        runtime.Scenes.Register("Outra", _ => new GameObject("outra"));
    }

    public void Dispose()
    {
        runtime.Dispose();
        Screen.ResetForTests();
    }

    [Fact]
    public void BackButton_DropsWhatWasBoundBefore_AndLoadsTheMenu()
    {
        var boundBefore = false;
        cena2 back = null;
        runtime.Scenes.Register("Comeco", _ =>
        {
            var canvas = Ui.Canvas("c");
            back = BackToMenuButton.Build(canvas, UiAnchor.TopLeft, new Vector2(20f, -20f));
            // Bound while the scene is being built, before the first step, so the flag staying
            // false shows that the component drops listeners added before it starts.
            back.BotaoVoltarAoMenu.onClick.AddListener(() => boundBefore = true);
        });
        runtime.Scenes.LoadSceneNow("Comeco");
        runtime.Step(1f / 60f);
        back.BotaoVoltarAoMenu.onClick.Invoke();
        runtime.Step(1f / 60f);
        Assert.False(boundBefore);
        Assert.Equal(SceneNames.Menu, SceneManager.activeSceneName);
    }

    [Fact]
    public void BackButton_LoadsTheSceneNamedInItsField()
    {
        cena2 back = null;
        runtime.Scenes.Register("Comeco", _ =>
        {
            back = BackToMenuButton.Build(Ui.Canvas("c"), UiAnchor.TopLeft, Vector2.Zero);
            // The name changes after Build has returned but before the first step, so the click
            // has to use the field's later value.
            back.nomeCenaMenu = "Outra";
        });
        runtime.Scenes.LoadSceneNow("Comeco");
        runtime.Step(1f / 60f);
        back.BotaoVoltarAoMenu.onClick.Invoke();
        runtime.Step(1f / 60f);
        Assert.Equal("Outra", SceneManager.activeSceneName);
    }

    [Theory]
    [InlineData(SceneNames.SceneMobile)]
    [InlineData("PhysicsDemo")]
    [InlineData(SceneNames.Loja)]
    [InlineData(SceneNames.Skins)]
    [InlineData(SceneNames.SelecionarMoto)]
    public void EveryPlaceOfTheMenu_HasAWayBack(string scene)
    {
        Store.Use(KeyValueStore.InMemory());
        GameScenes.RegisterAll(runtime);
        runtime.Scenes.LoadSceneNow(scene);
        runtime.RunFor(0.5f);
        // The button is found by its label, not its object name; a scene without one gives null,
        // which the next assertion reports.
        var back = GameObject.FindObjectsOfType<Button>()
            .FirstOrDefault(b => b.GetComponentInChildren<Text>()?.text == "Menu");
        Assert.NotNull(back);
        back.onClick.Invoke();
        runtime.Step(1f / 60f);
        Assert.Equal(SceneNames.Menu, SceneManager.activeSceneName);
    }
}
