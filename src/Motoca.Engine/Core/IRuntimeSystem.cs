namespace Motoca.Engine;

/// <summary>
/// A service that the runtime calls at fixed points of each frame (physics, networking, audio).
/// Every hook is optional.
/// </summary>
public interface IRuntimeSystem
{
    /// <summary>At the start of a frame, after the main-thread queue, before Start and physics.</summary>
    void FrameStart(GameRuntime runtime) { }

    /// <summary>Once per physics step, after the behaviours' FixedUpdate.</summary>
    void FixedStep(GameRuntime runtime, float dt) { }

    /// <summary>After LateUpdate, before the immediate-mode pass.</summary>
    void LateFrame(GameRuntime runtime) { }

    /// <summary>At the end of a frame, after destroys and any scene switch.</summary>
    void FrameEnd(GameRuntime runtime) { }

    /// <summary>Before the objects of the running scene are destroyed for a scene switch.</summary>
    void SceneUnloading(GameRuntime runtime) { }

    /// <summary>When the runtime is disposed.</summary>
    void Shutdown(GameRuntime runtime) { }
}
