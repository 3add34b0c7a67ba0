using Motoca.Engine;

namespace Motoca.Engine.Tests.Core;

/// <summary>A behaviour whose handlers run the actions a test gives it.</summary>
public class CallbackBehaviour : Behaviour
{
    public Action onUpdate, onFixedUpdate, onStart, onAwake;

    protected internal override void Awake() => onAwake?.Invoke();
    protected internal override void Start() => onStart?.Invoke();
    protected internal override void Update() => onUpdate?.Invoke();
    protected internal override void FixedUpdate() => onFixedUpdate?.Invoke();
}
