using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// An animation controller's state: named float, integer, bool and trigger parameters, hand and foot goals for
/// inverse kinematics and a look-at target. There is no skeletal animation here: the game's own figure code
/// reads these values and poses its parts. Once per frame, after LateUpdate, the runtime calls
/// <c>OnAnimatorIK(0)</c> on the behaviours of an object whose animator is enabled, then raises
/// <see cref="IKPassFinished"/> so the figure code can apply the pose of this very frame.
/// Goals and weights keep their values until set again; set them every frame in <c>OnAnimatorIK</c>.
/// A trigger stays set until <see cref="ConsumeTrigger"/> or <see cref="ResetTrigger"/>.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>Speed of the figure's own animation, 1 as made.</summary>
    public float speed = 1f;

    public bool applyRootMotion;

    private readonly Dictionary<string, (AnimatorControllerParameterType type, float value)> values = new(StringComparer.Ordinal);
    private readonly IKGoalState[] goals = NewGoals();
    private string stateName = "";
    private Behaviour[] ikCandidates = Array.Empty<Behaviour>();
    private int ikCandidatesVersion = -1;

    /// <summary>Raised after this animator's behaviours had their OnAnimatorIK for the frame.</summary>
    public event Action<Animator>? IKPassFinished;

    /// <summary>Every parameter set so far, in no set order.</summary>
    public AnimatorControllerParameter[] parameters =>
        values.Select(kv => new AnimatorControllerParameter(kv.Key, kv.Value.type, kv.Value.value)).ToArray();

    public int parameterCount => values.Count;

    /// <summary>The state last asked for with <see cref="Play"/> or <see cref="CrossFade"/>.</summary>
    public string currentStateName => stateName;

    public Vector3 lookAtPosition { get; private set; }

    public float lookAtWeight { get; private set; }

    public bool HasParameter(string name) => name is not null && values.ContainsKey(name);

    public void SetFloat(string name, float value) => Set(name, AnimatorControllerParameterType.Float, value);

    /// <summary>Moves a float towards a value, reaching about two thirds of the way in <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        var current = GetFloat(name);
        var k = dampTime <= 0f ? 1f : 1f - MathF.Exp(-deltaTime / dampTime);
        SetFloat(name, current + (value - current) * k);
    }

    public float GetFloat(string name) => Get(name);

    public void SetInteger(string name, int value) => Set(name, AnimatorControllerParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(name);

    public void SetBool(string name, bool value) => Set(name, AnimatorControllerParameterType.Bool, value ? 1f : 0f);

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string name) => Get(name) != 0f;

    public void SetTrigger(string name) => Set(name, AnimatorControllerParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorControllerParameterType.Trigger, 0f);

    /// <summary>True once for a trigger that was set, clearing it (what a state change on the trigger does).</summary>
    public bool ConsumeTrigger(string name)
    {
        if (!GetBool(name)) return false;
        ResetTrigger(name);
        return true;
    }

    /// <summary>Asks the figure for a named state.</summary>
    public void Play(string state) => stateName = state ?? "";

    public void CrossFade(string state, float transitionSeconds) => Play(state);

    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => goals[(int)goal].position = position;

    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => goals[(int)goal].rotation = rotation;

    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => goals[(int)goal].positionWeight = Math.Clamp(weight, 0f, 1f);

    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => goals[(int)goal].rotationWeight = Math.Clamp(weight, 0f, 1f);

    public Vector3 GetIKPosition(AvatarIKGoal goal) => goals[(int)goal].position;

    public Quaternion GetIKRotation(AvatarIKGoal goal) => goals[(int)goal].rotation;

    public float GetIKPositionWeight(AvatarIKGoal goal) => goals[(int)goal].positionWeight;

    public float GetIKRotationWeight(AvatarIKGoal goal) => goals[(int)goal].rotationWeight;

    /// <summary>Everything about one goal at once.</summary>
    public IKGoalState GetIKGoal(AvatarIKGoal goal) => goals[(int)goal];

    public void SetLookAtPosition(Vector3 position) => lookAtPosition = position;

    public void SetLookAtWeight(float weight) => lookAtWeight = Math.Clamp(weight, 0f, 1f);

    protected internal override void OnEnable() => AnimatorIKPass.For(gameObject).Add(this);

    protected internal override void OnDisable() => AnimatorIKPass.For(gameObject).Remove(this);

    /// <summary>
    /// The behaviours of this object that have an OnAnimatorIK, in component order, live or not; found again only
    /// after a component came or went, so the pass does not test every component of the figure each frame.
    /// </summary>
    internal Behaviour[] IKHandlerCandidates()
    {
        var go = gameObject;
        if (ikCandidatesVersion == go.componentsVersion) return ikCandidates;
        var found = new List<Behaviour>();
        foreach (var c in go.components)
            if (c is Behaviour b && b.Handlers.AnimatorIK) found.Add(b);
        ikCandidates = found.ToArray();
        ikCandidatesVersion = go.componentsVersion;
        return ikCandidates;
    }

    internal void RaiseIKPassFinished()
    {
        try { IKPassFinished?.Invoke(this); }
        catch (Exception e) { Lifecycle.Report(this, nameof(IKPassFinished), e); }
    }

    private void Set(string name, AnimatorControllerParameterType type, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        values[name] = (type, value);
    }

    private float Get(string name) => name is not null && values.TryGetValue(name, out var v) ? v.value : 0f;

    private static IKGoalState[] NewGoals()
    {
        var g = new IKGoalState[4];
        for (var i = 0; i < g.Length; i++) g[i].rotation = Quaternion.Identity;
        return g;
    }
}
