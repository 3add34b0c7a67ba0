/*
 * Runs each catalogue bike and the free one for six seconds with accelFwd at 1 and requires at
 * least 90 % of the free bike's speed. The rigs differ only in mass and tuning, so these account
 * for any gap.
 */
using Motoca.Game.Tests.bike;

namespace Motoca.Game.Tests.economy;

public class CatalogueRideTests
{
    private static float SpeedAfterSixSeconds(Action<BikeTemplateOptions> options)
    {
        using var rig = new BikeRig(options).Touch().Settled();
        rig.bike.accelFwd = 1f;
        rig.Seconds(6f);
        return rig.bike.speed;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryShopBike_PullsAtLeastAlmostAsHardAsTheFreeBike(int index)
    {
        var moto = CatalogoDeMotos.Todas[index];
        var free = SpeedAfterSixSeconds(null);
        var bought = SpeedAfterSixSeconds(o =>
        {
            o.mass = moto.massa;
            o.tuning = moto.ajuste;
        });
        Assert.True(bought >= 0.9f * free, $"{moto.titulo}: speed {bought:0} after 6 s, the free bike {free:0}");
    }
}
