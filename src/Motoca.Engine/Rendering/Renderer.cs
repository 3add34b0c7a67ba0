namespace Motoca.Engine;

/// <summary>
/// Something the window draws for an object. It draws while enabled and the object is active.
/// <para>Materials: <see cref="sharedMaterial"/> is the asset the renderer uses, possibly shared with others;
/// reading <see cref="material"/> the first time gives this renderer its own copy (and uses it from then on),
/// so changing it leaves every other object as it was. A copy of the object shares the material the original
/// had at that moment until it asks for its own.</para>
/// </summary>
public abstract class Renderer : Behaviour
{
    [KeepOnCopy] private Material? shared;
    private Material? own;

    /// <summary>Whether the window draws this object's shadow when its light casts shadows.</summary>
    public bool castShadows = true;

    public bool receiveShadows = true;

    /// <summary>The material in use, shared with whoever else uses it. Null draws plain white.</summary>
    public Material? sharedMaterial
    {
        get => shared;
        set => shared = value;
    }

    /// <summary>This renderer's own material: a copy of the shared one, made on first access.</summary>
    public Material material
    {
        get
        {
            if (own is null || !ReferenceEquals(own, shared))
            {
                own = shared is null ? new Material() : new Material(shared);
                shared = own;
            }
            return own;
        }
        set
        {
            shared = value;
            own = value;
        }
    }

    /// <summary>True once <see cref="material"/> has made this renderer's own copy and it is still in use.</summary>
    public bool hasOwnMaterial => own is not null && ReferenceEquals(own, shared);

    /// <summary>The object's box in world space, as far as the renderer knows its shape.</summary>
    public abstract Bounds bounds { get; }

    protected internal override void OnEnable() => RenderWorld.For(gameObject).AddRenderer(this);

    protected internal override void OnDisable() => RenderWorld.For(gameObject).RemoveRenderer(this);
}
