using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// An object in a scene: a name, a tag, a layer, an active flag, a transform and components.
/// Created objects belong to the current runtime's scene (the one being built, or else the active one).
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private string objectName;
    private bool activeSelfFlag = true;
    internal readonly List<Component> components = new();
    /// <summary>Counts every component added to or removed from this object, for lists kept from it.</summary>
    internal int componentsVersion;

    /// <summary>Counts every component added to or removed from any object.</summary>
    internal static int componentChanges;

    internal void ComponentsChanged()
    {
        componentsVersion++;
        Interlocked.Increment(ref componentChanges);
    }
    internal GameRuntime runtime;
    // Set by the scene system in the constructor.
    internal Scene scene = null!;
    internal long serial;
    private string objectTag = Untagged;

    public GameObject() : this("GameObject") { }

    public GameObject(string? name)
    {
        objectName = name ?? "GameObject";
        transform = new Transform(this);
        runtime = GameRuntime.Current ?? throw new InvalidOperationException(
            $"Cannot create '{name}': no GameRuntime is running. Create one (new GameRuntime()) first.");
        runtime.Objects.Add(this);
        runtime.Scenes.ObjectCreated(this);
        runtime.Lifecycle.ObjectCreated(this);
    }

    /// <summary>Creates an object and adds components of the given types.</summary>
    public GameObject(string? name, params Type[] componentTypes) : this(name)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    public override string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    /// <summary>The object's tag; "Untagged" unless set.</summary>
    public string tag
    {
        get => objectTag;
        set
        {
            value ??= Untagged;
            if (value == objectTag) return;
            var before = objectTag;
            objectTag = value;
            if (!isDestroyed) runtime.Objects.Index.Retagged(this, before, value);
        }
    }

    /// <summary>The object's layer, 0..31, used by ray-cast and camera masks.</summary>
    public int layer { get; set; }

    /// <summary>The object's transform (always present).</summary>
    public Transform transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => activeSelfFlag;

    /// <summary>Active itself and all its parents active.</summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject.activeSelfFlag) return false;
            return !isDestroyed;
        }
    }

    /// <summary>The scene the object belongs to.</summary>
    public Scene sceneOf => scene;

    public bool CompareTag(string t) => string.Equals(tag, t, StringComparison.Ordinal);

    /// <summary>Activates or deactivates the object; children follow in the hierarchy.</summary>
    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || isDestroyed) return;
        var before = activeInHierarchy;
        activeSelfFlag = value;
        var after = activeInHierarchy;
        if (before != after) runtime.Lifecycle.HierarchyActivityChanged(this, after);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type that can be added.", nameof(type));
        if (type == typeof(Transform))
            throw new ArgumentException("Every object already has a Transform.", nameof(type));
        // Never null for a class type.
        var c = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
        ComponentsChanged();
        runtime.Objects.Index.ComponentAdded(c);
        runtime.Lifecycle.ComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        if (typeof(T) == typeof(Transform)) return transform as T;
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.isDestroyed) return c;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>The first component of the type on this object or a descendant (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of the type on this object and its descendants, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, includeInactive, list);
        return list.ToArray();
    }

    /// <summary>As <see cref="GetComponentsInChildren{T}(bool)"/>, into a list the caller keeps (cleared first): no allocation.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        Collect(this, includeInactive, results);
    }

    private static void Collect<T>(GameObject go, bool includeInactive, List<T> list) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy) return;
        if (go.transform is T own) list.Add(own);
        foreach (var c in go.components)
            if (c is T t && !c.isDestroyed) list.Add(t);
        foreach (var child in go.transform.children) Collect(child.gameObject, includeInactive, list);
    }

    /// <summary>The first component of the type on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    // ---- Scene-wide operations ----

    /// <summary>A deep copy of the object with its children and components, named with "(Clone)".</summary>
    public static GameObject Instantiate(GameObject original) =>
        ObjectCloner.Clone(original, null, null, null);

    public static GameObject Instantiate(GameObject original, Transform? parent) =>
        ObjectCloner.Clone(original, parent, null, null);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation) =>
        ObjectCloner.Clone(original, null, position, rotation);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent) =>
        ObjectCloner.Clone(original, parent, position, rotation);

    /// <summary>A copy of a component's object; returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original) where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.isDestroyed) throw new ArgumentException($"{original.name} was destroyed and cannot be copied.", nameof(original));
        var copy = Instantiate(original.gameObject);
        return ObjectCloner.Counterpart(original, copy);
    }

    /// <summary>Destroys an object or component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj) => Destroy(obj, 0f);

    /// <summary>Destroys an object or component after a delay in game seconds (at the end of that frame).</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (obj is null || obj.isDestroyed) return;
        var runtime = obj is GameObject g ? g.runtime : (obj as Component)?.gameObject?.runtime;
        (runtime ?? GameRuntime.Current)?.Lifecycle.QueueDestroy(obj, delaySeconds);
    }

    /// <summary>Destroys at once. For builders and tests; game code uses <see cref="Destroy(EngineObject)"/>.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.isDestroyed) return;
        var runtime = obj is GameObject g ? g.runtime : (obj as Component)?.gameObject?.runtime;
        (runtime ?? GameRuntime.Current)?.Lifecycle.DestroyNow(obj);
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        go.transform.root.gameObject.runtime.Scenes.KeepAcrossLoads(go.transform.root.gameObject);
    }

    /// <summary>An active object with the given name, or a path "a/b/c" from a root; null if none.</summary>
    public static GameObject? Find(string nameOrPath)
    {
        var runtime = GameRuntime.Current;
        if (runtime is null || string.IsNullOrEmpty(nameOrPath)) return null;
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.TrimStart('/').Split('/', 2);
            for (var i = 0; i < runtime.Objects.Count; i++)
            {
                var go = runtime.Objects[i];
                if (go.isDestroyed || go.transform.parent is not null || go.name != parts[0]) continue;
                var t = parts.Length > 1 ? go.transform.Find(parts[1]) : go.transform;
                if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
            }
            return null;
        }
        for (var i = 0; i < runtime.Objects.Count; i++)
        {
            var go = runtime.Objects[i];
            if (go.name == nameOrPath && go.activeInHierarchy) return go;
        }
        return null;
    }

    /// <summary>The first active object with the tag; null if none. Costs the objects with that tag, not the scene.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        var runtime = GameRuntime.Current;
        if (runtime is null) return null;
        if (tag == Untagged) return FirstUntagged(runtime);
        var tagged = runtime.Objects.Index.Tagged(tag);
        if (tagged is null) return null;
        for (var i = 0; i < tagged.Count; i++)
            if (tagged[i].activeInHierarchy) return tagged[i];
        return null;
    }

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    /// <summary>Every active object with the tag, in creation order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        FindGameObjectsWithTag(tag, found);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every active object with the tag, allocating nothing.</summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        results.Clear();
        var runtime = GameRuntime.Current;
        if (runtime is null) return;
        if (tag == Untagged)
        {
            for (var i = 0; i < runtime.Objects.Count; i++)
                if (runtime.Objects[i] is { tag: Untagged, activeInHierarchy: true } go) results.Add(go);
            return;
        }
        var tagged = runtime.Objects.Index.Tagged(tag);
        if (tagged is null) return;
        for (var i = 0; i < tagged.Count; i++)
            if (tagged[i].activeInHierarchy) results.Add(tagged[i]);
    }

    private static GameObject? FirstUntagged(GameRuntime runtime)
    {
        for (var i = 0; i < runtime.Objects.Count; i++)
            if (runtime.Objects[i] is { tag: Untagged, activeInHierarchy: true } go) return go;
        return null;
    }

    /// <summary>The first component of the type on an active object (or any object when asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var runtime = GameRuntime.Current;
        if (runtime is null) return null;
        if (!ObjectIndex.Covers(typeof(T))) return null;
        var found = runtime.Objects.Index.OfType(typeof(T));
        if (found is null) return null;
        for (var i = 0; i < found.Count; i++)
            if (Counts(found[i], includeInactive)) return found[i] as T;
        return null;
    }

    /// <summary>Every component of the type on active objects (or all objects when asked).</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        FindObjectsOfType(found, includeInactive);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with <see cref="FindObjectsOfType{T}(bool)"/>'s answer, allocating nothing.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        var runtime = GameRuntime.Current;
        if (runtime is null || !ObjectIndex.Covers(typeof(T))) return;
        var found = runtime.Objects.Index.OfType(typeof(T));
        if (found is null) return;
        for (var i = 0; i < found.Count; i++)
            if (found[i] is T match && Counts(found[i], includeInactive)) results.Add(match);
    }

    // A search counts components that are not destroyed, on active objects and enabled, unless it asks for all.
    private static bool Counts(Component c, bool includeInactive) =>
        !c.isDestroyed && (includeInactive || (c.gameObject.activeInHierarchy && (c is not Behaviour b || b.enabled)));
}
