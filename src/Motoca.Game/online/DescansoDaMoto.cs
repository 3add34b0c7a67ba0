using System.Numerics;
using Motoca.Engine;
using Motoca.Online;

namespace Motoca.Game;

/// <summary>
/// A networked bike's body is simulated only on its owner's copy while it is ridden. Parked, the bike stands on its
/// kickstand: kinematic, upright, on the ground below it (the simulation that keeps it upright runs only while
/// ridden). On the other players' copies the body stays kinematic: they follow the state stream, and a body of their
/// own would fall and bounce between updates and fight the stream.
/// </summary>
public class DescansoDaMoto : Behaviour
{
    private const float GroundSearch = 4f;

    private VehicleNetwork vehicle;
    private Rigidbody body;
    private bool ridden;

    protected override void Awake()
    {
        vehicle = GetComponent<VehicleNetwork>();
        body = GetComponent<Rigidbody>();
    }

    protected override void Start()
    {
        if (body == null) return;
        body.isKinematic = true;
        if (IsMine) Estacionar();
    }

    protected override void Update()
    {
        if (!IsMine || vehicle == null) return;
        var riding = vehicle.Motoqueiro != null;
        if (riding == ridden) return;
        ridden = riding;
        if (riding) body.isKinematic = false;
        else Estacionar();
    }

    /// <summary>Stands the bike upright on the ground under it, heading kept, and holds it there.</summary>
    public void Estacionar()
    {
        body.isKinematic = true;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        var upright = Quat.Euler(0f, transform.eulerAngles.Y, 0f);
        transform.rotation = upright;
        if (Ground() is { } ground) transform.position = MotoTemplates.OnGround(ground);
    }

    private bool IsMine => vehicle != null && vehicle.pv != null && vehicle.pv.isMine;

    // The nearest fixed surface below: not the bike's own parts, and not another body (a bike parked on the same
    // spot, a rider, the ball), which would leave this one standing on top of it.
    private Vector3? Ground()
    {
        var from = transform.position + new Vector3(0f, GroundSearch * 0.5f, 0f);
        Vector3? best = null;
        var nearest = float.PositiveInfinity;
        foreach (var hit in Physics.RaycastAll(from, Vec.down, GroundSearch * 2f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore))
        {
            if (hit.collider.transform.IsChildOf(transform) || hit.collider.attachedRigidbody != null || hit.distance >= nearest) continue;
            nearest = hit.distance;
            best = hit.point;
        }
        return best;
    }
}
