namespace Motoca.Engine;

/// <summary>
/// Something that completes on a later frame: a background scene load, a web request.
/// A coroutine can yield it to wait until <see cref="isDone"/>.
/// </summary>
public class AsyncOperation
{
    /// <summary>0..1; 1 once done.</summary>
    public float progress { get; protected internal set; }

    /// <summary>True once the operation has finished (successfully or not).</summary>
    public bool isDone { get; protected internal set; }

    /// <summary>Called on the main thread once, when the operation finishes.</summary>
    public event Action<AsyncOperation>? completed;

    /// <summary>Marks the operation finished and raises <see cref="completed"/>.</summary>
    protected internal void Finish()
    {
        if (isDone) return;
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
