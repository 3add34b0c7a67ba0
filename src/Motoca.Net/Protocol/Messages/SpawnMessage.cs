using System.Numerics;

namespace Motoca.Net.Protocol.Messages;

/// <summary>
/// A network object made from a template. From a client the owner field is ignored: the server
/// sets it to the sender, so nobody can spawn in another player's name.
/// </summary>
public struct SpawnMessage : IMessage
{
    public int Owner;
    public int[] ViewIds;
    public string Template;
    public Vector3 Position;
    public Quaternion Rotation;
    public byte Group;
    public object?[] Data;

    public readonly MessageType Type => MessageType.Spawn;

    public readonly void Write(PacketWriter w)
    {
        w.WriteInt(Owner);
        w.WriteVarUInt((uint)ViewIds.Length);
        foreach (var id in ViewIds) w.WriteVarUInt((uint)id);
        w.WriteString(Template);
        w.WriteVector3(Position);
        w.WriteQuaternion(Rotation);
        w.WriteByte(Group);
        ValueCodec.WriteArray(w, Data);
    }

    public void Read(ref PacketReader r)
    {
        Owner = r.ReadInt();
        var n = r.ReadCount(Limits.MaxViewsPerSpawn, "view count");
        if (n == 0) throw new ProtocolException("a spawn needs at least one view");
        ViewIds = new int[n];
        for (var i = 0; i < n; i++) ViewIds[i] = (int)r.ReadCount(int.MaxValue, "view id");
        Template = r.ReadName(Limits.MaxTemplateNameLength, "template name");
        Position = r.ReadVector3();
        Rotation = r.ReadQuaternion();
        Group = r.ReadByte();
        Data = ValueCodec.ReadArray(ref r);
    }
}
