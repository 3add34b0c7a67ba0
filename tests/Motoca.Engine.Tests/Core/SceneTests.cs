/*
 * Tests how runtime.Scenes swaps one scene for another: at once, at the end of a frame, over
 * several frames, or held back until told. Tests register builders by name, bring up a first scene
 * with LoadSceneNow, ask for the next one through the static SceneManager and then call Step,
 * since requests are carried out as frames go by. MenuThing and the object tagged street show
 * which scene is alive, next to activeSceneName.
 */
using Motoca.Engine;

namespace Motoca.Engine.Tests.Core;

public class SceneTests : IDisposable
{
    private readonly GameRuntime runtime = new();

    public void Dispose() => runtime.Dispose();

    private void RegisterTwoScenes()
    {
        runtime.Scenes.Register("Menu", _ => new GameObject("MenuThing"));
        runtime.Scenes.Register("Scene-Mobile", _ => new GameObject("Road") { tag = "street" });
    }

    [Fact]
    public void LoadScene_ReplacesTheSceneAtTheEndOfTheFrame()
    {
        RegisterTwoScenes();
        runtime.Scenes.LoadSceneNow("Menu");
        var kept = new GameObject("Music");
        GameObject.DontDestroyOnLoad(kept);
        var caller = new GameObject("caller").AddComponent<CallbackBehaviour>();
        var sawMenuDuringFrame = false;
        caller.onUpdate = () =>
        {
            SceneManager.LoadScene("Scene-Mobile");
            // Looked up after the request, so it shows that LoadScene just queues the change.
            sawMenuDuringFrame = GameObject.Find("MenuThing") != null;
            caller.onUpdate = null;
        };
        runtime.Step(0.016f);
        Assert.True(sawMenuDuringFrame);
        Assert.Equal("Scene-Mobile", SceneManager.activeSceneName);
        Assert.Null(GameObject.Find("MenuThing"));
        Assert.NotNull(GameObject.FindWithTag("street"));
        // Music was marked with DontDestroyOnLoad, so it outlives the menu scene it was made in.
        Assert.NotNull(GameObject.Find("Music"));
    }

    [Fact]
    public void LoadSceneAsync_ReportsProgress_AndCompletesOnALaterFrame()
    {
        RegisterTwoScenes();
        runtime.Scenes.LoadSceneNow("Menu");
        var op = SceneManager.LoadSceneAsync("Scene-Mobile");
        var progress = new List<float>();
        // The cap of ten frames makes a load that does not finish fail the test instead of hanging
        // it.
        for (var i = 0; i < 10 && !op.isDone; i++)
        {
            runtime.Step(0.016f);
            progress.Add(op.progress);
        }
        Assert.True(op.isDone);
        Assert.True(progress.Count >= 2);
        // Sorting must change nothing, which means progress never goes back.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal(1f, progress[^1]);
        Assert.Equal("Scene-Mobile", SceneManager.activeSceneName);
    }

    [Fact]
    public async Task HeldLoad_WaitsAcrossFrames_UntilLoadHeldNowMakesItFromAnotherThread()
    {
        RegisterTwoScenes();
        runtime.Scenes.LoadSceneNow("Menu");
        var loaded = new List<string>();
        runtime.Scenes.sceneLoaded += s => loaded.Add(s.name);
        runtime.Scenes.holdLoads = true;
        Assert.False(runtime.Scenes.loadHeld);

        SceneManager.LoadScene("Scene-Mobile");
        runtime.Step(0.016f);
        // A second frame shows that the hold lasts beyond the frame in which the load came due.
        runtime.Step(0.016f);
        Assert.True(runtime.Scenes.loadHeld);
        Assert.Equal("Menu", SceneManager.activeSceneName);
        Assert.NotNull(GameObject.Find("MenuThing"));
        Assert.Empty(loaded);

        // Runs on a pool thread while the test awaits it and steps no frames, so no frame runs
        // alongside the load.
        await Task.Run(runtime.Scenes.LoadHeldNow);
        Assert.False(runtime.Scenes.loadHeld);
        Assert.Equal("Scene-Mobile", SceneManager.activeSceneName);
        Assert.Null(GameObject.Find("MenuThing"));
        Assert.NotNull(GameObject.FindWithTag("street"));
        Assert.Equal(["Scene-Mobile"], loaded);
    }

