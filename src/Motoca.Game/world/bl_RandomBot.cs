using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Makes a navigation-mesh agent wander: whenever it has no path, it heads for the mesh point nearest a point drawn
/// inside a sphere of <see cref="Radius"/> around it. A draw with no mesh near it leaves the agent for the next step.
/// </summary>
public class bl_RandomBot : Behaviour
{
    private const float BuscaMaxima = 75f;
    private const int AreaCaminhavel = 1;

    public float Radius = 50f;
    private NavMeshAgent agent;

    protected override void FixedUpdate()
    {
        if (agent == null) agent = GetComponent<NavMeshAgent>();
        if (agent.hasPath) return;
        var alvo = GameRandom.insideUnitSphere * Radius + transform.position;
        if (NavMesh.SamplePosition(alvo, out var hit, BuscaMaxima, AreaCaminhavel)) agent.SetDestination(hit.position);
    }
}
