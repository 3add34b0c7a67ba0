/*
 * Checks the dust, skid and rolling sound of the wheels on different ground tags. Riding builds a
 * rig on the wanted ground and holds the bike at a speed with the throttle on, and Effects then
 * fetches the particle system and audio source of one wheel. The surface decides clip and colour,
 * while the hand brake decides between rolling and skidding. Most checks use wheel 1, the back
 * wheel, which is the one the hand brake holds.
 */
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

public class BikeWheelEffectsTests
{
    [Fact]
    public void Dirt_RaisesDust_WithItsColourAndRollingSound()
    {
        using var rig = Riding(BikeSurfaces.Dirt, bikeSpeed: 20f, handBrake: false);
        var (emitter, sound) = Effects(rig, 1);

        Assert.True(emitter.enableEmission);
        Assert.Equal(BikeSurfaces.DirtDust, emitter.startColor);
        Assert.Same(BikeSoundBank.DirtRoll, sound.clip);
        Assert.Equal(0.5f, sound.volume);
        Assert.True(sound.isPlaying);
        Assert.Equal("WheelParticle", rig.bike.wheelParticles[0].name);
        // The effect object hangs directly under the bike, not under the wheel it belongs to.
        Assert.Same(rig.bike.transform, rig.bike.wheelParticles[0].transform.parent);
    }

    [Fact]
    public void Asphalt_RollsQuietly_WithoutDust()
    {
        using var rig = Riding(Tags.street, bikeSpeed: 20f, handBrake: false);
        var (emitter, sound) = Effects(rig, 1);

        Assert.False(emitter.enableEmission);
        Assert.Equal(BikeSurfaces.AsphaltSmoke, emitter.startColor);
        Assert.Same(BikeSoundBank.AsphaltRoll, sound.clip);
    }

    [Theory]
    [InlineData(Tags.street)]
    [InlineData(BikeSurfaces.Dirt)] // braking puts the dust out and skids instead
    public void HandBrake_SkidsTheBackWheel_LouderWithSpeed(string surface)
    {
        using var rig = Riding(surface, bikeSpeed: 30f, handBrake: true);
        var (emitter, sound) = Effects(rig, 1);

        Assert.True(emitter.enableEmission);
        Assert.Same(surface == Tags.street ? BikeSoundBank.AsphaltSkid : BikeSoundBank.DirtSkid, sound.clip);
        // The volume is the speed divided by 60, so at the pushed speed of 30 it is about 0.5. The
        // bike's actual speed is used because the last step may have changed it slightly.
        Assert.Equal(rig.bike.speed / 60f, sound.volume, 3);
        Assert.True(sound.isPlaying);
        var (frontEmitter, _) = Effects(rig, 0);
        Assert.False(frontEmitter.enableEmission); // the front wheel only skids when braking with accel < 0
    }

    [Fact]
    public void UnknownSurface_LeavesClipAndColour_ButSkidsStillShow()
    {
        // This tag is neither of the two in the template's ground list, so no surface entry
        // matches it.
        using var rig = Riding("gelo", bikeSpeed: 30f, handBrake: true);
        var (emitter, sound) = Effects(rig, 1);

        Assert.Null(sound.clip);
        Assert.True(emitter.enableEmission);
    }

    [Fact]
    public void NoParticleTemplate_NoEffectObjects_ButTheSuspensionStillRuns()
    {
        // The rig destroys the template and clears the field before the bike wakes, so there is
        // nothing to make wheel effects from.
        using var rig = new BikeRig(dustTemplate: false).Touch().Settled();

        // The list may still hold an entry for each wheel, but the entries are null, so code that
        // reads it has to allow for that.
        Assert.All(rig.bike.wheelParticles, p => Assert.Null(p));
        Assert.DoesNotContain(rig.bike.GetComponentsInChildren<Transform>(), t => t.name == "WheelParticle");
        Assert.True(rig.bike.grounded);
        Assert.Equal(10f, rig.body.angularDrag);
    }

    /// <summary>The bike kept rolling forwards at a speed on a ground of one tag, throttle on.</summary>
    private static BikeRig Riding(string groundTag, float bikeSpeed, bool handBrake)
    {
        var rig = new BikeRig(groundTag: groundTag).Touch().Settled();
        rig.bike.accelFwd = 1f;
        rig.Steps(); // into first gear
        rig.bike.brake = handBrake;
        // The speed is set again before each of the ten steps, so drive, drag and the hand brake
        // cannot move it far from the wanted value while the effects follow. The caller disposes
        // the returned rig.
        for (var i = 0; i < 10; i++)
        {
            rig.Push(bikeSpeed);
            rig.Steps();
        }
        return rig;
    }

    /// <summary>
    /// Wheel 0 is the front and 1 the back, in the same order as the bike's wheel states.
    /// </summary>
    private static (ParticleSystem, AudioSource) Effects(BikeRig rig, int wheel)
    {
        var go = rig.bike.wheelParticles[wheel];
        return (go.GetComponent<ParticleSystem>(), go.GetComponent<AudioSource>());
    }
}
