using System.Numerics;
using Motoca.Engine;
using Motoca.Net;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>
/// The network side of a bike: its owner streams position, heading, wheels, front assembly, body and skin objects,
/// and the other copies glide toward them. It also holds the seat the mount handshake uses: who rides
/// (<see cref="Motoqueiro"/>), what runs and shows only while the owner rides, and where the rider steps off.
/// </summary>
public partial class VehicleNetwork : Behaviour, INetworkObservable
{
    public NetworkView pv;
    public List<Behaviour> Scripts = new();
    public List<GameObject> Objetos = new();
    public GameObject roda_Frontal_Online;
    public GameObject roda_Traseira_Online;
    public Quaternion roda_Frontal_Online_Rotacao = Quaternion.Identity;
    public Quaternion roda_Traseira_Online_Rotacao = Quaternion.Identity;
    public GameObject Skin;
    public GameObject Skin1, Skin2, Skin3, Skin4, Skin5, Skin6;
    public GameObject LocalEntrarNaMoto;
    public GameObject Motoqueiro;
    public GameObject Frontal_Moto;
    public GameObject canvas_ApelidoTXT;
    public GameObject BaseMoto;
    public Vector3 Posicao_Online;
    public Quaternion Rotacao_Online = Quaternion.Identity;
    public float Distancia_Online;
    public float Angulo_Online;

    private readonly bool[] shown = new bool[7];
    private GameObject[] skins;

    protected override void Awake()
    {
        pv = GetComponent<NetworkView>();
        skins = new[] { Skin, Skin1, Skin2, Skin3, Skin4, Skin5, Skin6 };
        Posicao_Online = transform.position;
        Rotacao_Online = transform.rotation;
        if (roda_Frontal_Online != null) roda_Frontal_Online_Rotacao = roda_Frontal_Online.transform.rotation;
        if (roda_Traseira_Online != null) roda_Traseira_Online_Rotacao = roda_Traseira_Online.transform.rotation;
    }

    protected override void Start()
    {
        if (canvas_ApelidoTXT == null) return;
        if (IsMine) canvas_ApelidoTXT.SetActive(false);
        else if (canvas_ApelidoTXT.GetComponentInChildren<Text>(true) is { } label) label.text = pv.ownerNickName;
    }

    // Before the first update both factors are 0: a copy stays where it was spawned.
    protected override void Update()
    {
        if (IsMine || pv == null) return;
        var rate = Math.Max(1, Network.serializationRate);
        transform.position = Vec.Slerp(transform.position, Posicao_Online, Distancia_Online * 0.25f * (1f / rate));
        transform.rotation = Quat.Slerp(transform.rotation, Rotacao_Online, Angulo_Online * Time.deltaTime);
        if (roda_Frontal_Online != null) roda_Frontal_Online.transform.rotation = roda_Frontal_Online_Rotacao;
        if (roda_Traseira_Online != null) roda_Traseira_Online.transform.rotation = roda_Traseira_Online_Rotacao;
    }

    private bool IsMine => pv != null && pv.isMine;

    public void OnNetworkSerialize(NetStream stream)
    {
        if (stream.isWriting) Write(stream);
        else Read(stream);
    }

    // Rotations travel whole (four floats), neither compressed nor as Euler angles.
    private void Write(NetStream stream)
    {
        stream.Write(transform.position);
        stream.Write(transform.rotation);
        stream.Write(WorldRotation(roda_Frontal_Online));
        stream.Write(WorldRotation(roda_Traseira_Online));
        foreach (var skin in skins) stream.Write(skin != null && skin.activeSelf);
        stream.Write(WorldRotation(Frontal_Moto));
        stream.Write(WorldRotation(BaseMoto));
    }

    // Everything is read before anything changes, so a short or mistyped block leaves the copy as it was.
    private void Read(NetStream stream)
    {
        var position = stream.ReadVector3();
        var rotation = stream.ReadQuaternion();
        var front = stream.ReadQuaternion();
        var back = stream.ReadQuaternion();
        for (var i = 0; i < shown.Length; i++) shown[i] = stream.ReadBool();
        var steer = stream.ReadQuaternion();
        var body = stream.ReadQuaternion();

        Posicao_Online = position;
        Rotacao_Online = rotation;
        roda_Frontal_Online_Rotacao = front;
        roda_Traseira_Online_Rotacao = back;
        for (var i = 0; i < skins.Length; i++)
            if (skins[i] != null && skins[i].activeSelf != shown[i]) skins[i].SetActive(shown[i]);
        // The front assembly hangs under the body: the body first, so the front keeps the world rotation it was sent.
        if (BaseMoto != null) BaseMoto.transform.rotation = body;
        if (Frontal_Moto != null) Frontal_Moto.transform.rotation = steer;
        Distancia_Online = Vector3.Distance(transform.position, Posicao_Online);
        Angulo_Online = PlayerNetwork.AngleBetween(transform.rotation, Rotacao_Online);
    }

    private static Quaternion WorldRotation(GameObject part) => part != null ? part.transform.rotation : Quaternion.Identity;
}
