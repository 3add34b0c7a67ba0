namespace Motoca.Engine;

/// <summary>Every object of a runtime in creation order; destroyed ones are dropped at the end of the frame.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> objects = new();
    private bool hasDestroyed;

    public int Count => objects.Count;

    public void Add(GameObject go) => objects.Add(go);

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
        objects.RemoveAll(o => o.isDestroyed);
        hasDestroyed = false;
    }
}
