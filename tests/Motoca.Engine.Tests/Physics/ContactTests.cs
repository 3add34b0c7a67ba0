/*
 * Runs boxes into triggers and solids and compares the exact callbacks that ContactLog records on
 * either side. The logs are attached before the scene runs, so their lists hold the full history,
 * and comparing whole lists also catches repeated or missing calls. Contacts are ended in several
 * ways: by moving away, by deactivating or destroying an object, by disabling a collider and by
 * switching a trigger to solid.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Physics;

public class ContactTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>A body that slides along X through a volume at x = 0, the trigger flag on either side.</summary>
    private (ContactLog mover, ContactLog volume) SlideThrough(bool triggerOnMover)
    {
        // With no gravity or drag the mover keeps its 4 m/s. The volume spans x = -1 to 1 and the
        // mover is 0.25 m to each side, so from x = -4 they touch at about 0.69 s and part at
        // about 1.31 s.
        scene.World.gravity = Vector3.Zero;
        var volume = scene.StaticBox("Volume", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: !triggerOnMover);
        var rb = scene.DynamicBox("Mover", new Vector3(-4, 1, 0), new Vector3(0.5f, 0.5f, 0.5f));
        rb.GetComponent<BoxCollider>().isTrigger = triggerOnMover;
        rb.velocity = new Vector3(4, 0, 0);
        rb.drag = 0f;
        return (rb.gameObject.AddComponent<ContactLog>(), volume.AddComponent<ContactLog>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Trigger_ReportsOneEnterAndOneExit_OnBothSides_WhicheverSideIsTheTrigger(bool triggerOnMover)
    {
        var (mover, volume) = SlideThrough(triggerOnMover);
        // After 1 s the mover is near x = 0, still inside, so only the enter may have been logged.
        scene.Run(1f);
        Assert.Equal(new[] { "Mover:TriggerEnter:Volume" }, mover.calls);
        Assert.Equal(new[] { "Volume:TriggerEnter:Mover" }, volume.calls);
        scene.Run(1.5f);
        Assert.Equal(new[] { "Mover:TriggerEnter:Volume", "Mover:TriggerExit:Volume" }, mover.calls);
        Assert.Equal(new[] { "Volume:TriggerEnter:Mover", "Volume:TriggerExit:Mover" }, volume.calls);
        // 2.5 s at 4 m/s from x = -4 gives x = 6: the trigger did not slow the mover.
        Assert.InRange(mover.transform.position.X, 5.5f, 6.5f);
    }

    [Fact]
    public void Trigger_GetsOneExit_WhenTheTouchingObjectIsDeactivated_OrDestroyed()
    {
        var volume = scene.StaticBox("Volume", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true).AddComponent<ContactLog>();
        var a = scene.DynamicBox("A", new Vector3(-1, 0.5f, 0), Vector3.One);
        var b = scene.DynamicBox("B", new Vector3(1, 0.5f, 0), Vector3.One);
        scene.Run(0.2f);
        Assert.Equal(2, volume.Count("TriggerEnter"));

        // Both objects go between the same two steps, one deactivated and one destroyed, and each
        // owes exactly one exit.
        a.gameObject.SetActive(false);
        GameObject.Destroy(b.gameObject);
        scene.Run(0.5f);
        // Skip(2) drops the two enters, and sorting makes the check independent of which exit
        // comes first.
        Assert.Equal(new[] { "Volume:TriggerExit:A", "Volume:TriggerExit:B" }, volume.calls.Skip(2).OrderBy(x => x));

        a.gameObject.SetActive(true);
        scene.Run(0.2f);
        // Coming back counts as a new contact: a third enter, with the exits still at two.
        Assert.Equal(3, volume.Count("TriggerEnter"));
        Assert.Equal(2, volume.Count("TriggerExit"));
    }

    [Fact]
    public void Trigger_OnAChildCollider_ReachesTheBodysObjectToo()
    {
        var volume = scene.StaticBox("Volume", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true).AddComponent<ContactLog>();
        var bike = new GameObject("Bike");
        bike.transform.position = new Vector3(0, 0.5f, 0);
        var bikeLog = bike.AddComponent<ContactLog>();
        bike.AddComponent<Rigidbody>();
        var part = new GameObject("Body");
        part.transform.SetParent(bike.transform, false);
        part.AddComponent<BoxCollider>();
        var partLog = part.AddComponent<ContactLog>();
        scene.Run(0.1f);
        // The filter leaves out collision entries, which touching the ground can add to these two
        // logs.
        Assert.Equal(new[] { "Bike:TriggerEnter:Volume" }, bikeLog.calls.Where(c => c.Contains("Trigger")));
        Assert.Equal(new[] { "Body:TriggerEnter:Volume" }, partLog.calls.Where(c => c.Contains("Trigger")));
        // The volume gets a single call even though two objects on the other side were told, and
        // it names the collider's object, not the one holding the Rigidbody.
        Assert.Equal(new[] { "Volume:TriggerEnter:Body" }, volume.calls);
        Assert.Same(bike.GetComponent<Rigidbody>(), part.GetComponent<BoxCollider>().attachedRigidbody);
    }

    [Fact]
    public void Collision_BeginsWithTheImpactVelocity_AndEndsWhenTheBodyLeaves()
    {
        var ball = scene.DynamicBox("Ball", new Vector3(0, 3.5f, 0), Vector3.One, mass: 2f);
        var ballLog = ball.gameObject.AddComponent<ContactLog>();
        var groundLog = scene.Ground.AddComponent<ContactLog>();
        // Stops at the first logged call, so both logs can be checked while they hold just the
        // enter.
        Assert.True(scene.RunUntil(() => ballLog.calls.Count > 0, 2f));
        Assert.Equal(new[] { "Ball:CollisionEnter:Ground" }, ballLog.calls);
        Assert.Equal(new[] { "Ground:CollisionEnter:Ball" }, groundLog.calls);

        // Fell 3 m: about sqrt(2 g h) = 7.7 m/s. The ground sees the ball coming down, the ball sees the ground coming up.
        var onBall = ballLog.collisions[0];
        Assert.InRange(onBall.relativeVelocity.Y, 7f, 8.2f);
        Assert.InRange(groundLog.collisions[0].relativeVelocity.Y, -8.2f, -7f);
        Assert.Same(scene.Ground, onBall.gameObject);
        // The ground has no Rigidbody, so the ball sees null here, while the ground's record names
        // the ball's body.
        Assert.Null(onBall.rigidbody);
        Assert.Same(ball, groundLog.collisions[0].rigidbody);
        Assert.NotEmpty(onBall.contacts);
        Assert.All(onBall.contacts, p => Assert.True(p.normal.Y > 0.9f, $"normal {p.normal} points up at the ball"));
        Assert.All(onBall.contacts, p => Assert.InRange(p.point.Y, -0.1f, 0.1f));

        // One second of resting on the ground must log nothing new; the full lists below would
        // show a contact that flickers.
        scene.Run(1f);
        // At 10 m/s upwards, 0.3 s lifts the ball about 2.5 m, well clear of the ground.
        ball.velocity = new Vector3(0, 10, 0);
        scene.Run(0.3f);
        Assert.Equal(new[] { "Ball:CollisionEnter:Ground", "Ball:CollisionExit:Ground" }, ballLog.calls);
        Assert.Equal(new[] { "Ground:CollisionEnter:Ball", "Ground:CollisionExit:Ball" }, groundLog.calls);
    }

    [Fact]
    public void Collision_EndsOnce_WhenABodyIsDisabledWhileTouching()
    {
        var box = scene.DynamicBox("Box", new Vector3(0, 0.5f, 0), Vector3.One);
        var groundLog = scene.Ground.AddComponent<ContactLog>();
        scene.Run(0.5f);
        Assert.Equal(1, groundLog.Count("CollisionEnter"));
        // Only the collider goes, the body stays; the contact must end without the two having
        // moved apart.
        box.GetComponent<BoxCollider>().enabled = false;
        scene.Run(0.5f);
        Assert.Equal(1, groundLog.Count("CollisionExit"));
    }

    [Fact]
    public void SwitchingATouchingTriggerToSolid_EndsTheTriggerContactAndBeginsACollision()
    {
        var volume = scene.StaticBox("Volume", new Vector3(0, 0.5f, 0), Vector3.One, trigger: true);
        var log = volume.AddComponent<ContactLog>();
        // The box's bottom starts at 0.7 and the volume's top is at 1, so they overlap from the
        // start, and they still do when the trigger turns solid.
        scene.DynamicBox("Box", new Vector3(0, 1.2f, 0), Vector3.One);
        scene.Run(0.2f);
        Assert.Equal(new[] { "Volume:TriggerEnter:Box" }, log.calls);
        volume.GetComponent<BoxCollider>().isTrigger = false;
        scene.Run(0.5f);
        // The order matters: the trigger contact is closed before the collision opens.
        Assert.Equal(new[] { "Volume:TriggerEnter:Box", "Volume:TriggerExit:Box", "Volume:CollisionEnter:Box" }, log.calls);
    }
}
