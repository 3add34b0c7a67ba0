/*
 * Mirrors a rider's state between peers through one method, which sends the fields when the stream
 * is writing and otherwise overwrites them from it. Awake keeps the view and copies its id and
 * ownership as they stand at that moment, so a test can see what was already known when the
 * component woke.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Online;

namespace Motoca.Net.Tests.Support;

/// <summary>A rider-like component: streams every value type and takes two remote calls.</summary>
public sealed class TestRider : Behaviour, INetworkObservable
{
    public NetworkView view;
    public short speed;
    public float turn;
    public bool grounded;
    public string nickname;
    public int reads;
    public int awakeViewId;
    public bool awakeIsMine;
    public readonly List<string> calls = new();

    protected override void Awake()
    {
        view = GetComponent<NetworkView>();
        awakeViewId = view.viewId;
        awakeIsMine = view.isMine;
    }

    public void OnNetworkSerialize(NetStream stream)
    {
        if (stream.isWriting)
        {
            stream.Write(transform.position);
            stream.Write(transform.rotation);
            stream.Write(speed);
            stream.Write(turn);
            stream.Write(grounded);
            stream.Write(nickname);
            return;
        }
        // Read in the very order of the writes above; a swap in one branch alone would put values
        // into the wrong fields.
        transform.position = stream.ReadVector3();
        transform.rotation = stream.ReadQuaternion();
        speed = stream.ReadShort();
        turn = stream.ReadFloat();
        grounded = stream.ReadBool();
        nickname = stream.ReadText();
        // Reached only after the six reads have returned, so it counts whole updates.
        reads++;
    }

    [NetworkCall]
    public void RecebeMsg(string line) => calls.Add(line);

    [NetworkCall]
    private void StatusCanvasNomeJogador(bool show) => calls.Add("nome " + show);

    /// <summary>
    /// Carries no NetworkCall mark, unlike the two methods above.
    /// </summary>
    public void NotMarked(string line) => calls.Add("never " + line);
}
