/*
 * Checks the rider's jointed figure: how it holds together after a crash, what switching its
 * ragdoll costs, how crouch and stunts move it, and when it is shown at all. Tests work on the
 * RiderRig's bike, whose own control is disabled, and find body parts by node name under the
 * rider. Positions are read only after frames have run, because the pose and the visibility follow
 * the bike's state frame by frame.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

public class RiderFigureTests : IDisposable
{
    private readonly RiderRig r = new();

    public void Dispose() => r.Dispose();

    private Vector3 Part(string name) => r.riderNode.Find(name).position;

    [Fact]
    public void ThrownOffRider_TumblesInOnePiece()
    {
        // The near face stands 0.5 ahead of the crash ray: WallAhead puts the centre at 0.5 + 0.2,
        // and the box is 0.4 deep. One frame at speed 60 is enough to crash.
        var wall = r.WallAhead(0.5f);
        r.bike.speed = 60f;
        r.Frames();
        // The wall goes at once, so the thrown body tumbles freely instead of being stopped by it.
        GameObject.DestroyImmediate(wall);
        r.bike.speed = 0f;
        // Only the torso gets this velocity, so the limbs must be pulled along by their joints.
        r.riderNode.Find("Tronco").GetComponent<Rigidbody>().velocity = new Vector3(2f, 4f, 6f);

        r.Seconds(1.5f);

        Assert.True(r.bike.crash);
        var torso = r.riderNode.Find("Tronco");
        var upperArm = r.riderNode.Find("BracoDireito");
        var foreArm = r.riderNode.Find("AntebracoDireito");
        // Each check compares a socket given in the parent part's local space with the origin of
        // the part that hangs from it. The tolerance of 0.08 leaves room for some stretch in the
        // joints.
        Assert.True(Vector3.Distance(torso.TransformPoint(new Vector3(0.19f, 0.44f, 0f)), upperArm.position) < 0.08f, "shoulder apart");
        Assert.True(Vector3.Distance(upperArm.TransformPoint(new Vector3(0f, 0f, 0.31f)), foreArm.position) < 0.08f, "elbow apart");
        Assert.True(Vector3.Distance(torso.TransformPoint(new Vector3(-0.1f, 0f, 0f)), r.riderNode.Find("CoxaEsquerda").position) < 0.08f,
            "hip apart");
        var joints = r.riderNode.GetComponentsInChildren<CharacterJoint>();
        Assert.Equal(8, joints.Length);
        foreach (var joint in joints)
        {
            // Both anchors name the same joint, each in its own body's space, so in world space
            // they should meet.
            var own = joint.transform.TransformPoint(joint.anchor);
            var other = joint.connectedBody.transform.TransformPoint(joint.connectedAnchor);
            Assert.True(Vector3.Distance(own, other) < 0.08f, $"{joint.name} came apart by {Vector3.Distance(own, other)}");
        }
    }

    /// <summary>
    /// A crash switches the ragdoll on and recovery off. Off allocates nothing; on allocates what the parts' own
    /// physics shapes cost, measured against turning the same parts on by hand.
    /// </summary>
    [Fact]
    public void SwitchingTheRagdoll_TurnsEveryPartOver_AllocatingNoMoreThanThePartsThemselves()
    {
        var bodies = r.RagdollBodies;
        var colliders = r.riderNode.GetComponentsInChildren<Collider>(true);
        // Does the same switching directly on the parts, as the baseline that SetRagdoll is
        // measured against.
        void ByHand(bool on)
        {
            foreach (var b in bodies) b.isKinematic = !on;
            foreach (var c in colliders) c.enabled = on;
        }
        // Both ways run on and off once before measuring, so what a first call allocates stays out
        // of the counts.
        r.rider.SetRagdoll(true);
        r.rider.SetRagdoll(false);
        ByHand(true);
        ByHand(false);

        var before = GC.GetAllocatedBytesForCurrentThread();
        ByHand(true);
        var partsOn = GC.GetAllocatedBytesForCurrentThread() - before;
        // Back to off, so SetRagdoll starts from the same state as the baseline did.
        ByHand(false);
        before = GC.GetAllocatedBytesForCurrentThread();
        r.rider.SetRagdoll(true);
        var switchingOn = GC.GetAllocatedBytesForCurrentThread() - before;
        // The state is captured while the ragdoll is on. The LINQ calls allocate, so they sit
        // between two measured spans, and the counter is read afresh after them.
        var on = (bodies.All(b => !b.isKinematic), colliders.All(c => c.enabled));
        before = GC.GetAllocatedBytesForCurrentThread();
        r.rider.SetRagdoll(false);
        var switchingOff = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((true, true), on);
        Assert.Equal((true, true), (bodies.All(b => b.isKinematic), colliders.All(c => !c.enabled)));
        Assert.Equal((partsOn, 0L), (switchingOn, switchingOff));
    }

    [Fact]
    public void Crouch_DucksTheHead_AndStuntsMoveHandsAndFeet()
    {
        (r.bike.speed, r.bike.currentGear, r.bike.Backward) = (30f, 3, false);
        r.Frames(2);
        var head = Part("Tronco/Cabeca").Y;
        // Taken before any stunt, as the place the foot must have left at the end.
        var peg = r.rider.IKPoints.rightFoot.position;

        r.bike.GetComponentInChildren<Agachar>().AgacharVoid();
        r.Frames(2);
        Assert.True(Part("Tronco/Cabeca").Y < head - 0.08f, "the crouch did not duck the head");

        var stunts = r.riderNode.GetComponent<botaomanobras>();
        stunts.manobrav1();
        r.Frames(2);
        var hand = r.riderNode.Find("AntebracoDireito").TransformPoint(new Vector3(0f, 0f, 0.31f));
        // The crouch is still on, so the hand is compared with the ducked head.
        Assert.True(hand.Y > Part("Tronco/Cabeca").Y, "the hand-up stunt left the hand on the bar");

        stunts.manobrav4();
        r.Frames(2);
        var foot = r.riderNode.Find("CanelaDireita").TransformPoint(new Vector3(0f, 0f, 0.44f));
        Assert.True(Vector3.Distance(foot, peg) > 0.3f, "the legs-out stunt left the foot on the peg");
    }

    [Fact]
    public void SeatedRider_ShowsOnlyOnTheRiddenBike_WhileRiding()
    {
        var ridingSet = new GameObject("Motoqueiro") { tag = Tags.Motoqueiro };
        r.bike.GetComponent<SeatedRider>().ridingSet = ridingSet;
        r.bike.activeControl = true;

        r.Frames();
        Assert.True(r.riderNode.gameObject.activeSelf);

        // The two conditions are taken away one at a time, the riding set first and then control
        // of the bike, to show that either one alone empties the seat. The last step restores both
        // and also expects a running animator.
        ridingSet.SetActive(false);
        r.Frames();
        Assert.False(r.riderNode.gameObject.activeSelf);

        ridingSet.SetActive(true);
        r.bike.activeControl = false;
        r.Frames();
        Assert.False(r.riderNode.gameObject.activeSelf);

        r.bike.activeControl = true;
        r.Frames();
        Assert.True(r.riderNode.gameObject.activeSelf);
        Assert.True(r.animator.enabled);
    }

    [Fact]
    public void BikeSpawnedOnFoot_FindsTheHiddenRidingSet_AndKeepsItsSeatEmpty()
    {
        var ridingSet = new GameObject("Motoqueiro") { tag = Tags.Motoqueiro };
        // The set is inactive before the bike is built, so the bike has to find an object that is
        // already hidden. With activeControl true, the hidden set is what keeps the seat empty,
        // and showing it again must fill the seat without further wiring.
        ridingSet.SetActive(false);
        var spawned = r.runtime.Build(() => BikeTemplate.Build(new BikeTemplateOptions { name = "Escolhida", activeControl = true, exitButton = false }));
        var rider = spawned.GetComponentInChildren<BikeAnimation>().gameObject;

        r.Frames();
        Assert.False(rider.activeSelf);

        ridingSet.SetActive(true);
        r.Frames();
        Assert.True(rider.activeSelf);
    }
}
