/*
 * Passes template calls to the registry of the runtime current at that moment, looked up on each
 * call, so nothing is cached here when the runtime changes.
 */
using System.Numerics;

namespace Motoca.Engine;

/// <summary>The current runtime's template registry, as game code calls it.</summary>
public static class Templates
{
    /// <summary>
    /// Throws when no runtime is current, whereas Has answers false.
    /// </summary>
    private static TemplateRegistry Registry =>
        GameRuntime.Current?.Templates ?? throw new InvalidOperationException("No GameRuntime is running.");

    public static void Register(string name, Func<GameObject> build) => Registry.Register(name, build);

    public static bool Has(string name) => GameRuntime.Current?.Templates.Has(name) ?? false;

    public static GameObject? Instantiate(string name, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Registry.Instantiate(name, position, rotation, parent);
}
