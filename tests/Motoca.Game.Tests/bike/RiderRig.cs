using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

/// <summary>
/// A settled template bike whose own behaviour is switched off, so a test sets its speed, gear and ground
/// contact by hand and watches the seated rider (<see cref="BikeAnimation"/> and its figure) react.
/// </summary>
public sealed class RiderRig : IDisposable
{
    public readonly BikeRig rig;

    public RiderRig(Action<BikeControl> beforeWake = null)
    {
        rig = new BikeRig(beforeWake: beforeWake);
        rig.Settled();
        bike.enabled = false;
        rider = bike.GetComponentInChildren<BikeAnimation>();
    }

    public BikeControl bike => rig.bike;
    public GameRuntime runtime => rig.runtime;
    /// <summary>Kept from the start: once thrown off, the rider is no longer under the bike.</summary>
    public readonly BikeAnimation rider;
    public Transform riderNode => rider.transform;
    public Animator animator => rider.GetComponent<Animator>();
    public Transform eventPoint => BikeTemplate.EventPoint(bike);

    /// <summary>A box straight ahead of the crash ray's start, its near face the given distance away.</summary>
    public GameObject WallAhead(float distance, Transform parent = null, bool trigger = false)
    {
        // Placed before its collider is added: physics takes a new collider where its object stands.
        var wall = new GameObject("Parede");
        if (parent is not null) wall.transform.SetParent(parent, true);
        wall.transform.position = eventPoint.position + eventPoint.forward * (distance + 0.2f);
        wall.transform.rotation = eventPoint.rotation;
        var box = wall.AddComponent<BoxCollider>();
        box.size = new Vector3(3f, 3f, 0.4f);
        box.isTrigger = trigger;
        return wall;
    }

    public void Frames(int n = 1) => rig.Frames(n);

    public void Seconds(float s) => Frames((int)MathF.Round(s * 60f));

    public bool RiderSeated => riderNode.parent == bike.bikeSetting.MainBody;

    public Rigidbody[] RagdollBodies => riderNode.GetComponentsInChildren<Rigidbody>();

    public void Dispose() => rig.Dispose();
}
