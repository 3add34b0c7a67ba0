/*
 * Joins pairs of bodies with CharacterJoint and checks when the joint holds, when it lets go and
 * when it leaves the bodies alone. Most tests start from Pendulum, which hangs a dynamic box from
 * a holder that is kinematic by default and therefore stays put. Whether a joint holds is mostly
 * read from height: a body that is let go drops to the ground within the second that is run. The
 * last test first lets the pair doze, then changes one side and expects the joint to act again.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Physics;

public class JointTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    // A held box at 5 m and a box hanging from its bottom face by a joint at (0, 4.5, 0).
    private (Rigidbody holder, Rigidbody hanging, CharacterJoint joint) Pendulum(bool holderKinematic = true)
    {
        var holder = scene.DynamicBox("Suporte", new Vector3(0f, 5f, 0f), new Vector3(1f, 1f, 1f));
        holder.isKinematic = holderKinematic;
        var hanging = scene.DynamicBox("Peso", new Vector3(0.6f, 4f, 0f), new Vector3(0.4f, 1f, 0.4f));
        var joint = hanging.gameObject.AddComponent<CharacterJoint>();
        joint.connectedBody = holder;
        // The box's centre is 0.6 m to the side, and -0.6 brings its anchor back to x = 0, y =
        // 4.5, where the holder's anchor is too. The joint starts without strain, but the offset
        // makes the box swing.
        joint.anchor = new Vector3(-0.6f, 0.5f, 0f);
        joint.connectedAnchor = new Vector3(0f, -0.5f, 0f);
        return (holder, hanging, joint);
    }

    private static Vector3 Anchor(Rigidbody body, Vector3 local) => body.transform.TransformPoint(local);

    [Fact]
    public void Joint_HoldsTheTwoAnchorsTogether_SoTheBodySwingsInsteadOfFalling()
    {
        var (holder, hanging, joint) = Pendulum();

        scene.Run(2f);

        Assert.True(Vector3.Distance(Anchor(hanging, joint.anchor), Anchor(holder, joint.connectedAnchor)) < 0.05f);
        // The centre is about 0.78 m from the pivot, so its lowest point is near 4.5 - 0.78 = 3.7;
        // a falling box would be far below 3.
        Assert.InRange(hanging.transform.position.Y, 3f, 4.6f);
    }

    [Fact]
    public void Joint_LetsGo_WhenDisabledOrWhenTheOtherBodyGoes()
    {
        var (_, hanging, joint) = Pendulum();
        scene.Run(0.5f);
        joint.enabled = false;

        scene.Run(1f);

        // Free fall covers about 4.9 m in a second, more than the height available, so a released
        // box is down on the ground by now.
        Assert.True(hanging.transform.position.Y < 1f, $"still held at {hanging.transform.position}");

        var (holder2, hanging2, _) = Pendulum();
        scene.Run(0.3f);
        // Here the joint itself stays enabled; losing the connected body alone must release the
        // box.
        GameObject.Destroy(holder2.gameObject);
        scene.Run(1f);
        Assert.True(hanging2.transform.position.Y < 1f);
    }

    [Fact]
    public void JoinedBodies_DoNotPushEachOther_UnlessCollisionIsAskedFor()
    {
        scene.World.gravity = Vector3.Zero;
        var a = scene.DynamicBox("A", new Vector3(0f, 5f, 0f), Vector3.One);
        var b = scene.DynamicBox("B", new Vector3(0.5f, 5f, 0f), Vector3.One);
        var joint = b.gameObject.AddComponent<CharacterJoint>();
        joint.connectedBody = a;
        // The two 1 m cubes overlap by half. The connected anchor equals B's 0.5 m offset from A,
        // so the overlap is what could drive them apart.
        joint.connectedAnchor = new Vector3(0.5f, 0f, 0f);

        scene.Run(0.5f);
        Assert.True(a.velocity.Length() + b.velocity.Length() < 0.05f, $"pushed apart: {a.velocity} {b.velocity}");

        var c = scene.DynamicBox("C", new Vector3(10f, 5f, 0f), Vector3.One);
        var d = scene.DynamicBox("D", new Vector3(10.5f, 5f, 0f), Vector3.One);
        var touching = d.gameObject.AddComponent<CharacterJoint>();
        touching.connectedBody = c;
        touching.connectedAnchor = new Vector3(0.5f, 0f, 0f);
        touching.enableCollision = true;
        scene.Run(0.5f);
        // Contact pushes while the joint pulls, so either remaining speed or a gap beyond the
        // initial 0.5 m proves that they collide.
        Assert.True(c.velocity.Length() + d.velocity.Length() > 0.05f || Vector3.Distance(c.position, d.position) > 0.6f);
    }

    [Fact]
    public void KinematicPair_GoesWhereItIsMoved()
    {
        var (holder, hanging, _) = Pendulum();
        // With both bodies kinematic the joint has nothing it may move, so the positions below
        // must match exactly although the anchors are now far apart.
        hanging.isKinematic = true;
        scene.Run(0.2f);
        hanging.transform.position = new Vector3(3f, 2f, 0f);

        scene.Run(0.5f);

        Assert.Equal(new Vector3(3f, 2f, 0f), hanging.transform.position);
        Assert.Equal(new Vector3(0f, 5f, 0f), holder.transform.position);
    }
    // A ragdoll's joints rest while both their bodies doze (kinematic, no collider): the step does not look at them.
    // What would make such a joint matter again must still reach it.
    [Theory]
    [InlineData("connected to a falling body")]
    [InlineData("its other body taken away and back")]
    public void RestingJoint_ActsAgain_WhenWhatItJoinsChanges(string change)
    {
        var (holder, hanging, joint) = Pendulum();
        hanging.isKinematic = true;
        hanging.GetComponent<BoxCollider>().enabled = false;
        holder.GetComponent<BoxCollider>().enabled = false;
        // The pair needs some steps to fall asleep; the assertion makes sure the joint is really
        // at rest before the change is tried.
        scene.Run(0.3f);
        Assert.True(holder.body!.dozing && hanging.body!.dozing, "the pair should doze");

        Rigidbody held;
        if (change == "connected to a falling body")
        {
            // The roles turn round: the dozing kinematic box becomes the support and the new body
            // hangs from it. Its top anchor is at 4 + 0.5 = 4.5, where the joint's own anchor
            // already is.
            held = scene.DynamicBox("Outro", new Vector3(0f, 4f, 0f), new Vector3(0.4f, 1f, 0.4f));
            joint.connectedBody = held;
            joint.connectedAnchor = new Vector3(0f, 0.5f, 0f);
        }
        else
        {
            // Steps run while the holder is away. The hanging box turns dynamic only after them,
            // and the holder returns before the next step, so the box has no time to fall in
            // between.
            holder.enabled = false;
            scene.Run(0.1f);
            hanging.isKinematic = false;
            hanging.GetComponent<BoxCollider>().enabled = true;
            holder.enabled = true;
            held = hanging;
        }

        scene.Run(1f);

        // Unheld, either body would drop from about 4 m to the ground within that second, so
        // staying above 3 shows that the joint caught it.
        Assert.True(held.transform.position.Y > 3f, $"{change}: fell to {held.transform.position}");
    }
}
