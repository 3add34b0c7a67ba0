using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Sends the walker to the point of the ground under a mouse click, and marks it.</summary>
public sealed class PhysicsDemoClick : Behaviour
{
    public NavMeshAgent walker;
    public Transform marker;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || walker == null) return;
        var camera = GetComponent<Camera>();
        var ray = camera.ScreenPointToRay(Input.mousePosition);
        if (!Physics.Raycast(ray, out var hit, 500f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) return;
        if (!NavMesh.SamplePosition(hit.point, out var onMesh, 3f, NavMesh.AllAreas)) return;
        if (!walker.SetDestination(onMesh.position)) return;
        if (marker != null) marker.position = onMesh.position + new Vector3(0f, 0.02f, 0f);
    }
}
