namespace Motoca.Engine;

/// <summary>A loaded scene: its name and its root objects in creation order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(string name) => this.name = name;

    public string name { get; }

    /// <summary>The scene's root objects (a copy).</summary>
    public GameObject[] GetRootGameObjects() => roots.Where(r => !r.isDestroyed).ToArray();

    public int rootCount => roots.Count;

    public override string ToString() => name;
}
