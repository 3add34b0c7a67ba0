/*
 * Checks the wire format by writing messages and values with PacketWriter and reading them back
 * with PacketReader. Messages supplies encoded samples, and ReadAs picks the message type from the
 * kind string beside them. The theory shortens a sample byte by byte and expects ProtocolException
 * until the whole is present. The two facts cover the string length bound and a value type the
 * codec does not carry.
 */
using System.Numerics;
using Motoca.Net.Protocol;
using Motoca.Net.Protocol.Messages;

namespace Motoca.Net.Tests;

public class ProtocolTests
{
    public static TheoryData<string, byte[]> Messages() => new()
    {
        { "create", Encode(new CreateRoomMessage { Name = "Sala ção", MaxPlayers = 5, PlayerTtlMs = 10000, Visible = true, Open = true }) },
        { "spawn", Encode(new SpawnMessage { ViewIds = new[] { 1001, 1002 }, Template = "Moto_Online", Position = Vector3.One, Rotation = Quaternion.Identity, Group = 0, Data = new object[] { "a", 1, 2f, true, (short)3, Vector3.UnitX, Quaternion.Identity, null } }) },
        { "call", Encode(new CallMessage { ViewId = 1001, Sender = 1, Method = "RecebeMsg", Buffered = true, Args = new object[] { "Ana:oi" } }) },
        { "joined", Encode(new RoomJoinedMessage { Name = "S", Level = "Game_Online", LocalActor = 2, MasterActor = 1, Players = new() { new PlayerEntry { Actor = 1, Nickname = "Ana", Properties = new Dictionary<string, string> { ["k"] = "v" } } } }) },
        { "list", Encode(new RoomListMessage { Rooms = new() { new RoomListEntry { Name = "S", PlayerCount = 3, MaxPlayers = 5, Open = true, Visible = true } } }) },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Every_cut_of_a_message_is_refused_as_malformed_and_the_whole_reads_back(string kind, byte[] bytes)
    {
        // Cuts run from one byte to one short of the whole, so the leading byte that ReadAs skips
        // is present in each.
        for (var length = 1; length < bytes.Length; length++)
        {
            var cut = bytes.AsSpan(0, length).ToArray();
            Assert.Throws<ProtocolException>(() => ReadAs(kind, cut));
        }
        ReadAs(kind, bytes);
    }

    [Fact]
    public void Strings_longer_than_their_bound_are_refused_even_when_the_bytes_are_all_there()
    {
        var w = new PacketWriter();
        // One character over the limit, written in full, so the refusal comes from the bound and
        // not from missing data.
        w.WriteString(new string('é', Limits.MaxNicknameLength + 1));
        Assert.Throws<ProtocolException>(() =>
        {
            var r = new PacketReader(w.Written);
            r.ReadString(Limits.MaxNicknameLength, "nickname");
        });
    }

    [Fact]
    public void Values_of_other_types_cannot_be_sent()
    {
        // The literal 2.0 is a double, while the spawn sample carries 2f, a float, which is
        // accepted.
        var e = Assert.Throws<ArgumentException>(() => ValueCodec.Write(new PacketWriter(), 2.0));
        Assert.Contains("Double", e.Message);
    }

    private static byte[] Encode<T>(T message) where T : struct, IMessage
    {
        var w = new PacketWriter();
        w.WriteMessage(message);
        return w.Written.ToArray();
    }

    private static void ReadAs(string kind, byte[] bytes)
    {
        var r = new PacketReader(bytes);
        // WriteMessage puts one byte before the body; it is skipped here because the kind string
        // already chooses the reader.
        r.ReadByte();
        switch (kind)
        {
            case "create": new CreateRoomMessage().Read(ref r); break;
            case "spawn": new SpawnMessage().Read(ref r); break;
            case "call": new CallMessage().Read(ref r); break;
            case "joined": new RoomJoinedMessage().Read(ref r); break;
            // An unknown kind also lands here, so a new sample needs its own case or it is read as
            // a room list.
            default: new RoomListMessage().Read(ref r); break;
        }
        r.ExpectEnd();
    }
}
