/*
 * Checks how the gearbox choice is read from text and that a bike built for manual shifting starts
 * in neutral and takes the shift key.
 */
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

public class CambioTests
{
    /// <summary>
    /// Case and surrounding blanks do not matter for the manual choice; empty, null or unknown text
    /// falls back to automatic.
    /// </summary>
    [Theory]
    [InlineData("manual", true)]
    [InlineData(" MANUAL ", true)]
    [InlineData("auto", false)]
    [InlineData("automático", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("semi", false)]
    public void TheGearboxChoice_IsManualOnlyWhenAskedFor(string value, bool manual) =>
        Assert.Equal(manual, Cambio.Manual(value));

    [Fact]
    public void ABikeBuiltForTheManualGearbox_StartsInNeutral_AndPageUpPutsItInFirst()
    {
        using var rig = new BikeRig(o => o.automaticGear = false);
        rig.Frames(2);
        Assert.False(rig.bike.bikeSetting.automaticGear);
        Assert.True(rig.bike.NeutralGear);
        // The key is down for exactly one frame, which must give one shift, from neutral to first.
        rig.input.Hold(KeyCode.PageUp);
        rig.Frames();
        rig.input.Release(KeyCode.PageUp);
        rig.Frames();
        Assert.Equal(1, rig.bike.currentGear);
        Assert.False(rig.bike.NeutralGear);
    }
}
