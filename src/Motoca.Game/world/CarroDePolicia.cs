using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The police car built in code: the object that <see cref="Ativar"/> shows and hides, carrying the
/// <see cref="Policia"/> component, its navigation agent and a kinematic body; "Geral" holds the body collider
/// and the siren, a bumper collider in front touches the bike too, "RodaD" and "RodaT" hold the wheels.
/// The scene sets <see cref="Policia.Musica"/> and <see cref="Policia.Preso"/>.
/// </summary>
public static class CarroDePolicia
{
    public const string Nome = "Pulica";
    public static readonly Vector3 BodySize = new(2f, 1.3f, 4.4f);
    private const float GeralHeight = 1f;

    /// <summary>A chasing car: fast on the straights, slowing for the corners of its path.</summary>
    public static Policia Build(Vector3 at, float yaw = 0f)
    {
        var root = new GameObject(Nome);
        root.transform.position = at;
        root.transform.rotation = Quat.Euler(0f, yaw, 0f);
        root.AddComponent<Rigidbody>().isKinematic = true;
        Agent(root);
        var police = root.AddComponent<Policia>();
        police.Geral = Body(root.transform);
        Bumper(root.transform);
        police.RodaD = Axle(root.transform, "RodaD", 1.4f);
        police.RodaT = Axle(root.transform, "RodaT", -1.4f);
        LightBar(root.transform);
        return police;
    }

    private static void Agent(GameObject root)
    {
        var agent = root.AddComponent<NavMeshAgent>();
        agent.speed = 15f;
        agent.acceleration = 12f;
        agent.angularSpeed = 200f;
        agent.radius = 1.3f;
        agent.height = 1.6f;
        agent.cornering = true;
        agent.repathInterval = 0.3f;
    }

    private static GameObject Body(Transform root)
    {
        var geral = new GameObject("Geral");
        geral.transform.SetParent(root, false);
        var box = geral.AddComponent<BoxCollider>();
        box.size = BodySize;
        // The collider sits on Geral itself, so Geral stands at the middle of the body.
        geral.transform.localPosition = new Vector3(0f, GeralHeight, 0f);
        var siren = geral.AddComponent<AudioSource>();
        siren.clip = RidingSoundBank.Sirens[0];
        siren.loop = true;
        siren.spatialBlend = 1f;
        siren.minDistance = 8f;
        var white = ModelParts.Paint("Carro de policia", new Color(0.92f, 0.93f, 0.95f));
        var dark = ModelParts.Paint("Policia escuro", new Color(0.08f, 0.1f, 0.2f));
        var glass = ModelParts.Paint("Vidro", new Color(0.2f, 0.3f, 0.4f));
        ModelParts.Shape(geral.transform, "Chassi", PrimitiveType.Cube, dark, new Vector3(0f, -0.4f, 0f), new Vector3(2f, 0.5f, 4.4f));
        ModelParts.Shape(geral.transform, "Porta", PrimitiveType.Cube, white, new Vector3(0f, -0.05f, 0f), new Vector3(2.02f, 0.35f, 2.6f));
        ModelParts.Shape(geral.transform, "Cabine", PrimitiveType.Cube, glass, new Vector3(0f, 0.35f, -0.2f), new Vector3(1.8f, 0.5f, 2.2f));
        ModelParts.Shape(geral.transform, "Teto", PrimitiveType.Cube, white, new Vector3(0f, 0.62f, -0.2f), new Vector3(1.82f, 0.06f, 2f));
        return geral;
    }

    private static void Bumper(Transform root)
    {
        var bumper = new GameObject("Parachoque");
        bumper.transform.SetParent(root, false);
        bumper.transform.localPosition = new Vector3(0f, 0.6f, BodySize.Z / 2f + 0.1f);
        bumper.AddComponent<BoxCollider>().size = new Vector3(1.9f, 0.4f, 0.3f);
        ModelParts.Shape(bumper.transform, "Para-choque", PrimitiveType.Cube, ModelParts.Paint("Parachoque", new Color(0.15f, 0.15f, 0.15f)),
            Vector3.Zero, new Vector3(1.9f, 0.35f, 0.25f));
    }

    /// <summary>An axle node: its two wheels turn with it about its own X axis.</summary>
    private static GameObject Axle(Transform root, string name, float z)
    {
        var axle = ModelParts.Node(root, name, new Vector3(0f, 0.38f, z));
        var tyre = ModelParts.Paint("Pneu", new Color(0.06f, 0.06f, 0.06f));
        var rim = ModelParts.Paint("Calota", new Color(0.7f, 0.7f, 0.72f));
        foreach (var x in new[] { -0.9f, 0.9f })
        {
            ModelParts.Shape(axle, "Pneu", PrimitiveType.Cylinder, tyre, new Vector3(x, 0f, 0f), new Vector3(0.76f, 0.12f, 0.76f),
                Quat.Euler(0f, 0f, 90f));
            ModelParts.Shape(axle, "Calota", PrimitiveType.Cube, rim, new Vector3(x * 1.08f, 0f, 0f), new Vector3(0.04f, 0.5f, 0.12f));
        }
        return axle.gameObject;
    }

    private static void LightBar(Transform root)
    {
        ModelParts.Shape(root, "Giroflex vermelho", PrimitiveType.Cube, ModelParts.Glow("Giroflex vermelho", new Color(1f, 0.1f, 0.1f)),
            new Vector3(-0.4f, 2.05f, -0.2f), new Vector3(0.7f, 0.16f, 0.3f));
        ModelParts.Shape(root, "Giroflex azul", PrimitiveType.Cube, ModelParts.Glow("Giroflex azul", new Color(0.1f, 0.3f, 1f)),
            new Vector3(0.4f, 2.05f, -0.2f), new Vector3(0.7f, 0.16f, 0.3f));
    }
}
