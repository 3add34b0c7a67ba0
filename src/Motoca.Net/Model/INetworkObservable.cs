namespace Motoca.Net;

/// <summary>
/// A component a <see cref="NetworkView"/> observes: on the owner's copy it writes its values into
/// the stream, on every other copy it reads them back in the same order.
/// </summary>
public interface INetworkObservable
{
    void OnNetworkSerialize(NetStream stream);
}
