namespace Motoca.Net.Protocol.Messages;

/// <summary>A player left: for good (its objects go with it) or as inactive (its slot and objects stay).</summary>
public struct PlayerLeftMessage : IMessage
{
    public int Actor;
    public bool Inactive;

    public readonly MessageType Type => MessageType.PlayerLeft;

    public readonly void Write(PacketWriter w)
    {
        w.WriteInt(Actor);
        w.WriteBool(Inactive);
    }

    public void Read(ref PacketReader r)
    {
        Actor = r.ReadInt();
        Inactive = r.ReadBool();
    }
}