    [Fact]
    public void HeldLoad_HoldsAReadyAsyncLoadToo_AndTurningTheHoldOffLetsTheNextFrameMakeIt()
    {
        RegisterTwoScenes();
        runtime.Scenes.LoadSceneNow("Menu");
        runtime.Scenes.holdLoads = true;
        var op = SceneManager.LoadSceneAsync("Scene-Mobile");
        // Half a second is long enough for the async load to get ready, after which the hold alone
        // keeps it back.
        runtime.RunFor(0.5f);
        Assert.True(runtime.Scenes.loadHeld);
        Assert.False(op.isDone);
        Assert.Equal("Menu", SceneManager.activeSceneName);

        runtime.Scenes.holdLoads = false;
        // The flag drops at once, but the scene is not made until the step that follows.
        Assert.False(runtime.Scenes.loadHeld);
        runtime.Step(0.016f);
        Assert.True(op.isDone);
        Assert.Equal("Scene-Mobile", SceneManager.activeSceneName);
    }

    [Fact]
    public void LoadHeldNow_WithNothingDue_LeavesTheSceneAlone()
    {
        RegisterTwoScenes();
        runtime.Scenes.LoadSceneNow("Menu");
        runtime.Scenes.holdLoads = true;
        var waiting = SceneManager.LoadSceneAsync("Scene-Mobile");
        // The load lacks permission to activate, so it does not count as held and LoadHeldNow has
        // nothing to make.
        waiting.allowSceneActivation = false;
        runtime.RunFor(0.5f);
        Assert.False(runtime.Scenes.loadHeld);

        runtime.Scenes.LoadHeldNow();
        Assert.Equal("Menu", SceneManager.activeSceneName);
        Assert.NotNull(GameObject.Find("MenuThing"));
    }

    [Fact]
    public void AsyncLoad_WithActivationHeld_WaitsAtNinetyPercent()
    {
        RegisterTwoScenes();
        runtime.Scenes.LoadSceneNow("Menu");
        var op = SceneManager.LoadSceneAsync("Scene-Mobile");
        op.allowSceneActivation = false;
        runtime.RunFor(0.5f);
        // Progress stops at 0.9 until activation is allowed, so code that waits for 1 before
        // allowing it would wait forever.
        Assert.Equal(0.9f, op.progress, 3);
        Assert.Equal("Menu", SceneManager.activeSceneName);
        op.allowSceneActivation = true;
        runtime.Step(0.016f);
        Assert.True(op.isDone);
        Assert.Equal("Scene-Mobile", SceneManager.activeSceneName);
    }

    [Fact]
    public void UnknownScene_IsLogged_AndTheCurrentSceneKeepsRunning()
    {
        Log.Clear();
        RegisterTwoScenes();
        runtime.Scenes.LoadSceneNow("Menu");
        SceneManager.LoadScene("Loja");
        var op = SceneManager.LoadSceneAsync("Loja");
        runtime.Step(0.016f);
        Assert.Equal("Menu", SceneManager.activeSceneName);
        Assert.NotNull(GameObject.Find("MenuThing"));
        // A failed load still counts as done, so a loop that waits on isDone comes to an end;
        // error tells failure from success.
        Assert.True(op.isDone);
        Assert.NotNull(op.error);
        Assert.Contains(Log.Lines, l => l.Contains("\"Loja\"") && l.Contains("keeps running"));
    }

    [Fact]
    public void FailingBuilder_IsLogged_AndWhatItBuiltStillRuns()
    {
        Log.Clear();
        runtime.Scenes.Register("Broken", _ =>
        {
            // Made before the throw, and kept: a failing builder does not undo what it has already
            // built.
            new GameObject("first");
            throw new InvalidOperationException("template missing");
        });
        runtime.Scenes.LoadSceneNow("Broken");
        runtime.Step(0.016f);
        Assert.NotNull(GameObject.Find("first"));
        Assert.Contains(Log.Lines, l => l.Contains("template missing"));
    }

    [Fact]
    public void TimeSinceLevelLoad_RestartsWithEachScene()
    {
        RegisterTwoScenes();
        runtime.Scenes.LoadSceneNow("Menu");
        runtime.RunFor(1f, 0.1f);
        Assert.Equal(1f, Time.timeSinceLevelLoad, 3);
        SceneManager.LoadScene("Scene-Mobile");
        runtime.Step(0.1f);
        runtime.Step(0.1f);
        // The load lands at the end of the first step and restarts the count there, so just the
        // second step's 0.1 s shows. Without the restart this would read about 1.2.
        Assert.Equal(0.1f, Time.timeSinceLevelLoad, 3);
    }
}
