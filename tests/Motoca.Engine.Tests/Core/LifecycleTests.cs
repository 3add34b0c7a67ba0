/*
 * Pins down the order in which GameRuntime wakes, enables, starts, updates, disables and destroys
 * behaviours, and how it copes with changes and exceptions in the middle of a frame. Recorder
 * components made by Make or MakeRaw write into one shared journal, which a test clears before the
 * stretch it wants to judge and then compares with the expected calls. CallbackBehaviour supplies
 * code that runs inside a frame, such as switching others off, spawning or throwing. Creation
 * order matters, because handlers run in the order in which behaviours went live.
 */
using Motoca.Engine;

namespace Motoca.Engine.Tests.Core;

public class LifecycleTests : IDisposable
{
    private readonly GameRuntime runtime = new();
    private readonly List<string> journal = new();

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// Building inside runtime.Build delays Awake until MakeRaw has finished. Otherwise Awake could
    /// come before the journal is set, and Recorder would drop that entry.
    /// </summary>
    private Recorder Make(string name, Transform parent = null, bool active = true, bool enabled = true) =>
        runtime.Build(() => MakeRaw(name, parent, active, enabled));

    /// <summary>
    /// Has no Build of its own, so a scene builder can call it several times and leave the waking
    /// to the scene load. The journal and both flags are settled before that happens.
    /// </summary>
    private Recorder MakeRaw(string name, Transform parent, bool active, bool enabled)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        var r = go.AddComponent<Recorder>();
        r.journal = journal;
        r.enabled = enabled;
        if (!active) go.SetActive(false);
        return r;
    }

    [Fact]
    public void SceneLoad_WakesEveryObjectBeforeAnyStarts_ThenStartsBeforeFirstUpdate()
    {
        runtime.Scenes.Register("S", _ =>
        {
            MakeRaw("a", null, true, true);
            MakeRaw("b", null, true, true);
        });
        runtime.Scenes.LoadSceneNow("S");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, journal);
        journal.Clear();
        // The 0.02 s frame is as long as one default physics step, so FixedUpdate appears exactly
        // once per object.
        runtime.Step(0.02f);
        Assert.Equal(new[] { "a.Start", "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, journal);
    }

    [Fact]
    public void InactiveObjectsAndDisabledBehaviours_GetNothingUntilActivated()
    {
        var inactive = Make("off", active: false);
        var disabled = Make("dis", enabled: false);
        // The child is active itself, but its parent is not, so it must stay asleep until the
        // parent is switched on.
        var child = Make("child", parent: inactive.transform);
        runtime.Step(0.02f);
        // A disabled behaviour on an active object still wakes, but neither starts nor updates.
        Assert.Equal(new[] { "dis.Awake" }, journal);

        journal.Clear();
        inactive.gameObject.SetActive(true);
        Assert.Equal(new[] { "off.Awake", "off.OnEnable", "child.Awake", "child.OnEnable" }, journal);
        journal.Clear();
        runtime.Step(0.02f);
        Assert.Contains("off.Start", journal);
        Assert.Contains("child.Update", journal);
        Assert.DoesNotContain(journal, j => j.StartsWith("dis."));

        journal.Clear();
        disabled.enabled = true;
        runtime.Step(0.02f);
        // OnEnable comes without Awake, because the behaviour already woke when its active object
        // was built.
        Assert.Equal("dis.OnEnable", journal[0]);
        Assert.Contains("dis.Start", journal);
        Assert.DoesNotContain("dis.Awake", journal);
    }

    [Fact]
    public void Deactivating_CallsOnDisableAndStopsUpdates_ReactivatingDoesNotStartAgain()
    {
        var r = Make("a");
        runtime.Step(0.02f);
        r.gameObject.SetActive(false);
        // Clearing here drops the a.OnDisable entry, so the next check sees just the calls of the
        // frame itself.
        journal.Clear();
        runtime.Step(0.02f);
        Assert.Empty(journal);
        r.gameObject.SetActive(true);
        runtime.Step(0.02f);
        Assert.Equal(new[] { "a.OnEnable", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, journal);
    }

    [Fact]
    public void Destroy_HappensAtEndOfFrame_WithOnDisableThenOnDestroy_AndReadsAsNull()
    {
        var a = Make("a");
        var b = Make("b");
        runtime.Step(0.02f);
        journal.Clear();
        var killer = a.gameObject.AddComponent<CallbackBehaviour>();
        killer.onUpdate = () => GameObject.Destroy(b.gameObject);
        runtime.Step(0.02f);
        // b still got its frame, then went at the end of it.
        Assert.Contains("b.LateUpdate", journal);
        Assert.Equal(new[] { "b.OnDisable", "b.OnDestroy" }, journal.Skip(journal.Count - 2));
        // A destroyed object is still a valid C# reference; its == operator and the conversion to
        // bool are what make it read as null.
        Assert.True(b.gameObject == null);
        Assert.False(b);
        Assert.Null(GameObject.Find("b"));
    }

    [Fact]
    public void DelayedDestroy_WaitsForGameTime()
    {
        var a = Make("a");
        GameObject.Destroy(a.gameObject, 0.5f);
        runtime.RunFor(0.4f, 0.05f);
        Assert.True(a.gameObject != null);
        // Brings the total to 0.55 s, just past the 0.5 s delay; the 0.4 s before it fell short.
        runtime.RunFor(0.15f, 0.05f);
        Assert.True(a.gameObject == null);
    }

    [Fact]
    public void ThrowingHandler_IsLoggedWithNames_AndNextFrameRunsAgain()
    {
        Log.Clear();
        var go = new GameObject("Moto");
        var thrower = go.AddComponent<CallbackBehaviour>();
        var calls = 0;
        thrower.onUpdate = () =>
        {
            calls++;
            throw new NullReferenceException("Velocidade is missing");
        };
        var after = Make("after");
        runtime.Step(0.02f);
        runtime.Step(0.02f);
        Assert.Equal(2, calls);
        Assert.Contains(Log.Lines, l => l.Contains("Moto/CallbackBehaviour.Update") && l.Contains("Velocidade is missing"));
        Assert.Equal(2, journal.Count(j => j == "after.Update"));
    }

    [Fact]
    public void ChangesDuringUpdate_KeepTheOrder_AndWhatWentOffIsSkippedEvenWhenTheListGrows()
    {
        // Made first, so its update runs before those of r0 to r4 and can change the list ahead of
        // the loop.
        var driver = new GameObject("driver").AddComponent<CallbackBehaviour>();
        var r = Enumerable.Range(0, 5).Select(i => Make("r" + i)).ToArray();
        runtime.Step(0.02f);
        var once = true;
        driver.onUpdate = () =>
        {
            if (!once) return;
            once = false;
            r[1].enabled = false;
            // Enough new behaviours that the list is moved while it is being run.
            for (var i = 0; i < 40; i++) Make("n" + i);
            r[3].enabled = false;
            // Going off and on again gives r3 a new place at the end of the list, behind the forty
            // new ones.
            r[3].enabled = true;
        };
        // The leading dot keeps FixedUpdate and LateUpdate out; "r0.Update" becomes "r0".
        List<string> Updates() => journal.Where(j => j.EndsWith(".Update")).Select(j => j[..^".Update".Length]).ToList();

        journal.Clear();
        runtime.Step(0.02f);
        // r1 went off, r3 went live again after the loop began: both wait, as do the new ones.
        Assert.Equal(new[] { "r0", "r2", "r4" }, Updates());

        journal.Clear();
        r[1].enabled = true;
        runtime.Step(0.02f);
        // r3 came back during the last frame and r1 only now, so r1 goes last.
        var expected = new[] { "r0", "r2", "r4" }.Concat(Enumerable.Range(0, 40).Select(i => "n" + i)).Concat(new[] { "r3", "r1" });
        Assert.Equal(expected, Updates());
        // Starts run in the same order as the updates, and r1 and r3 are missing because they
        // started in the first frame.
        Assert.Equal(Updates().Where(u => u[0] == 'n').Select(u => u + ".Start"), journal.Where(j => j.EndsWith(".Start")));
    }

    [Fact]
    public void HandlerThatTurnsItselfOffAndThrows_IsStillNamed_AndTheOthersRunInOrder()
    {
        Log.Clear();
        var before = Make("before");
        var quitter = new GameObject("Desiste").AddComponent<CallbackBehaviour>();
        quitter.onUpdate = () =>
        {
            // By the time the exception is caught the behaviour is already disabled, yet the log
            // line must still carry its name.
            quitter.enabled = false;
            throw new InvalidOperationException("Sem gasolina");
        };
        var after = Make("after");
        runtime.Step(0.02f);
        Assert.Contains(Log.Lines, l => l.Contains("Desiste/CallbackBehaviour.Update") && l.Contains("Sem gasolina"));
        Assert.Equal(new[] { "before.Update", "after.Update" }, journal.Where(j => j.EndsWith(".Update")));
        journal.Clear();
        runtime.Step(0.02f);
        Assert.Equal(new[] { "before.Update", "after.Update" }, journal.Where(j => j.EndsWith(".Update")));
        // The second frame adds no line, since the disabled behaviour is not called again.
        Assert.Single(Log.Lines, l => l.Contains("Sem gasolina"));
    }

    [Fact]
    public void HandlerListThatIsNotRun_StaysBoundedAsBehavioursComeAndGo()
    {
        runtime.RunGuiPass = false;
        var gui = runtime.Build(() => new GameObject("gui").AddComponent<GuiOnly>());
        runtime.Step(0.02f);
        // With the GUI pass off, no loop runs over the OnGUI list that could clear out stale
        // entries, so a thousand toggles might leave a thousand of them.
        for (var i = 0; i < 1000; i++)
        {
            gui.enabled = false;
            gui.enabled = true;
        }
        runtime.Step(0.02f);
        // A few leftover entries are allowed, but not growth with the number of toggles.
        Assert.InRange(runtime.Lifecycle.Count(Handler.OnGUI), 1, 4);

        runtime.RunGuiPass = true;
        runtime.Step(0.02f);
        Assert.Equal(1, gui.calls);
    }

    private sealed class GuiOnly : Behaviour
    {
        public int calls;
        protected internal override void OnGUI() => calls++;
    }

    [Fact]
    public void FrameSteppedFromInsideAnUpdate_LeavesTheOuterFrameItsOrder()
    {
        var quitter = new GameObject("x").AddComponent<CallbackBehaviour>();
        var stepper = new GameObject("a").AddComponent<CallbackBehaviour>();
        var b = Make("b");
        var c = Make("c");
        runtime.Step(0.02f);
        var nested = false;
        // Switches off ahead of stepper, so the inner frame starts while the outer loop is partway
        // through a list that has just lost an entry.
        quitter.onUpdate = () => quitter.enabled = false;
        stepper.onUpdate = () =>
        {
            // The inner frame calls this handler as well; without the flag it would step again
            // without end.
            if (nested) return;
            nested = true;
            runtime.Step(0.02f);
        };
        journal.Clear();
        runtime.Step(0.02f);
        // The inner frame runs b and c, then the outer frame goes on with b and c.
        Assert.Equal(new[] { "b", "c", "b", "c" }, journal.Where(j => j.EndsWith(".Update")).Select(j => j[..1]));
    }

    [Fact]
    public void ObjectMadeDuringFrame_StartsBeforeItsFirstUpdate()
    {
        var spawner = new GameObject("spawner").AddComponent<CallbackBehaviour>();
        Recorder made = null;
        spawner.onUpdate = () => made ??= Make("late");
        runtime.Step(0.02f);
        // The frame that makes the object gives it neither Start nor LateUpdate, just the two
        // wake-up calls.
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, journal);
        runtime.Step(0.02f);
        Assert.Equal("late.Start", journal[2]);
    }

    [Fact]
    public void FixedUpdate_RunsOncePerAccumulatedStep_WithFixedDeltaTime()
    {
        var probe = new GameObject("p").AddComponent<CallbackBehaviour>();
        var deltas = new List<float>();
        probe.onFixedUpdate = () => deltas.Add(Time.deltaTime);
        runtime.Step(0.05f); // 2 steps, 0.01 carried
        runtime.Step(0.01f); // 1 more
        Assert.Equal(3, deltas.Count);
        Assert.All(deltas, d => Assert.Equal(0.02f, d, 5));
        // Scaled time now stands still, so a 0.1 s frame, otherwise worth five steps, adds none.
        Time.timeScale = 0f;
        runtime.Step(0.1f);
        Assert.Equal(3, deltas.Count);
        Assert.Equal(0f, Time.deltaTime);
    }

    [Fact]
    public void TagsAndFind_SeeOnlyActiveObjects()
    {
        var a = new GameObject("a") { tag = "Bike" };
        var b = new GameObject("b") { tag = "Bike" };
        b.SetActive(false);
        Assert.Same(a, GameObject.FindWithTag("Bike"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Bike"));
        a.SetActive(false);
        Assert.Null(GameObject.FindWithTag("Bike"));
        b.SetActive(true);
        Assert.Same(b, GameObject.FindWithTag("Bike"));
        Assert.Same(b, GameObject.Find("b"));
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void GetComponentsInChildren_RespectsIncludeInactive()
    {
        var root = Make("root");
        var off = Make("off", root.transform, active: false);
        Make("deep", off.transform);
        Assert.Single(root.GetComponentsInChildren<Recorder>());
        Assert.Equal(3, root.GetComponentsInChildren<Recorder>(true).Length);
        // The object called off is itself inactive, so the search skips even the object it starts
        // from.
        Assert.Null(off.GetComponentInChildren<Recorder>());
        Assert.Same(off, off.GetComponentInChildren<Recorder>(true));
    }
}
