using System.Numerics;
using Motoca.Engine;
using Motoca.Net;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>The rider's state stream and how remote copies glide toward it.</summary>
public sealed partial class PlayerNetwork
{
    public static readonly string[] FloatParameters = { "Speed", "H", "V", "Turn", "Forward" };
    public static readonly string[] BoolParameters = { "Jump", "Fly", "Aim", "EntrarCarro", "Grounded" };

    private readonly float[] receivedFloats = new float[FloatParameters.Length];
    private readonly bool[] receivedBools = new bool[BoolParameters.Length];

    /// <summary>On a remote copy, whether the owner's body is kinematic (the copy's own body always is).</summary>
    public bool receivedKinematic { get; private set; }

    public void OnNetworkSerialize(NetStream stream)
    {
        if (stream.isWriting) Write(stream);
        else Apply(Read(stream));
    }

    /// <summary>Remote copies close on the received state; the factors stay fixed until the next one.</summary>
    protected override void Update()
    {
        if (network_view == null) return;
        if (network_view.isMine)
        {
            KeepRoomLineCurrent();
            return;
        }
        var rate = Math.Max(1, Network.serializationRate);
        transform.position = Vec.Slerp(transform.position, Posicao_Online, Mathf.Clamp01(Distancia_Online * 0.25f * (1f / rate)));
        transform.rotation = Quat.Slerp(transform.rotation, Rotacao_Online, Mathf.Clamp01(Angulo_Online * Time.deltaTime));
    }

    /// <summary>Degrees between two rotations, 0 when they are all but equal.</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        var d = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return d > 0.999999f ? 0f : 2f * MathF.Acos(d) * 57.29578f;
    }

    private void Write(NetStream stream)
    {
        stream.Write(transform.position);
        stream.Write(transform.eulerAngles);
        foreach (var p in FloatParameters) stream.Write(CompressedFloat.CompressFloat(animator ? animator.GetFloat(p) : 0f));
        foreach (var p in BoolParameters) stream.Write(animator && animator.GetBool(p));
        stream.Write(Skin && Skin.activeSelf);
        stream.Write(rigdbody && rigdbody.isKinematic);
        stream.Write(capsule_collider && capsule_collider.isTrigger);
        stream.Write(nomeJogador);
    }

    // Everything is read before anything is applied, so a short or mistyped state changes nothing.
    private RiderState Read(NetStream stream)
    {
        var state = new RiderState
        {
            position = stream.ReadVector3(),
            euler = stream.ReadVector3(),
            floats = receivedFloats,
            bools = receivedBools,
        };
        for (var i = 0; i < state.floats.Length; i++) state.floats[i] = CompressedFloat.DecompressFloat(stream.ReadShort());
        for (var i = 0; i < state.bools.Length; i++) state.bools[i] = stream.ReadBool();
        state.skin = stream.ReadBool();
        state.kinematic = stream.ReadBool();
        state.trigger = stream.ReadBool();
        state.name = stream.ReadText();
        if (stream.HasMore) throw new InvalidDataException("the rider's state has more values than it should");
        return state;
    }

    private void Apply(RiderState state)
    {
        Posicao_Online = state.position;
        Rotacao_Online = Quat.Euler(state.euler);
        if (animator)
        {
            for (var i = 0; i < FloatParameters.Length; i++) animator.SetFloat(FloatParameters[i], state.floats[i]);
            for (var i = 0; i < BoolParameters.Length; i++) animator.SetBool(BoolParameters[i], state.bools[i]);
        }
        if (Skin) Skin.SetActive(state.skin);
        // A remote copy only follows the stream: with a body of its own it would fall and slide between updates and
        // push the local bikes and riders. The owner's physics mode still reaches it, as the capsule's trigger does.
        receivedKinematic = state.kinematic;
        if (rigdbody) rigdbody.isKinematic = true;
        if (capsule_collider) capsule_collider.isTrigger = state.trigger;
        nomeJogador = state.name;
        Distancia_Online = Vector3.Distance(transform.position, Posicao_Online);
        Angulo_Online = AngleBetween(transform.rotation, Rotacao_Online);
    }

    private struct RiderState
    {
        public Vector3 position, euler;
        public float[] floats;
        public bool[] bools;
        public bool skin, kinematic, trigger;
        public string name;
    }
}
