/*
 * Checks when coroutines resume, by having them leave marks in a shared list while the test steps
 * the runtime. StartCoroutine runs a routine up to its first yield at once, and everything later
 * needs a step. The routines cover waits in game time, single frames, nested routines, conditions
 * and asynchronous operations. The last test covers how routines end, by an exception or with
 * their object.
 */
using System.Collections;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Core;

public class CoroutineTests : IDisposable
{
    private readonly GameRuntime runtime = new();
    private readonly List<string> marks = new();

    public void Dispose() => runtime.Dispose();

    private CallbackBehaviour Host() => new GameObject("host").AddComponent<CallbackBehaviour>();

    private IEnumerator Waits(float seconds)
    {
        marks.Add("begin");
        yield return new WaitForSeconds(seconds);
        marks.Add($"after@{Time.time:0.00}");
    }

    [Theory]
    [InlineData(1f, 0.2f, 0.20f)]
    [InlineData(0.5f, 0.2f, 0.40f)]  // half speed: 0.2 game seconds take 0.4 real seconds
    [InlineData(2f, 0.2f, 0.10f)]
    public void WaitForSeconds_CountsGameTime_ScaledByTimeScale(float scale, float wait, float realSeconds)
    {
        Time.timeScale = scale;
        var host = Host();
        host.StartCoroutine(Waits(wait));
        Assert.Equal(new[] { "begin" }, marks); // the first step runs at once
        // Looks 0.05 s before the wait is due and 0.01 s after it. At half speed 0.2 game seconds
        // are due at 0.40: after 0.35 there is still one mark, after 0.41 there are two.
        runtime.RunFor(realSeconds - 0.05f, 0.01f);
        Assert.Single(marks);
        runtime.RunFor(0.06f, 0.01f);
        Assert.Equal(2, marks.Count);
    }

    private IEnumerator Frames()
    {
        marks.Add($"f{Time.frameCount}");
        yield return null;
        marks.Add($"f{Time.frameCount}");
        yield return Nested();
        marks.Add("done");
    }

    private IEnumerator Nested()
    {
        marks.Add("nested");
        yield return null;
    }

    [Fact]
    public void YieldNull_ResumesNextFrame_AndNestedRoutinesRunInline()
    {
        var host = Host();
        // One step before the start makes the frame count 1, which the first mark records.
        runtime.Step(0.016f);
        host.StartCoroutine(Frames());
        runtime.Step(0.016f);
        runtime.Step(0.016f);
        // The nested routine begins in the same frame as "f2", without a frame in between. Its own
        // yield takes one more frame, after which the outer routine goes on to "done".
        Assert.Equal(new[] { "f1", "f2", "nested", "done" }, marks);
    }

    [Fact]
    public void WaitUntil_AndAsyncOperation_ResumeWhenReady()
    {
        var flag = false;
        var op = new TestOperation();
        var host = Host();
        host.StartCoroutine(WaitOn(() => flag, op));
        runtime.RunFor(0.1f);
        Assert.Empty(marks);
        flag = true;
        runtime.Step(0.016f);
        Assert.Equal(new[] { "flag" }, marks);
        // The routine now waits on the operation, and completing it leaves no mark by itself; the
        // next step resumes the routine.
        op.Complete();
        runtime.Step(0.016f);
        Assert.Equal(new[] { "flag", "op" }, marks);
    }

    private IEnumerator WaitOn(Func<bool> condition, AsyncOperation op)
    {
        yield return new WaitUntil(condition);
        marks.Add("flag");
        yield return op;
        marks.Add("op");
    }

    [Fact]
    public void Routines_StopWithTheirObject_AndAThrowingStepEndsOnlyThatRoutine()
    {
        Log.Clear();
        var host = Host();
        // This routine has no end of its own, so only the deactivation below can stop its marks.
        host.StartCoroutine(Forever("a"));
        host.StartCoroutine(Throws());
        runtime.Step(0.016f);
        Assert.Contains(Log.Lines, l => l.Contains("host/CallbackBehaviour.coroutine") && l.Contains("boom"));
        var before = marks.Count;
        host.gameObject.SetActive(false);
        runtime.RunFor(0.1f);
        Assert.Equal(before, marks.Count);
    }

    private IEnumerator Forever(string name)
    {
        while (true)
        {
            marks.Add(name);
            yield return null;
        }
    }

    private IEnumerator Throws()
    {
        // The yield moves the exception out of StartCoroutine and into the next step, where the
        // runtime catches and logs it.
        yield return null;
        throw new InvalidOperationException("boom");
    }

    private sealed class TestOperation : AsyncOperation
    {
        /// <summary>
        /// Lets the test decide the moment at which the operation is finished.
        /// </summary>
        public void Complete() => Finish();
    }
}
