/*
 * Builds a small physics world for a test and advances it in fixed 0.02 s steps. The constructor
 * creates the runtime before the ground, because game objects are created without being handed a
 * runtime. Boxes with only a collider stay where they are put; adding a Rigidbody gives one that
 * forces can move. Disposing the scene disposes the runtime.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Physics;

/// <summary>A runtime with a ground box whose top is at y = 0, and helpers to place bodies on it.</summary>
public sealed class PhysicsScene : IDisposable
{
    public const float Step = 0.02f;

    public PhysicsScene(float groundSize = 200f)
    {
        Runtime = new GameRuntime();
        Runtime.TimeState.steppedRealtime = true;
        Ground = StaticBox("Ground", new Vector3(0, -0.5f, 0), new Vector3(groundSize, 1, groundSize));
    }

    public GameRuntime Runtime { get; }
    public GameObject Ground { get; }
    public PhysicsWorld World => PhysicsWorld.Of(Runtime);

    public void Dispose() => Runtime.Dispose();

    public GameObject StaticBox(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    public Rigidbody DynamicBox(string name, Vector3 position, Vector3 size, float mass = 1f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = size;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        return rb;
    }

    /// <summary>Runs frames of one physics step each.</summary>
    public void Run(float seconds) => Runtime.RunFor(seconds, Step);

    /// <summary>
    /// Turns the time limit into a frame count, rounded up so that a part step still counts: 6 s
    /// gives 300 frames, 0.03 s gives 2.
    /// </summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds) =>
        Runtime.RunUntil(condition, (int)MathF.Ceiling(maxSeconds / Step), Step);
}
