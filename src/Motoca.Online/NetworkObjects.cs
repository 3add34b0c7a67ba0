/*
 * Keeps the table of live views that ties ids from the room to objects in this runtime.
 * NetworkSystem feeds it: received events go to SpawnRemote, Remove, ReadState and Call, and each
 * serialisation tick calls WriteStates before sending. Own and remote spawns share Build, which
 * fills the table; Remove, DestroyAll and a view's own OnDestroy, through Forget, empty it.
 * Writing and reading share one stream and one Serialize pass, so the stream must be set to a
 * direction first.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Net;
using Motoca.Net.Client;
using Motoca.Net.Protocol;

namespace Motoca.Online;

/// <summary>
/// The network objects of one runtime by view id: spawning templates (own and remote), removing
/// them, writing the owner's states and reading the others' into the observed components.
/// </summary>
internal sealed class NetworkObjects
{
    private readonly NetworkSystem system;
    private readonly Dictionary<int, NetworkView> views = new();
    /// <summary>
    /// Reused for each view in both directions; StartWriting or Open resets it, so its content
    /// holds only until the next view.
    /// </summary>
    private readonly NetStream stream = new();

    public NetworkObjects(NetworkSystem system) => this.system = system;

    public int Count => views.Count;

    public NetworkView? Find(int viewId) => views.GetValueOrDefault(viewId);

    public GameObject? SpawnOwn(GameRuntime runtime, string template, Vector3 position, Quaternion rotation, byte group, object?[]? data)
    {
        data ??= Array.Empty<object?>();
        var client = system.Client;
        if (!client.InRoom) return Refuse(template, "not in a room");
        if (!runtime.Templates.Has(template)) return Refuse(template, "no template of that name is registered");
        // Find gives null when no value is unsupported, so null here means the data may travel.
        var bad = Array.Find(data, d => !ValueCodec.IsSupported(d));
        if (bad != null) return Refuse(template, $"spawn data of type {bad.GetType().Name} cannot travel over the network");
        int[]? ids = null;
        var go = Build(runtime, template, position, rotation, found =>
        {
            // Runs inside Build once the template's views are counted, so a template that cannot
            // be built uses up no ids.
            ids = client.AllocateViewIds(found.Length);
            return ids;
        }, client.LocalPlayer.ActorNumber, data);
        if (go == null) return null;
        // Build hands out the ids before it returns an object. A copy that never went out would be this game's alone.
        if (client.SendSpawn(ids!, template, position, rotation, group, data)) return go;
        Remove(ids![0]);
        return Refuse(template, "the network client would not send it (see the line before)");
    }

    public void SpawnRemote(GameRuntime runtime, ObjectSpawnedEvent e)
    {
        var go = Build(runtime, e.Template, e.Position, e.Rotation, found =>
        {
            // Build pairs views and ids up to the shorter count: with 3 views and 2 ids, the third
            // view is never registered and gets no states or calls.
            if (found.Length != e.ViewIds.Length)
                Log.Error($"Template \"{e.Template}\" has {found.Length} network views here but {e.ViewIds.Length} at its owner; the copies may not match.");
            return e.ViewIds;
        }, e.Owner, e.Data);
        if (go == null) Log.Error($"Network object \"{e.Template}\" of player #{e.Owner} could not be made here; its updates are ignored.");
    }

    public void Remove(int rootViewId)
    {
        // An id of any view in the hierarchy works, since removal starts from its root; an unknown
        // id is ignored.
        if (!views.TryGetValue(rootViewId, out var view)) return;
        var root = view.transform.root.gameObject;
        // Inactive children count too, or their ids would stay in the table after the root is
        // gone.
        foreach (var v in root.GetComponentsInChildren<NetworkView>(true)) views.Remove(v.viewId);
        GameObject.Destroy(root);
    }

    public void DestroyAll()
    {
        // Loops over a copy because destroying a view leads to Forget, which changes the table.
        // Views already destroyed are skipped.
        foreach (var view in views.Values.ToArray())
            if (view) GameObject.Destroy(view.transform.root.gameObject);
        views.Clear();
    }

    public void Forget(NetworkView view)
    {
        // The id may by now belong to another view; comparing references keeps a late OnDestroy
        // from unregistering its successor.
        if (views.TryGetValue(view.viewId, out var known) && ReferenceEquals(known, view)) views.Remove(view.viewId);
    }

    /// <summary>Writes every own, active view with observed components into this tick's batch.</summary>
    public void WriteStates()
    {
        foreach (var view in views.Values)
        {
            if (!view.isMine || view.observedComponents.Count == 0 || !view.gameObject.activeInHierarchy) continue;
            stream.StartWriting();
            // A view whose component fails sends nothing this tick, rather than a half-written
            // block; the other views go on.
            if (Serialize(view, "escrito")) system.Client.AddState(view.viewId, stream.Written);
        }
    }

    public void ReadState(StateReceivedEvent e)
    {
        // States for unknown or destroyed views are dropped, and an own view is never overwritten
        // from the network.
        if (!views.TryGetValue(e.ViewId, out var view) || !view || view.isMine) return;
        e.Open(stream);
        // The observed components read what they know; anything after that is not theirs to guess at.
        if (Serialize(view, "lido") && stream.HasMore)
            Log.Error($"{view.name}: estado da visão {view.viewId} trouxe valores a mais do que seus componentes leem; o excesso foi ignorado.");
    }

    public void Call(CallReceivedEvent e)
    {
        if (views.TryGetValue(e.ViewId, out var view) && view) RemoteCalls.Invoke(view, e.Method, e.Args);
    }

    /// <summary>
    /// Runs the components in list order, in whichever direction the stream is set. It stops at the
    /// first failure, because later components would start at the wrong place in the stream; values
    /// that earlier ones have read stay applied.
    /// </summary>
    private bool Serialize(NetworkView view, string verb)
    {
        foreach (var component in view.observedComponents)
        {
            try
            {
                // Thrown inside the try so that a null or unsuitable component is logged and ends
                // the pass like any other failure.
                if (component is not INetworkObservable observed)
                    throw new InvalidOperationException($"{(component == null ? "null" : component.GetType().Name)} does not implement {nameof(INetworkObservable)}");
                observed.OnNetworkSerialize(stream);
            }
            catch (Exception e)
            {
                Log.Error($"{view.name}/{(component == null ? "null" : component.GetType().Name)}: estado da visão {view.viewId} não pôde ser {verb}: {e.Message}");
                return false;
            }
        }
        return true;
    }

    /// <summary>Builds the template and sets its views' ids and owner before anything in it wakes.</summary>
    private GameObject? Build(GameRuntime runtime, string template, Vector3 position, Quaternion rotation,
        Func<NetworkView[], int[]> idsFor, int owner, object?[] data) =>
        runtime.Build(() =>
        {
            var go = runtime.Templates.Instantiate(template, position, rotation);
            if (go == null) return null;
            var found = go.GetComponentsInChildren<NetworkView>(true);
            if (found.Length == 0)
            {
                Log.Error($"Template \"{template}\" has no {nameof(NetworkView)}; it cannot be a network object.");
                GameObject.DestroyImmediate(go);
                return null;
            }
            var ids = idsFor(found);
            // Checks both lengths, as a remote owner's id count can differ from the views found
            // here.
            for (var i = 0; i < found.Length && i < ids.Length; i++)
            {
                found[i].viewId = ids[i];
                found[i].ownerActorNumber = owner;
                found[i].instantiationData = data;
                found[i].system = system;
                // Registers under the given id, replacing any view that held it.
                views[ids[i]] = found[i];
            }
            return go;
        });

    private static GameObject? Refuse(string template, string why)
    {
        Log.Error($"Network.Instantiate(\"{template}\"): {why}; nothing was spawned.");
        return null;
    }
}
