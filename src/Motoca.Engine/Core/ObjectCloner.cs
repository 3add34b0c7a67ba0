/*
 * Copies in two passes within one lifecycle construction. CopyHierarchy first makes the objects
 * and fresh components and records each original with its copy in map; CopyComponentFields then
 * fills the fields through Remap. The order matters because a field may refer to anything in the
 * hierarchy, whose copy must exist by then. The copy wakes only when EndConstruction runs, after
 * it is placed and filled. Counterpart later finds a given component's twin by its position.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Motoca.Engine;

/// <summary>
/// Deep copies of objects for Instantiate. Children and components are copied; a component's public fields
/// (and fields marked <see cref="KeepOnCopyAttribute"/>) are copied, with references to objects inside the
/// copied hierarchy pointing at their copies. Plain records of the game are copied by value; assets and
/// references outside the hierarchy are shared.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Kept apart from RecordFields because the rules differ: components give up selected fields,
    /// records all of them.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ComponentFields = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> RecordFields = new();

    public static GameObject Clone(GameObject original, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.isDestroyed) throw new ArgumentException($"{original.name} was destroyed and cannot be copied.");
        var runtime = GameRuntime.Current ?? original.runtime;
        runtime.Lifecycle.BeginConstruction();
        try
        {
            var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            var copy = CopyHierarchy(original, map);
            copy.name = original.name + "(Clone)";
            if (parent is not null) copy.transform.SetParent(parent, false);
            if (position.HasValue) copy.transform.position = position.Value;
            if (rotation.HasValue) copy.transform.rotation = rotation.Value;
            // Without a parent the copied local values would act as world values. An original at
            // local x 2 under an unturned, unscaled parent at x 10 belongs at x 12, so the world
            // placement is taken.
            if (!position.HasValue && parent is null)
            {
                copy.transform.position = original.transform.position;
                copy.transform.rotation = original.transform.rotation;
            }
            CopyComponentFields(map);
            return copy;
        }
        finally
        {
            // In a finally block so that a failed copy cannot leave the construction depth raised,
            // which would keep later objects from waking.
            runtime.Lifecycle.EndConstruction();
        }
    }

    /// <summary>The component of the copy that corresponds to a component of the original.</summary>
    public static T Counterpart<T>(T original, GameObject copy) where T : Component
    {
        // The copy's root is the copy of the component's own object, with its live components in the same order.
        if (original is Transform) return (T)(Component)copy.transform;
        // Relies on CopyHierarchy keeping component order and skipping destroyed ones: the second
        // T of the original, index 1, matches found[1].
        var index = Array.IndexOf(original.gameObject.GetComponents<T>(), original);
        var found = copy.GetComponents<T>();
        return index >= 0 && index < found.Length
            ? found[index]
            : throw new InvalidOperationException($"The copy of {original.gameObject.name} has no counterpart of its {typeof(T).Name}.");
    }

    private static GameObject CopyHierarchy(GameObject source, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.name) { tag = source.tag, layer = source.layer };
        if (!source.activeSelf) copy.SetActive(false);
        copy.transform.CopyLocalFrom(source.transform);
        map[source] = copy;
        // The new object brings its own transform, so that one is mapped rather than created like
        // the components below.
        map[source.transform] = copy.transform;
        foreach (var c in source.components)
        {
            if (c.isDestroyed) continue;
            // Needs a parameterless constructor, which may be private. It runs, so fields that are
            // not copied keep their initial values.
            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            copy.AttachComponent(cc);
            // Set by hand because FieldsOf stops before Behaviour and does not carry this state
            // over.
            if (c is Behaviour b && !b.enabled) ((Behaviour)cc).enabled = false;
            map[c] = cc;
        }
        foreach (var child in source.transform.children)
        {
            var childCopy = CopyHierarchy(child.gameObject, map);
            childCopy.transform.SetParent(copy.transform, false);
        }
        return copy;
    }

    private static void CopyComponentFields(Dictionary<object, object> map)
    {
        // Transforms already took their values in CopyLocalFrom, and objects have no fields to
        // fill here.
        var pairs = map.Where(kv => kv.Key is Component and not Transform).ToArray();
        // Shared by all components of this copy, so two that held the same record hold the same
        // new one afterwards.
        var records = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        foreach (var (src, dst) in pairs)
        {
            foreach (var f in FieldsOf(src.GetType()))
                f.SetValue(dst, Remap(f.GetValue(src), map, records));
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => ComponentFields.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        // Each level is read by itself because reflection on a derived type does not return the
        // private fields of its bases. Stopping at Behaviour or Component leaves out the fields
        // those declare.
        for (var at = t; at is not null && at != typeof(Behaviour) && at != typeof(Component); at = at.BaseType)
        {
            foreach (var f in at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // NotCopied wins over KeepOnCopy and over being public.
                if (f.IsInitOnly || f.IsDefined(typeof(NotCopiedAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(KeepOnCopyAttribute))) list.Add(f);
            }
        }
        return list.ToArray();
    });

    /// <summary>
    /// Decides for one value whether to share, redirect or copy it. The cases come before the type
    /// tests so that engine objects and assets are never taken for plain records.
    /// </summary>
    private static object? Remap(object? value, Dictionary<object, object> map, Dictionary<object, object> records)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case EngineObject eo: return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case IAsset: return value;
            case Delegate d: return RemapDelegate(d, map);
        }
        var type = value.GetType();
        // Returned without looking inside, so references held in a struct stay as they were.
        if (type.IsValueType) return value;
        // A value met before gives its earlier copy, which preserves sharing and ends cycles.
        if (records.TryGetValue(value, out var done)) return done;
        if (value is Array array) return CopyArray(array, map, records);
        // Matches List<> itself only; other library collections, such as a dictionary, fall
        // through to the next test and are shared.
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return CopyList(list, type, map, records);
        if (!IsGameRecord(type)) return value;
        return CopyRecord(value, type, map, records);
    }

    private static Array CopyArray(Array array, Dictionary<object, object> map, Dictionary<object, object> records)
    {
        var copy = (Array)array.Clone();
        // Recorded before the elements are visited, so an element that refers back to the array
        // finds this copy.
        records[array] = copy;
        var elementType = array.GetType().GetElementType()!;
        // The clone already holds the final values of such elements.
        if (elementType.IsPrimitive || elementType.IsEnum) return copy;
        for (var i = 0; i < copy.Length; i++) copy.SetValue(Remap(array.GetValue(i), map, records), i);
        return copy;
    }

    private static object CopyList(IList list, Type type, Dictionary<object, object> map, Dictionary<object, object> records)
    {
        var copy = (IList)Activator.CreateInstance(type)!;
        records[list] = copy;
        foreach (var item in list) copy.Add(Remap(item, map, records));
        return copy;
    }

    private static object CopyRecord(object value, Type type, Dictionary<object, object> map, Dictionary<object, object> records)
    {
        // No constructor runs, so a record needs none of a certain shape; the loop below sets each
        // instance field, private and readonly ones included.
        var copy = RuntimeHelpers.GetUninitializedObject(type);
        records[value] = copy;
        foreach (var f in RecordFields.GetOrAdd(type, AllFields))
            f.SetValue(copy, Remap(f.GetValue(value), map, records));
        return copy;
    }

    private static FieldInfo[] AllFields(Type type)
    {
        var list = new List<FieldInfo>();
        for (var at = type; at is not null && at != typeof(object); at = at.BaseType)
            list.AddRange(at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return list.ToArray();
    }

    /// <summary>Our own plain classes are copied by value; library and system objects are shared.</summary>
    private static bool IsGameRecord(Type type) =>
        type.Assembly.GetName().Name?.StartsWith("Motoca", StringComparison.Ordinal) == true &&
        !typeof(EngineObject).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type);

    /// <summary>
    /// Handlers are treated one by one: with one bound to a copied component and one to an outside
    /// object, the first moves to the copy and the second stays. Static methods have no target and
    /// are kept.
    /// </summary>
    private static Delegate? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        if (parts.Length > 1) return Delegate.Combine(parts.Select(p => RemapDelegate(p, map)).ToArray());
        if (d.Target is null || !map.TryGetValue(d.Target, out var target)) return d;
        return Delegate.CreateDelegate(d.GetType(), target, d.Method);
    }
}
