using System.Numerics;
using Motoca.Engine;
using Motoca.Net;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>
/// Shares any network object's position and heading in compressed form: the owner sends them, every other client
/// glides its copy toward them with the frame time. The room's master client can also take the object's physics
/// and behaviours over (see <see cref="Update"/>).
/// </summary>
public class NetworkLocomotion : NetworkBehaviour, INetworkObservable
{
    public NetworkView pv;
    public Transform m_Transform;
    public Vector3 m_NetworkPosition;
    public Quaternion m_NetworkRotation;
    public float m_Distance;
    public float m_Angle;
    public List<Behaviour> scripts = new();
    public bool position = true;
    public bool rotation = true;
    /// <summary>When on, the master client leaves the object alone.</summary>
    public bool mastClientStart;
    public Rigidbody rb;
    /// <summary>When on, the master client makes <see cref="rb"/> dynamic.</summary>
    public bool iSkinmatic;

    // The targets start at the spawn pose, so a quantity that is never sent is not pulled toward the origin.
    protected override void Start()
    {
        m_Transform = transform;
        rb = GetComponent<Rigidbody>();
        m_NetworkPosition = m_Transform.position;
        m_NetworkRotation = m_Transform.rotation;
    }

    // A master client that does not own the view takes over in a and follows the stream in b in the same frame.
    protected override void Update()
    {
        if (Network.isMasterClient && !mastClientStart) TakeOver();
        if (pv != null && !pv.isMine) Follow(Time.deltaTime);
    }

    public void OnNetworkSerialize(NetStream stream)
    {
        if (stream.isWriting) Write(stream);
        else Read(stream);
    }

    public static void SendCompressedVector3(NetStream stream, Vector3 vector)
    {
        stream.Write(CompressedFloat.CompressFloat(vector.X));
        stream.Write(CompressedFloat.CompressFloat(vector.Y));
        stream.Write(CompressedFloat.CompressFloat(vector.Z));
    }

    public static Vector3 ReceiveCompressedVector3(NetStream stream)
    {
        var x = CompressedFloat.DecompressFloat(stream.ReadShort());
        var y = CompressedFloat.DecompressFloat(stream.ReadShort());
        var z = CompressedFloat.DecompressFloat(stream.ReadShort());
        return new Vector3(x, y, z);
    }

    private void Write(NetStream stream)
    {
        if (position) SendCompressedVector3(stream, transform.position);
        if (rotation) SendCompressedVector3(stream, transform.eulerAngles);
    }

    // Everything is read before anything changes, so a short or mistyped block leaves the copy as it was.
    private void Read(NetStream stream)
    {
        var target = position ? ReceiveCompressedVector3(stream) : m_NetworkPosition;
        var heading = rotation ? Quat.Euler(ReceiveCompressedVector3(stream)) : m_NetworkRotation;
        m_NetworkPosition = target;
        m_NetworkRotation = heading;
        m_Distance = Vector3.Distance(transform.position, m_NetworkPosition);
        m_Angle = PlayerNetwork.AngleBetween(transform.rotation, m_NetworkRotation);
    }

    private void TakeOver()
    {
        if (rb != null && iSkinmatic) rb.isKinematic = false;
        foreach (var script in scripts)
            if (script != null) script.enabled = true;
    }

    // Only what is sent is followed: a switched-off quantity stays as the object's own.
    private void Follow(float dt)
    {
        if (rb != null) rb.isKinematic = true;
        if (position) transform.position = Vec.Slerp(transform.position, m_NetworkPosition, m_Distance * dt);
        if (rotation) transform.rotation = Quat.Slerp(transform.rotation, m_NetworkRotation, m_Angle * dt);
    }
}
