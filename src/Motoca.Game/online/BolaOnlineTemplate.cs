using Motoca.Engine;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>
/// "Bola_Online", the room's shared ball: a light ball the bikes knock about. The master client simulates it (its
/// body dynamic, <see cref="VoltaAoInicio"/> on) and everyone else follows its compressed pose.
/// </summary>
public static class BolaOnlineTemplate
{
    public const string Name = "Bola_Online";
    public const float Diameter = 0.9f;

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(Name, Build);

    public static GameObject Build()
    {
        var ball = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        ball.name = Name;
        ball.transform.localScale = new(Diameter, Diameter, Diameter);
        ball.GetComponent<MeshRenderer>().sharedMaterial = ModelParts.Paint("bola", new Color(1f, 0.55f, 0.05f));
        var body = ball.AddComponent<Rigidbody>();
        body.mass = 6f;
        body.drag = 0.3f;
        body.angularDrag = 0.5f;
        body.isKinematic = true; // until the master client takes it over
        var view = ball.AddComponent<NetworkView>();
        var locomotion = ball.AddComponent<NetworkLocomotion>();
        locomotion.pv = view;
        locomotion.iSkinmatic = true;
        var back = ball.AddComponent<VoltaAoInicio>();
        back.enabled = false;
        locomotion.scripts.Add(back);
        view.observedComponents.Add(locomotion);
        return ball;
    }
}
