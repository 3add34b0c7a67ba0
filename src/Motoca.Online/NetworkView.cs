using Motoca.Engine;
using Motoca.Net;
using Motoca.Net.Protocol;

namespace Motoca.Online;

/// <summary>
/// Makes an object a network object: it carries the view id the room knows it by, its owner, the
/// components whose state it streams (in order) and the remote calls sent on it.
/// Spawn such objects with <see cref="Network.Instantiate"/>; ids and owner are set before Awake.
/// </summary>
public sealed class NetworkView : Behaviour
{
    /// <summary>Components implementing <see cref="INetworkObservable"/>; their blocks follow this order in the stream.</summary>
    public List<Component> observedComponents = new();

    internal NetworkSystem? system;

    public int viewId { get; internal set; }

    public int ownerActorNumber { get; internal set; }

    /// <summary>The owner as the room knows it; null outside a room or once the owner has left.</summary>
    public Player? owner => system?.Client.CurrentRoom?.GetPlayer(ownerActorNumber);

    /// <summary>True on the owner's copy.</summary>
    public bool isMine => system != null && ownerActorNumber > 0 && ownerActorNumber == system.Client.LocalPlayer.ActorNumber;

    public string ownerNickName => owner?.NickName ?? "";

    /// <summary>The data the spawner passed to <see cref="Network.Instantiate"/>.</summary>
    public object?[] instantiationData { get; internal set; } = Array.Empty<object?>();

    /// <summary>
    /// Runs a method marked <see cref="NetworkCallAttribute"/> by name on this object's behaviours, for
    /// the target players. Only the owner sends calls on a view; buffered calls also reach later joiners.
    /// </summary>
    public void RPC(string methodName, CallTarget target, params object?[]? args)
    {
        args ??= new object?[] { null };
        if (system == null || !system.Client.InRoom)
        {
            Log.Error($"{name}/{nameof(NetworkView)}.RPC(\"{methodName}\"): not in a room; nothing sent.");
            return;
        }
        if (!isMine)
        {
            Log.Error($"{name}/{nameof(NetworkView)}.RPC(\"{methodName}\"): view {viewId} belongs to {ownerNickName}; calls are sent on one's own views only.");
            return;
        }
        var bad = Array.Find(args, a => !ValueCodec.IsSupported(a));
        if (bad != null)
        {
            Log.Error($"{name}/{nameof(NetworkView)}.RPC(\"{methodName}\"): a {bad.GetType().Name} cannot travel over the network.");
            return;
        }
        var buffered = target is CallTarget.AllBuffered or CallTarget.OthersBuffered;
        if (!system.Client.SendCall(viewId, methodName, buffered, args)) return;
        if (target is CallTarget.All or CallTarget.AllBuffered)
            RemoteCalls.Invoke(this, methodName, args);
    }

    protected override void OnDestroy() => system?.Objects.Forget(this);
}
