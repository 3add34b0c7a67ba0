/*
 * Simulates one room member as a small state machine advanced by Service. Each call runs the
 * client, passes its queued events to Handle, carries out any retry that has come due, and finally
 * sends a state if the view exists. Handle does not wait for anything: it records a time in
 * retryJoinAt or reconnectAt, and a later Service call acts on it. Zero in those fields, or in
 * viewId, means there is none yet.
 */
using System.Diagnostics;
using System.Numerics;
using Motoca.Net;
using Motoca.Net.Client;

namespace Motoca.Bench.Net;

/// <summary>A player on the room service: connects, creates or joins its room of five, spawns one view, streams.</summary>
internal sealed class RoomServiceLoadClient : ILoadClient
{
    private static readonly long Interval = Stopwatch.Frequency / 10;
    private readonly NetworkClient client = new(null, manualMode: true);
    private readonly ConnectionSettings settings;
    private readonly string room;
    private readonly bool leader;
    private readonly byte[] payload = StatePayload.New();
    private long nextSend;
    private long retryJoinAt;
    private long reconnectAt;
    private int viewId;
    private int othersSpawned;

    public RoomServiceLoadClient(int index, int port)
    {
        // 16 players to a loopback address, as players behind a hundred-odd homes would be, inside the server's per-address caps.
        settings = new ConnectionSettings
        {
            Address = "127.0.0.1",
            Port = port,
            AppVersion = "bench",
            DisconnectTimeoutMs = 15000,
            LocalAddress = $"127.0.{1 + index / 16 / 250}.{10 + index / 16 % 250}",
        };
        room = "r" + index / 5;
        // Indexes 0, 5, 10 and so on create their room, and the four after each join it.
        leader = index % 5 == 0;
        client.NickName = "p" + index;
        nextSend = Stopwatch.GetTimestamp() + Random.Shared.NextInt64(Interval);
        client.Connect(settings);
    }

    public bool Ready { get; private set; }
    public long BytesReceived => client.BytesReceived;

    public void Service(long now, LatencyRecorder recorder)
    {
        client.Service();
        while (client.TryDequeue(out var e)) Handle(e, now, recorder);
        if (reconnectAt != 0 && now >= reconnectAt)
        {
            reconnectAt = 0;
            client.Connect(settings);
        }
        // A member may ask for the room before its leader has created it, so a refused join is
        // repeated after 50 ms.
        if (!leader && !client.InRoom && retryJoinAt != 0 && now >= retryJoinAt)
        {
            retryJoinAt = 0;
            client.JoinRoom(room);
        }
        if (viewId == 0 || now < nextSend) return;
        // Advances from the planned time, so a late call does not lower the average rate.
        nextSend += Interval;
        StatePayload.Stamp(payload);
        client.AddState(viewId, payload);
        client.SendStates();
    }

    public void Close() => client.Dispose();

    private void Handle(NetworkEvent e, long now, LatencyRecorder recorder)
    {
        switch (e)
        {
            // The guarded case has to stand before the plain one, or leaders would try to join
            // too.
            case ConnectedToMasterEvent when leader: client.CreateRoom(room, new RoomOptions { MaxPlayers = 5 }); break;
            case ConnectedToMasterEvent: client.JoinRoom(room); break;
            case RoomOperationFailedEvent: retryJoinAt = now + Stopwatch.Frequency / 20; break;
            // Refused while its address had too many handshakes under way: it tries again, as a player would.
            case DisconnectedEvent when !Ready: reconnectAt = now + Stopwatch.Frequency / 10; break;
            case JoinedRoomEvent:
                // The spawn goes out before any state that refers to its id; a non-zero viewId is
                // what opens sending in Service.
                var ids = client.AllocateViewIds(1);
                client.SendSpawn(ids, "bench", Vector3.Zero, Quaternion.Identity, 0, null);
                viewId = ids[0];
                break;
            case ObjectSpawnedEvent:
                // The fourth spawn completes a room of five as seen by one member.
                Ready = ++othersSpawned == 4;
                break;
            case StateReceivedEvent state:
                // The state is a slice of a larger array, so the stamp must be read from Offset,
                // not from the array's start.
                recorder.Received(StatePayload.SentAt(state.Bytes.AsSpan(state.Offset, state.Count)));
                break;
        }
    }
}
