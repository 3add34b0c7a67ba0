using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent, with the children in order.
/// World values are derived from the parent chain on demand.
/// </summary>
public sealed class Transform : Component
{
    private Transform? parentTransform;
    internal readonly List<Transform> children = new();
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;
    // World values, worked out when asked after a change here or above. A change only counts up this transform's
    // version; a read checks the chain above (each cache notes the version and the parent's world stamp it was made
    // from), so moving a bike costs nothing for its hundred parts until one of them is asked where it is.
    private int cachedVersion = -1;
    private int cachedParentStamp;
    private int worldStamp;
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private Vector3 worldScale;

    internal Transform(GameObject owner) => Attach(owner);

    /// <summary>Counts every change of parent anywhere, for caches of what lies above an object.</summary>
    internal static int hierarchyChanges;

    /// <summary>Counts every change to this transform's local values or parent, for observers such as physics.</summary>
    public int version { get; private set; }

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    /// <summary>The top of this transform's hierarchy.</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>The children in order (a copy, safe to change the hierarchy while looping).</summary>
    public Transform[] GetChildren() => children.ToArray();

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null) return;
        var list = parentTransform.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this transform under another (or to the root when null).</summary>
    /// <param name="newParent">The new parent, or null.</param>
    /// <param name="worldPositionStays">Keep the world position, rotation and scale (true) or the local ones.</param>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentTransform)) return;
        if (newParent is not null && newParent.IsChildOf(this))
        {
            Log.Error($"{gameObject.name}: cannot become a child of its own descendant {newParent.gameObject.name}.");
            return;
        }
        var go = gameObject;
        var wasActive = go.activeInHierarchy;
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;

        parentTransform?.children.Remove(this);
        var oldScene = go.scene;
        parentTransform = newParent;
        version++;
        Interlocked.Increment(ref hierarchyChanges);
        newParent?.children.Add(this);
        go.runtime.Scenes.ParentChanged(go, oldScene, newParent?.gameObject.scene);

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        version++;
        var isActive = go.activeInHierarchy;
        if (wasActive != isActive) go.runtime.Lifecycle.HierarchyActivityChanged(go, isActive);
    }

    public Vector3 localPosition
    {
        get => localPos;
        set
        {
            localPos = value;
            Changed();
        }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set
        {
            localRot = Quaternion.Normalize(value);
            Changed();
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set
        {
            localScl = value;
            Changed();
        }
    }

    public Vector3 position
    {
        get => parentTransform is null ? localPos : parentTransform.TransformPoint(localPos);
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            if (parentTransform is null) return localRot;
            Refresh();
            return worldRotation;
        }
        set => localRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    /// <summary>World Euler angles, each in 0..360.</summary>
    public Vector3 eulerAngles
    {
        get => Quat.ToEuler(rotation);
        set => rotation = Quat.Euler(value);
    }

    /// <summary>Local Euler angles, each in 0..360.</summary>
    public Vector3 localEulerAngles
    {
        get => Quat.ToEuler(localRot);
        set => localRotation = Quat.Euler(value);
    }

    /// <summary>The world scale, approximated as the product of the local scales.</summary>
    public Vector3 lossyScale
    {
        get
        {
            if (parentTransform is null) return localScl;
            Refresh();
            return worldScale;
        }
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vec.forward, rotation);
        set => rotation = Quat.LookRotation(value);
    }

    public Vector3 up
    {
        get => Vector3.Transform(Vec.up, rotation);
        set => rotation = Quat.FromToRotation(Vec.up, value);
    }

    public Vector3 right
    {
        get => Vector3.Transform(Vec.right, rotation);
        set => rotation = Quat.FromToRotation(Vec.right, value);
    }

    /// <summary>Local to world matrix (row vectors: world = local * matrix).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 p) =>
        Vector3.Transform(p, localToWorldMatrix);

    /// <summary><see cref="localToWorldMatrix"/> and <see cref="rotation"/> from one look up the chain.</summary>
    internal Matrix4x4 WorldMatrix(out Quaternion worldRot)
    {
        Refresh();
        worldRot = parentTransform is null ? localRot : worldRotation;
        return worldMatrix;
    }

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        // Undo translation, rotation and scale rather than invert a matrix that may be singular.
        var local = parentTransform is null ? p : parentTransform.InverseTransformPoint(p);
        local = Vector3.Transform(local - localPos, Quaternion.Inverse(localRot));
        return new Vector3(Div(local.X, localScl.X), Div(local.Y, localScl.Y), Div(local.Z, localScl.Z));
    }

    /// <summary>
    /// <see cref="InverseTransformPoint"/> of several points at once: the same sums for each point, each level's
    /// undoing worked out once.
    /// </summary>
    public void InverseTransformPoints(Span<Vector3> points)
    {
        parentTransform?.InverseTransformPoints(points);
        var undo = Quaternion.Inverse(localRot);
        for (var i = 0; i < points.Length; i++)
        {
            var local = Vector3.Transform(points[i] - localPos, undo);
            points[i] = new Vector3(Div(local.X, localScl.X), Div(local.Y, localScl.Y), Div(local.Z, localScl.Z));
        }
    }

    /// <summary>
    /// <see cref="position"/> and <see cref="rotation"/> at once, with the same sums: one walk up the chain, and no
    /// world matrix of this transform's own built for them.
    /// </summary>
    public void GetPositionAndRotation(out Vector3 worldPosition, out Quaternion worldRot)
    {
        var p = parentTransform;
        if (p is null)
        {
            worldPosition = localPos;
            worldRot = localRot;
            return;
        }
        p.Refresh();
        worldPosition = Vector3.Transform(localPos, p.worldMatrix);
        worldRot = cachedVersion == version && cachedParentStamp == p.worldStamp
            ? worldRotation
            : Quaternion.Normalize(p.worldRotation * localRot);
    }

    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);

    /// <summary>Rotates by Euler angles, in local space by default.</summary>
    public void Rotate(Vector3 eulers, bool worldSpace = false)
    {
        var q = Quat.Euler(eulers);
        if (worldSpace) rotation = q * rotation;
        else localRotation = localRot * q;
    }

    public void Rotate(float x, float y, float z, bool worldSpace = false) => Rotate(new Vector3(x, y, z), worldSpace);

    /// <summary>Rotates about an axis by degrees, in local space by default.</summary>
    public void Rotate(Vector3 axis, float degrees, bool worldSpace) =>
        Rotate(Quat.AngleAxis(degrees, axis), worldSpace);

    private void Rotate(Quaternion q, bool worldSpace)
    {
        if (worldSpace) rotation = q * rotation;
        else localRotation = localRot * q;
    }

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Turns the forward axis towards a point.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vec.up);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - position;
        if (dir.LengthSquared() > 1e-12f) rotation = Quat.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>A descendant by path of names ("a/b/c"), inactive ones included; null if none.</summary>
    public Transform? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var t = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var c in t.children)
            {
                if (c.gameObject.name == part) { next = c; break; }
            }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentTransform)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    internal void CopyLocalFrom(Transform source)
    {
        localPos = source.localPos;
        localRot = source.localRot;
        localScl = source.localScl;
        Changed();
    }

    internal void DetachFromParentForDestroy()
    {
        parentTransform?.children.Remove(this);
        parentTransform = null;
        version++;
        Interlocked.Increment(ref hierarchyChanges);
    }

    private void Changed() => version++;

    // The same sums as walking the chain each time, done once per change.
    private void Refresh()
    {
        var p = parentTransform;
        if (p is not null) p.Refresh();
        if (cachedVersion == version && (p is null || cachedParentStamp == p.worldStamp)) return;
        CleanWorld(p);
    }

    private void CleanWorld(Transform? parentTransform)
    {
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
        if (parentTransform is null)
        {
            worldMatrix = local;
            worldRotation = localRot;
            worldScale = localScl;
        }
        else
        {
            // The parent is fresh already (Refresh went up first).
            worldMatrix = local * parentTransform.worldMatrix;
            worldRotation = Quaternion.Normalize(parentTransform.worldRotation * localRot);
            worldScale = parentTransform.worldScale * localScl;
        }
        cachedVersion = version;
        cachedParentStamp = parentTransform?.worldStamp ?? 0;
        worldStamp++;
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
