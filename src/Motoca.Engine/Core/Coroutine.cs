using System.Collections;

namespace Motoca.Engine;

/// <summary>A routine running across frames, started by <see cref="Behaviour.StartCoroutine"/>.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waitingOn;
    internal double resumeAt;
    internal int lastStepFrame;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool isDone { get; internal set; }

    internal void Stop() => isDone = true;
}
