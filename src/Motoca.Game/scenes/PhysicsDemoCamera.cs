/*
 * Trails the target after the frame's updates, easing towards a point behind and above it.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Follows the demo bike from behind and above, smoothly.</summary>
public sealed class PhysicsDemoCamera : Behaviour
{
    public Transform target;
    public float distance = 7f;
    public float height = 3f;

    protected override void LateUpdate()
    {
        if (target == null) return;
        // Flattened, so pitch on a ramp does not swing the camera up or down.
        var back = Vec.Normalized(Vec.ProjectOnPlane(target.forward, Vec.up));
        if (back == Vector3.Zero) back = Vec.forward;
        var wanted = target.position - back * distance + Vec.up * height;
        // Clamping prevents overshoot when a frame exceeds 0.25 s.
        transform.position = Vector3.Lerp(transform.position, wanted, Mathf.Clamp01(Time.deltaTime * 4f));
        transform.LookAt(target.position + Vec.up * 0.8f);
    }
}
