using System.Diagnostics;
using System.Runtime;
using Motoca.Engine;
using Motoca.Game;
using Motoca.Game.Tests.Rider;

namespace Motoca.Game.Tests.Scenes;

/// <summary>
/// Once the offline scene has settled, a frame allocates nothing: searches, UI layout, pointer hover, contacts,
/// labels and physics all reuse what they made. (How long a frame takes lives in the benchmarks.)
/// </summary>
public class SteadyFrameAllocationTests : RiderFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SceneMobileFrames_AllocateNothing_OnFootAndOnTheBike(bool riding)
    {
        Store.UseMemory();
        GameScenes.RegisterAll(runtime);
        Assert.True(runtime.Scenes.LoadSceneNow(SceneNames.SceneMobile));
        Steps(30);
        if (riding) GameObject.FindObjectOfType<Enter>().EntrarMoto();
        for (var i = 0; i < 300; i++) runtime.Step(1f / 60f);
        StepUntilTheJitHasSettled();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) runtime.Step(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(riding, GameObject.FindWithTag(Tags.Motoqueiro) is not null);
    }

    // Hot methods are recompiled with their profile in the background, and only that code keeps some of the
    // frame's temporaries off the heap; on a busy machine it comes late, so frames run until no method has been
    // compiled for a while.
    private void StepUntilTheJitHasSettled()
    {
        var clock = Stopwatch.StartNew();
        var quiet = Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        while (quiet.ElapsedMilliseconds < 1000 && clock.ElapsedMilliseconds < 60_000)
        {
            runtime.Step(1f / 60f);
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled) quiet.Restart();
            compiled = now;
        }
    }
}
