namespace Motoca.Engine;

/// <summary>
/// A copy of a transform's children to walk while handlers run (one may re-parent or destroy a child), taken from
/// a pool so that showing and hiding objects with children, which happens during play, allocates nothing.
/// Main thread only.
/// </summary>
internal static class ChildSnapshot
{
    private static readonly Stack<List<Transform>> Pool = new();

    public static List<Transform> Of(Transform parent)
    {
        var list = Pool.Count > 0 ? Pool.Pop() : new List<Transform>();
        list.AddRange(parent.children);
        return list;
    }

    public static void Return(List<Transform> list)
    {
        list.Clear();
        Pool.Push(list);
    }
}
