namespace Motoca.Engine;

/// <summary>
/// Every object of a runtime in creation order, and the <see cref="ObjectIndex"/> of tags and component types;
/// destroyed ones are dropped at the end of the frame.
/// </summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> objects = new();
    private bool hasDestroyed;

    public int Count => objects.Count;

    /// <summary>The object at a place in creation order; destroyed ones stay until <see cref="Compact"/>.</summary>
    public GameObject this[int i] => objects[i];

    public ObjectIndex Index { get; } = new();

    public void Add(GameObject go)
    {
        objects.Add(go);
        Index.ObjectCreated(go);
    }

    /// <summary>Live objects in creation order; objects added while looping are visited too.</summary>
    public IEnumerable<GameObject> Live
    {
        get
        {
            for (var i = 0; i < objects.Count; i++)
            {
                var go = objects[i];
                if (!go.isDestroyed) yield return go;
            }
        }
    }

    public void MarkDestroyed() => hasDestroyed = true;

    /// <summary>Drops destroyed objects; called at a point where nothing is looping over the list.</summary>
    public void Compact()
    {
        if (!hasDestroyed) return;
        objects.RemoveAll(static o => o.isDestroyed);
        Index.Compact();
        hasDestroyed = false;
    }
}
