namespace Motoca.Engine;

/// <summary>A scene loading in the background: progress rises over a few frames, then the scene replaces the current one.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName) => this.sceneName = sceneName;

    public string sceneName { get; }

    /// <summary>While false the load stops at progress 0.9 and the current scene keeps running.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Why the load could not happen, or null.</summary>
    public string? error { get; internal set; }

    internal void Advance()
    {
        if (progress < 0.9f) progress = MathF.Min(0.9f, progress + 0.3f);
    }

    internal bool ReadyToActivate => !isDone && progress >= 0.9f && allowSceneActivation;

    internal void Fail(string why)
    {
        error = why;
        isDone = true;
    }
}
