/*
 * Moves transforms by hand, one physics step at a time, and checks what that motion does to bodies
 * the simulation is not driving. Carried builds a turning carrier with a colliderless kinematic
 * child, and CarryOneStep moves it and runs one step; the velocity the child reports is compared
 * with its measured displacement, then again after it turns dynamic. The last test moves a
 * colliderless kinematic holder and checks that the body jointed to it follows.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Physics;

/// <summary>
/// A kinematic body with no collider carried along by its parent (a seated rider's ragdoll on a bike): nothing
/// simulates it while it rides, yet it reports and hands over the velocity it is carried at.
/// </summary>
public class CarriedKinematicBodyTests : IDisposable
{
    private const float Step = PhysicsScene.Step;
    /// <summary>
    /// Speed is in metres per second, Spin in radians per second.
    /// </summary>
    private const float Speed = 3f, Spin = 1f;
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    // The carrier moves along X at Speed and turns about Y at Spin; the body sits 1 m to its side.
    private (Transform carrier, Rigidbody body) Carried()
    {
        // Without gravity or angular drag, the velocities after release can be compared directly
        // with the carried ones.
        scene.World.gravity = Vector3.Zero;
        var carrier = new GameObject("Carrier").transform;
        carrier.position = new Vector3(0f, 5f, 0f);
        var go = new GameObject("Carried");
        go.transform.SetParent(carrier, false);
        go.transform.localPosition = new Vector3(1f, 0f, 0f);
        go.AddComponent<BoxCollider>().enabled = false;
        var rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.angularDrag = 0f;
        return (carrier.transform, rb);
    }

    private void CarryOneStep(Transform carrier, int i)
    {
        carrier.position += new Vector3(Speed * Step, 0f, 0f);
        // The position adds up from call to call but the angle is computed afresh from i, so
        // callers must pass consecutive values or the spin is no longer Spin.
        carrier.rotation = Quat.AngleAxis(Spin * Step * (i + 1) * 180f / MathF.PI, Vec.up);
        scene.Run(Step);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void SwitchedToDynamic_LeavesAtTheVelocityOfItsLastCarriedStep(bool colliderFirst, bool jumpedFar)
    {
        var (carrier, body) = Carried();
        for (var i = 0; i < 20; i++) CarryOneStep(carrier, i);
        // A 10 m shift within one step is to be taken as a teleport: the expected velocity and
        // spin are then zero, not 10 m divided by Step.
        if (jumpedFar) carrier.position += new Vector3(0f, 0f, 10f);
        var before = body.transform.position;
        CarryOneStep(carrier, 20);
        // Besides the carrier's 3 m/s this holds the orbit: 1 rad/s at 1 m from the axis adds
        // about 1 m/s.
        var carried = jumpedFar ? Vector3.Zero : (body.transform.position - before) / Step;
        var spin = jumpedFar ? Vector3.Zero : new Vector3(0f, Spin, 0f);
        Assert.True(Vector3.Distance(carried, body.velocity) < 1e-3f, $"reports {body.velocity}, carried at {carried}");

        // The collider may come on before or after the switch to dynamic, and both orders must
        // keep the velocity.
        if (colliderFirst) body.GetComponent<BoxCollider>().enabled = true;
        body.isKinematic = false;
        body.GetComponent<BoxCollider>().enabled = true;
        scene.Run(Step);

        Assert.True(Vector3.Distance(carried, body.velocity) < 1e-2f, $"flies at {body.velocity}, carried at {carried}");
        Assert.True(Vector3.Distance(spin, body.angularVelocity) < 1e-2f, $"spins at {body.angularVelocity}");
    }

    [Fact]
    public void ColliderlessKinematicHolder_StillCarriesTheBodyJoinedToIt()
    {
        var holder = new GameObject("Suporte").AddComponent<Rigidbody>();
        holder.transform.position = new Vector3(0f, 5f, 0f);
        holder.isKinematic = true;
        var hanging = scene.DynamicBox("Peso", new Vector3(0f, 4f, 0f), new Vector3(0.4f, 1f, 0.4f));
        var joint = hanging.gameObject.AddComponent<CharacterJoint>();
        joint.connectedBody = holder;
        joint.anchor = new Vector3(0f, 0.5f, 0f);
        // Both anchors meet at y = 4.5: 4 + 0.5 on the hanging body and 5 - 0.5 on the holder.
        joint.connectedAnchor = new Vector3(0f, -0.5f, 0f);
        scene.Run(0.2f);

        for (var i = 0; i < 50; i++)
        {
            // Fifty moves of 0.04 m make 2 m, so the limit of 1.5 m below leaves room for the body
            // to lag or swing.
            holder.transform.position += new Vector3(0.04f, 0f, 0f);
            scene.Run(Step);
        }

        Assert.True(hanging.transform.position.X > 1.5f, $"left behind at {hanging.transform.position}");
        Assert.True(hanging.transform.position.Y > 3.5f, $"fell to {hanging.transform.position}");
    }
}
