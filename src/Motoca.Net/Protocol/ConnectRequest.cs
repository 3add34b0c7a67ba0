namespace Motoca.Net.Protocol;

/// <summary>
/// Sent with the connection request. The user id is a secret between client and server (never
/// relayed) that lets the same client come back to its inactive slot in a room.
/// </summary>
public struct ConnectRequest
{
    public string Key;
    public ushort Version;
    public string AppVersion;
    public string Nickname;
    public string UserId;

    public readonly void Write(PacketWriter w)
    {
        w.WriteString(Key);
        w.WriteUShort(Version);
        w.WriteString(AppVersion);
        w.WriteString(Nickname);
        w.WriteString(UserId);
    }

    /// <summary>Reads the key and version first, so an older client gets a version refusal, not a parse error.</summary>
    public void Read(ref PacketReader r)
    {
        Key = r.ReadString(16, "connect key");
        Version = r.ReadUShort();
        if (Version != ProtocolInfo.Version) return;
        AppVersion = r.ReadName(Limits.MaxAppVersionLength, "app version");
        Nickname = r.ReadName(Limits.MaxNicknameLength, "nickname");
        UserId = r.ReadString(Limits.MaxUserIdLength, "user id");
        r.ExpectEnd();
    }
}
