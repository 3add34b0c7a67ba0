using Motoca.Engine;
using Motoca.Net;

namespace Motoca.Game.Tests.online;

/// <summary>Carries one observed component's block from an owner's copy to a remote copy through a real stream.</summary>
public static class StreamPair
{
    public static byte[] Written(INetworkObservable owner)
    {
        var stream = new NetStream();
        stream.StartWriting();
        owner.OnNetworkSerialize(stream);
        return stream.Written.ToArray();
    }

    /// <summary>Reads the block into the copy; true when the copy took every value written.</summary>
    public static bool Carry(INetworkObservable owner, INetworkObservable copy) => Read(copy, Written(owner));

    public static bool Read(INetworkObservable copy, byte[] block)
    {
        var stream = new NetStream();
        stream.StartReading(block, 0, block.Length);
        copy.OnNetworkSerialize(stream);
        return !stream.HasMore;
    }
}
