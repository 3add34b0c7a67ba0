/*
 * Ties a component to its owning object and forwards nearly everything to it, so component code
 * can search, tag, copy and destroy without naming the object. The instance members read the owner
 * that Attach sets, while the static ones pass straight to GameObject. Apart from name, the
 * forwarding members need an owner and throw if used in a component's constructor.
 */
namespace Motoca.Engine;

/// <summary>A piece of data or behaviour attached to one <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    // Set by AddComponent (or the Transform's constructor) right after construction; null only inside a
    // component's own constructor and field initialisers.
    private GameObject owner = null!;
    internal long serial;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => owner;

    /// <summary>The attached object's transform.</summary>
    public Transform transform => owner.transform;

    public override string name
    {
        // Falls back to the type name while no owner is set, so a component can be named in text
        // even during construction.
        get => owner?.name ?? GetType().Name;
        // Renames the whole object, so its other components report the new name too; without an
        // owner the value is dropped.
        set { if (owner is not null) owner.name = value; }
    }

    /// <summary>The attached object's tag.</summary>
    public string tag
    {
        get => owner.tag;
        set => owner.tag = value;
    }

    /// <summary>
    /// GameObject calls this before it lists, indexes or announces the component, so code run from
    /// those steps can already use the owner.
    /// </summary>
    internal void Attach(GameObject go) => owner = go;

    public bool CompareTag(string t) => owner.CompareTag(t);
    public T? GetComponent<T>() where T : class => owner.GetComponent<T>();
    public Component? GetComponent(Type type) => owner.GetComponent(type);
    public T[] GetComponents<T>() where T : class => owner.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        owner.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        owner.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// The list is cleared before it is filled, so earlier contents are lost.
    /// </summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class =>
        owner.GetComponentsInChildren(includeInactive, results);
    public T? GetComponentInParent<T>() where T : class => owner.GetComponentInParent<T>();

    // Shorthands so component code reads like the scene API.
    public static GameObject Instantiate(GameObject original) => GameObject.Instantiate(original);
    public static GameObject Instantiate(GameObject original, Transform? parent) => GameObject.Instantiate(original, parent);
    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) =>
        GameObject.Instantiate(original, position, rotation);
    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent) =>
        GameObject.Instantiate(original, position, rotation, parent);
    public static void Destroy(EngineObject? obj) => GameObject.Destroy(obj);
    public static void Destroy(EngineObject? obj, float delaySeconds) => GameObject.Destroy(obj, delaySeconds);
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => GameObject.FindObjectOfType<T>(includeInactive);
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => GameObject.FindObjectsOfType<T>(includeInactive);
    /// <summary>
    /// Acts on the root of the object's hierarchy, so passing a child keeps its whole tree.
    /// </summary>
    public static void DontDestroyOnLoad(EngineObject? obj) => GameObject.DontDestroyOnLoad(obj);
}
