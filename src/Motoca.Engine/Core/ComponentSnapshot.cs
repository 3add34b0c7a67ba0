namespace Motoca.Engine;

/// <summary>
/// A copy of an object's component list to call handlers over (a handler may add or remove components), taken
/// from a pool so that contacts and events, which happen every frame, allocate nothing. Main thread only.
/// </summary>
internal static class ComponentSnapshot
{
    private static readonly Stack<List<Component>> Pool = new();

    public static List<Component> Of(GameObject go)
    {
        var list = Pool.Count > 0 ? Pool.Pop() : new List<Component>();
        list.AddRange(go.components);
        return list;
    }

    public static void Return(List<Component> list)
    {
        list.Clear();
        Pool.Push(list);
    }
}
