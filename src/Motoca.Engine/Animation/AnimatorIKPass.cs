namespace Motoca.Engine;

/// <summary>
/// Once per frame, after LateUpdate: for every enabled animator, calls <c>OnAnimatorIK(0)</c> on the live
/// behaviours of its object that have one, then the animator's <see cref="Animator.IKPassFinished"/>.
/// </summary>
internal sealed class AnimatorIKPass : IRuntimeSystem
{
    private readonly LiveSet<Animator> animators = new();
    private readonly List<Behaviour> handlers = new();
    private readonly List<Animator> snapshot = new();

    public static AnimatorIKPass For(GameObject? go)
    {
        var runtime = GameRuntime.OwnerOf(go) ?? GameRuntime.Current ?? throw new InvalidOperationException("No GameRuntime is running.");
        return runtime.GetSystem<AnimatorIKPass>() ?? runtime.AddSystem(new AnimatorIKPass());
    }

    public void Add(Animator a) => animators.Add(a);

    public void Remove(Animator a) => animators.Remove(a);

    void IRuntimeSystem.LateFrame(GameRuntime runtime)
    {
        if (animators.Count == 0) return;
        // A handler may enable or disable animators: walk a copy kept from frame to frame.
        snapshot.Clear();
        for (var i = 0; i < animators.Items.Count; i++) snapshot.Add(animators.Items[i]);
        foreach (var animator in snapshot)
        {
            if (!animator.isActiveAndEnabled) continue;
            handlers.Clear();
            foreach (var b in animator.IKHandlerCandidates())
                if (b is { live: true, started: true }) handlers.Add(b);
            foreach (var b in handlers)
            {
                if (b.live) runtime.Lifecycle.Call(b, "OnAnimatorIK", static x => x.OnAnimatorIK(0));
            }
            animator.RaiseIKPassFinished();
        }
    }
}
