using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Named builders of objects that are spawned at run time (bikes, riders, list entries, network templates).
/// A spawned object is built in one go and wakes once it is complete and placed.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly GameRuntime runtime;
    private readonly Dictionary<string, Func<GameObject>> builders = new(StringComparer.Ordinal);

    internal TemplateRegistry(GameRuntime runtime) => this.runtime = runtime;

    public IReadOnlyCollection<string> Names => builders.Keys;

    public void Register(string name, Func<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        builders[name] = build ?? throw new ArgumentNullException(nameof(build));
    }

    public bool Has(string? name) => name is not null && builders.ContainsKey(name);

    /// <summary>Builds the template at a place; null and a log line for an unknown name or a failing builder.</summary>
    public GameObject? Instantiate(string name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (!Has(name))
        {
            Log.Error($"Template \"{name}\" is not registered; nothing was spawned.");
            return null;
        }
        runtime.Lifecycle.BeginConstruction();
        GameObject? go = null;
        try
        {
            go = builders[name]();
            if (parent is not null) go.transform.SetParent(parent, false);
            go.transform.position = position;
            go.transform.rotation = rotation;
            return go;
        }
        catch (Exception e)
        {
            Log.Exception($"Building template \"{name}\"", e);
            if (go is not null) runtime.Lifecycle.DestroyNow(go);
            return null;
        }
        finally
        {
            runtime.Lifecycle.EndConstruction();
        }
    }
}
