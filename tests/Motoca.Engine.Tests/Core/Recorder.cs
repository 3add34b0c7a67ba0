/*
 * Sends each overridden handler's name through Note into a list handed in from outside, so
 * recorders that share one list reveal the order of calls between them. Calls that arrive while
 * journal is null are dropped, so it has to be set before Awake runs.
 */
using Motoca.Engine;

namespace Motoca.Engine.Tests.Core;

/// <summary>Writes each lifecycle call it gets into a shared journal as "name.Handler".</summary>
public class Recorder : Behaviour
{
    public List<string> journal;
    public string label;

    /// <summary>
    /// A label wins over the object's name, which is read at the time of the call.
    /// </summary>
    private void Note(string what) => journal?.Add($"{label ?? gameObject.name}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
