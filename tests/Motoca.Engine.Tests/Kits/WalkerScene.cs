/*
 * Sets up the walking character that the controller tests share. The constructor connects the
 * scripted keys to the runtime of the physics scene and then assembles the walker; tests change
 * keys and move time on with Run, RunUntil or Hold. Disposing it disposes the physics scene.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Engine.Tests.Physics;

namespace Motoca.Engine.Tests.Kits;

/// <summary>A ground, a capsule character with the controller read from scripted keys ("Fly" on F, "Run" on Shift), and a camera looking north.</summary>
public sealed class WalkerScene : IDisposable
{
    public readonly PhysicsScene physics = new();
    public readonly ScriptedInput keys = new();
    public readonly ThirdPersonController walker;
    public readonly Animator animator;
    public readonly Transform view;

    public WalkerScene()
    {
        physics.Runtime.Input.Source = keys;
        physics.Runtime.Input.SetButton("Fly", KeyCode.F);
        physics.Runtime.Input.SetButton("Run", KeyCode.LeftShift);
        view = new GameObject("View").transform;
        var go = new GameObject("Walker");
        // Starts 5 cm up, so the walker drops onto the ground in the first moments of a test.
        go.transform.position = new Vector3(0f, 0.05f, 0f);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        capsule.height = 1.8f;
        // A centre at half the height puts the capsule's lower end at the origin, so position.Y is
        // the height of the feet.
        capsule.center = new Vector3(0f, 0.9f, 0f);
        go.AddComponent<Rigidbody>().mass = 70f;
        animator = go.AddComponent<Animator>();
        walker = go.AddComponent<ThirdPersonController>();
        walker.cameraTransform = view;
    }

    public Vector3 position => walker.transform.position;

    public void Dispose() => physics.Dispose();

    public void Run(float seconds) => physics.Run(seconds);

    /// <summary>
    /// Returns false when maxSeconds pass without the condition being met, so callers have to
    /// assert the result.
    /// </summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds) => physics.RunUntil(condition, maxSeconds);

    /// <summary>
    /// Presses the key for a stretch of simulated time. No time runs after the release, so the
    /// scene first reacts to it in the next run.
    /// </summary>
    public void Hold(KeyCode key, float seconds)
    {
        keys.Hold(key);
        Run(seconds);
        keys.Release(key);
    }
}
