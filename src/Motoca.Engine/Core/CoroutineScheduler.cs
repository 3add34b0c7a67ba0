/*
 * Keeps the started routines in one list and moves each forward by running its iterator until it
 * yields something to wait on. Start runs the first step at once; AfterFixedStep and Step then
 * share Resume, which asks Ready about each wait and calls Advance on those that are over.
 * Stopping only marks a routine done, and Step alone removes marked ones, so the list never
 * shrinks while a pass walks it.
 */
using System.Collections;

namespace Motoca.Engine;

/// <summary>
/// Runs the routines of one runtime. A routine's first step runs when it starts; later steps run once per
/// frame after Update when what it waits on is ready. A step that throws is logged and ends that routine.
/// </summary>
internal sealed class CoroutineScheduler
{
    private readonly GameRuntime runtime;
    private readonly List<Coroutine> running = new();

    public CoroutineScheduler(GameRuntime runtime) => this.runtime = runtime;

    public int Count => running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        // Listed before its first step, so a StopAll called from within that step finds it.
        running.Add(co);
        Advance(co);
        return co;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in running)
            if (ReferenceEquals(co.owner, owner)) co.Stop();
    }

    public void StopAllOn(GameObject go)
    {
        foreach (var co in running)
            if (ReferenceEquals(co.owner.gameObject, go)) co.Stop();
    }

    /// <summary>Resumes the routines waiting for a physics step.</summary>
    public void AfterFixedStep() => Resume(fixedOnly: true);

    /// <summary>Resumes every routine whose wait is over.</summary>
    public void Step()
    {
        Resume(fixedOnly: false);
        running.RemoveAll(c => c.isDone);
    }

    private void Resume(bool fixedOnly)
    {
        // The count is fixed up front, so routines started during this pass are not visited until
        // a later one.
        var n = running.Count;
        for (var i = 0; i < n; i++)
        {
            var co = running[i];
            if (co.isDone) continue;
            if (co.owner.isDestroyed) { co.Stop(); continue; }
            // Each pass takes its own kind: waits on WaitForFixedUpdate in the physics pass, the
            // rest in the frame pass.
            if (fixedOnly != co.waitingOn is WaitForFixedUpdate) continue;
            if (Ready(co)) Advance(co);
        }
    }

    private bool Ready(Coroutine co)
    {
        var t = runtime.TimeState;
        // Limits ordinary waits to one step per frame: a routine that yields null in frame 10
        // resumes in frame 11. Physics waits are exempt and can resume in the frame they began.
        if (co.waitingOn is not WaitForFixedUpdate && t.frameCount <= co.lastStepFrame) return false;
        try
        {
            return co.waitingOn switch
            {
                null => true,
                WaitForSeconds => t.time >= co.resumeAt - 1e-5,
                WaitForSecondsRealtime => t.realtimeSinceStartup >= co.resumeAt - 1e-5,
                WaitUntil w => w.condition(),
                WaitWhile w => !w.condition(),
                AsyncOperation op => op.isDone,
                Coroutine other => other.isDone,
                _ => true,
            };
        }
        catch (Exception e)
        {
            Lifecycle.Report(co.owner, "coroutine wait", e);
            co.Stop();
            return false;
        }
    }

    private void Advance(Coroutine co)
    {
        var t = runtime.TimeState;
        co.lastStepFrame = t.frameCount;
        while (co.stack.Count > 0)
        {
            var top = co.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Lifecycle.Report(co.owner, "coroutine", e);
                co.Stop();
                return;
            }
            // The step may have stopped its own routine, in which case whatever it yielded is
            // ignored.
            if (co.isDone) return;
            if (!moved)
            {
                co.stack.Pop();
                continue;
            }
            var current = top.Current;
            // A nested iterator starts in this same step, and once it ends the one beneath
            // continues without waiting a frame.
            if (current is IEnumerator nested)
            {
                co.stack.Push(nested);
                continue;
            }
            co.waitingOn = current;
            // The deadline counts from the moment of the yield: 0.5 seconds yielded at time 2
            // resumes at 2.5.
            co.resumeAt = current switch
            {
                WaitForSeconds w => t.time + w.seconds,
                WaitForSecondsRealtime w => t.realtimeSinceStartup + w.seconds,
                _ => 0,
            };
            return;
        }
        co.isDone = true;
    }
}
