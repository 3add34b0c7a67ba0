/*
 * Checks the animator's IK pass within a frame and its parameter store. MakeRider puts an Animator
 * and a Rider on one object, and both write to a shared journal: the Rider from its handlers, the
 * animator through its IKPassFinished event. Stepping the runtime by hand and comparing the
 * journal shows which handlers ran and in what order. The parameter tests work on the animator
 * directly and do not look at the journal.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Animation;

public class AnimatorTests : IDisposable
{
    private readonly GameRuntime runtime = new();

    /// <summary>
    /// The log is static and outlives a test, so it is cleared before each one; xUnit creates a new
    /// instance of the class per test.
    /// </summary>
    public AnimatorTests() => Log.Clear();

    public void Dispose() => runtime.Dispose();

    private class Rider : Behaviour
    {
        public List<string> journal;
        public bool fail;

        protected internal override void Update() => journal.Add("Update");
        protected internal override void LateUpdate() => journal.Add("LateUpdate");

        protected internal override void OnAnimatorIK(int layerIndex)
        {
            // Written before the possible throw, so the journal counts the failed calls too.
            journal.Add($"IK{layerIndex}");
            if (fail) throw new InvalidOperationException("no handlebar");
            var animator = GetComponent<Animator>();
            animator.SetIKPositionWeight(AvatarIKGoal.LeftHand, 1f);
            animator.SetIKPosition(AvatarIKGoal.LeftHand, new Vector3(1, 2, 3));
        }
    }

    private (Animator animator, Rider rider, List<string> journal) MakeRider()
    {
        var journal = new List<string>();
        return runtime.Build(() =>
        {
            var go = new GameObject("rider");
            var animator = go.AddComponent<Animator>();
            var rider = go.AddComponent<Rider>();
            // The journal must be set before the first step, because the handlers write to it
            // without a null check.
            rider.journal = journal;
            animator.IKPassFinished += _ => journal.Add("posed");
            return (animator, rider, journal);
        });
    }

    [Fact]
    public void IKPass_RunsOncePerFrameAfterLateUpdate_ThenTheAnimatorSaysItIsDone()
    {
        var (animator, _, journal) = MakeRider();
        runtime.Step(0.02f);
        Assert.Equal(new[] { "Update", "LateUpdate", "IK0", "posed" }, journal);
        Assert.Equal(new Vector3(1, 2, 3), animator.GetIKPosition(AvatarIKGoal.LeftHand));
        Assert.Equal(1f, animator.GetIKPositionWeight(AvatarIKGoal.LeftHand));
    }

    [Fact]
    public void IKPass_SkipsDisabledAnimatorsAndDisabledBehaviours()
    {
        var (animator, rider, journal) = MakeRider();
        animator.enabled = false;
        runtime.Step(0.02f);
        Assert.DoesNotContain("IK0", journal);

        animator.enabled = true;
        rider.enabled = false;
        journal.Clear();
        runtime.Step(0.02f);
        // The disabled rider gets no Update, LateUpdate or IK call, yet the enabled animator still
        // finishes its pass, so "posed" stands alone.
        Assert.Equal(new[] { "posed" }, journal);
    }

    [Fact]
    public void IKPass_FollowsHandlersAddedAndDestroyedAfterItRan()
    {
        var (animator, first, _) = MakeRider();
        runtime.Step(0.02f);
        // The second rider arrives after a pass has already run with one handler, so a handler
        // list kept unchanged from that frame would miss it.
        var second = animator.gameObject.AddComponent<Rider>();
        second.journal = new List<string>();
        runtime.Step(0.02f);
        Assert.Single(second.journal, "IK0");

        GameObject.Destroy(first);
        runtime.Step(0.02f);
        // The destroyed rider gets an empty journal, so that any call reaching it after its
        // removal would show up there.
        first.journal = new List<string>();
        second.journal.Clear();
        var third = animator.gameObject.AddComponent<Rider>();
        third.journal = new List<string>();
        runtime.Step(0.02f);

        Assert.Empty(first.journal);
        Assert.Single(second.journal, "IK0");
        Assert.Single(third.journal, "IK0");
    }

    [Fact]
    public void ThrowingIKHandler_IsLogged_AndTheNextFrameRunsIt()
    {
        var (_, rider, journal) = MakeRider();
        rider.fail = true;
        runtime.Step(0.02f);
        runtime.Step(0.02f);
        // Two entries after two steps show that an exception in one frame does not take the
        // handler out of the next.
        Assert.Equal(2, journal.Count(j => j == "IK0"));
        Assert.Contains(Log.Lines, l => l.Contains("rider/Rider.OnAnimatorIK: InvalidOperationException: no handlebar"));
    }

    [Fact]
    public void Parameters_KeepTheirTypes_AndTriggersStayUntilConsumed()
    {
        var (animator, _, _) = MakeRider();
        animator.SetFloat("speed", 12.5f);
        animator.SetBool("grounded", true);
        animator.SetInteger("gear", 3);
        animator.SetTrigger("Jump");

        Assert.Equal(12.5f, animator.GetFloat("speed"));
        Assert.True(animator.GetBool("grounded"));
        Assert.Equal(3, animator.GetInteger("gear"));
        // Reading a parameter that was never set gives 0 and does not throw.
        Assert.Equal(0f, animator.GetFloat("absent"));
        Assert.Contains(animator.parameters, p => p is { name: "grounded", type: AnimatorControllerParameterType.Bool, boolValue: true });

        runtime.Step(0.02f);
        // The trigger has outlived a whole frame. The first call returns true and clears it, so
        // the second returns false.
        Assert.True(animator.ConsumeTrigger("Jump"));
        Assert.False(animator.ConsumeTrigger("Jump"));
    }

    [Fact]
    public void DampedSetFloat_ApproachesTheTargetOverTime()
    {
        var (animator, _, _) = MakeRider();
        // Ten calls of 0.01 s add up to 0.1 s, exactly one damp time, which should bring the value
        // to about 0.632 of the target.
        for (var i = 0; i < 10; i++) animator.SetFloat("right", 1f, 0.1f, 0.01f);
        Assert.InRange(animator.GetFloat("right"), 0.6f, 0.66f); // 1 − e^−1 after one damp time
    }
}
