/*
 * Checks the frame counter by stepping the runtime with chosen frame lengths, so each expected
 * rate follows from the step size and not from real time. Counter loads a world holding a single
 * counter, and the tests read either its label or the text that reaches the UI draw list.
 * Visibility and the application settings are static, so Dispose puts them back for the next test.
 */
using Motoca.Engine;
using Motoca.Game;
using Motoca.Game.Tests.economy;

namespace Motoca.Game.Tests.settings;

public sealed class FpsTests : IDisposable
{
    private readonly EconomyWorld world = new();

    public void Dispose()
    {
        Fps.visible = true;
        world.Dispose();
        Application.ResetForTests();
    }

    private Fps Counter()
    {
        Fps fps = null;
        world.Load(_ => fps = new GameObject("fps").AddComponent<Fps>());
        return fps;
    }

    private string Drawn() => UiDrawList.Build(world.runtime).Commands.First(c => c.kind == UiDrawKind.Text).text;

    [Fact]
    public void AsksFor300FramesASecond_AndFirstShowsZero()
    {
        Counter();
        Assert.Equal(300, Application.targetFrameRate);
        world.runtime.Step(1f / 100f);
        Assert.Equal("FPS: 0.0", Drawn());
    }

    [Fact]
    public void ShowsTheMeanRateOfEachHalfSecond_AndChangesOnlyEveryHalfSecond()
    {
        var fps = Counter();
        // 31 steps of 1/64 s make 0.484 s, short of the half second, so the label holds. The 32nd
        // reaches exactly 0.5 s, and 32 / 0.5 gives 64.0. Powers of two add up without float
        // rounding, which keeps the boundary exact.
        for (var i = 0; i < 31; i++) world.runtime.Step(1f / 64f);
        Assert.Equal("FPS: 0.0", fps.label);
        world.runtime.Step(1f / 64f);
        Assert.Equal("FPS: 64.0", fps.label);
        for (var i = 0; i < 15; i++) world.runtime.Step(1f / 32f);
        Assert.Equal("FPS: 64.0", fps.label);
        world.runtime.Step(1f / 32f);
        Assert.Equal("FPS: 32.0", fps.label);
    }

    [Fact]
    public void APausedGame_DoesNotTurnTheCounterIntoNonsense()
    {
        var fps = Counter();
        Time.timeScale = 0f;
        // These frames must leave no trace in the mean: counted against the next half second of
        // running time they would give (60 + 32) / 0.5 = 184.0.
        for (var i = 0; i < 60; i++) world.runtime.Step(1f / 64f);
        Time.timeScale = 1f;
        for (var i = 0; i < 32; i++) world.runtime.Step(1f / 64f);
        Assert.Equal("FPS: 64.0", fps.label);
    }

    [Fact]
    public void TheSettingsPanelsFpsButton_HidesAndShowsTheCounter()
    {
        Counter();
        SettingsPanel panel = null;
        world.Load(_ =>
        {
            new GameObject("fps").AddComponent<Fps>();
            panel = SettingsPanelBuilder.Build(Ui.Canvas("c"), null);
        });
        panel.Show();
        world.Step();
        var button = GameObject.Find("Mostrar FPS").GetComponent<Button>();
        world.Click(button);
        Assert.DoesNotContain(UiDrawList.Build(world.runtime).Commands, c => c.text?.StartsWith("FPS: ") == true);
        world.Click(button);
        Assert.Contains(UiDrawList.Build(world.runtime).Commands, c => c.text?.StartsWith("FPS: ") == true);
    }
}
