/*
 * Sets and clears the crash flag by hand and checks that physics steps swap the body between
 * riding, with roll frozen and wheel colliders on, and crashed, with no constraints and solid
 * colliders on the wheel nodes.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

/// <summary>How the bike's body is set up while crashed and again once the crash is over.</summary>
public class BikeCrashBodyTests
{
    [Fact]
    public void Crashed_ReleasesTheRoll_SwapsTheWheelsForSolids_AndRidingPutsItAllBack()
    {
        using var rig = new BikeRig();
        rig.Settled();
        var b = rig.bike;
        var solids = b.wheelStates.Select(w => w.wheelNode.GetComponent<Collider>()).ToArray();
        void Riding()
        {
            Assert.Equal(RigidbodyConstraints.FreezeRotationZ, rig.body.constraints);
            Assert.Equal(b.bikeSetting.shiftCentre, rig.body.centerOfMass);
            Assert.Equal(10f, rig.body.angularDrag);
            Assert.All(b.wheelStates, w => Assert.True(w.wheelCollider.enabled));
            Assert.All(solids, s => Assert.False(s.enabled));
        }
        Riding();

        b.crash = true;
        rig.Steps();
        Assert.Equal(RigidbodyConstraints.None, rig.body.constraints);
        Assert.All(b.wheelStates, w => Assert.False(w.wheelCollider.enabled));
        Assert.All(solids, s => Assert.True(s.enabled));
        Assert.NotEqual(10f, rig.body.angularDrag);

        b.crash = false;
        // With roll released the bike may have tipped, so it is stood upright again and given a
        // second to settle, since Riding expects the grounded drag of 10.
        rig.body.MoveRotation(Quaternion.Identity);
        rig.Seconds(1f);
        Riding();
    }
}
