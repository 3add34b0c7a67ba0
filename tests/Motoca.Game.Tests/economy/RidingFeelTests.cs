/*
 * Simulates full-throttle runs on a flat slab and checks the numbers they yield. FullThrottle does
 * the work: it builds a BikeRig set up by Options, holds the throttle open, reads speed, gear and
 * position after each step, and returns a Run. The theories each make one run for a bike named in
 * Bikes, while the last test runs the whole catalogue and compares neighbours. Each run has its
 * own rig, disposed when the run ends.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game.Tests.bike;

namespace Motoca.Game.Tests.economy;

/// <summary>
/// How each ridable bike feels at full throttle from a standstill on a long straight: how hard it pulls, how its
/// automatic gearbox climbs, and where it reaches its top speed. The city's longest straight is about 520 m.
/// </summary>
public class RidingFeelTests
{
    private const float Straight = 520f;

    public static readonly TheoryData<string> Bikes = new() { "padrao", "Tatu", "Carcara", "Relampago" };

    /// <summary>
    /// Returns a delegate that fills in the template options; "padrao" takes its values from
    /// MobileBikes.Tune, and other names are looked up in the catalogue.
    /// </summary>
    private static Action<BikeTemplateOptions> Options(string bike) => o =>
    {
        if (bike == "padrao")
        {
            MobileBikes.Tune(o);
            return;
        }
        var moto = CatalogoDeMotos.Por(bike);
        o.mass = moto.massa;
        o.tuning = moto.ajuste;
        o.wheels = moto.rodas;
    };

    /// <summary>What one full-throttle run from a standstill showed.</summary>
    private sealed record Run(float at2s, float at5s, List<(int gear, float speed)> shifts, float topSpeed, float metresToTop,
        int gears, float secondsTo80);

    private static Run FullThrottle(string bike)
    {
        using var rig = new BikeRig(o =>
        {
            Options(bike)(o);
            o.controlMode = ControlMode.touch;
        });
        rig.runtime.Build(() => MobileGround.Slab(null, "Reta", new Vector3(0f, 0f, 400f), 0f, new Vector3(30f, 1f, 900f),
            Color.gray, Tags.street));
        rig.Settled();
        var setting = rig.bike.bikeSetting;
        var top = setting.LimitForwardSpeed;
        var start = rig.bike.transform.position.Z;
        rig.bike.accelFwd = 1f;

        // toTop starts at infinity, which keeps the loop going and, if 1500 steps pass without
        // reaching top speed, makes the distance check fail.
        float at2 = 0f, at5 = 0f, to80 = 0f, toTop = float.PositiveInfinity;
        var shifts = new List<(int, float)>();
        var gear = rig.bike.currentGear;
        for (var step = 1; step <= 1500 && float.IsPositiveInfinity(toTop); step++)
        {
            rig.Steps();
            var t = step * BikeRig.Step;
            var v = rig.bike.speed;
            // Steps 100 and 250 stand for 2 s and 5 s only while BikeRig.Step is 0.02 s, so these
            // numbers must change with it.
            if (step == 100) at2 = v;
            if (step == 250) at5 = v;
            if (to80 == 0f && v >= 80f) to80 = t;
            if (rig.bike.currentGear != gear)
            {
                gear = rig.bike.currentGear;
                shifts.Add((gear, v));
            }
            // Counts 97% of the limit as top speed, so a limit of 200 is reached at 194.
            if (v >= 0.97f * top) toTop = rig.bike.transform.position.Z - start;
        }
        // The last index of the gears array is the top gear, so six entries give 5, comparable
        // with the currentGear values in shifts.
        return new Run(at2, at5, shifts, top, toTop, setting.gears.Length - 1, to80);
    }

    [Theory]
    [MemberData(nameof(Bikes))]
    public void PullsHardOffTheLine(string bike)
    {
        var run = FullThrottle(bike);
        Assert.True(run.at2s >= 35f, $"{bike}: speed {run.at2s:0} after 2 s");
        Assert.True(run.at5s >= 70f, $"{bike}: speed {run.at5s:0} after 5 s");
    }

    [Theory]
    [MemberData(nameof(Bikes))]
    public void ClimbsThroughTheGearsOneAtATime_AsSpeedRises(string bike)
    {
        var run = FullThrottle(bike);
        var trace = string.Join(" ", run.shifts.Select(s => $"{s.gear}@{s.speed:0}"));
        // The gear held before the run is not listed, so the first entry must be the change into
        // gear 1.
        Assert.True(run.shifts.Count > 0 && run.shifts[0].gear == 1, $"{bike}: {trace}");
        for (var i = 1; i < run.shifts.Count; i++)
        {
            Assert.True(run.shifts[i].gear == run.shifts[i - 1].gear + 1, $"{bike} skipped or dropped a gear: {trace}");
            Assert.True(run.shifts[i].speed - run.shifts[i - 1].speed >= 3f, $"{bike} ran through a gear: {trace}");
        }
        // Entry 1 is the change into second gear, so its speed tells how long first gear lasted.
        Assert.True(run.shifts.Count >= 2 && run.shifts[1].speed >= 25f, $"{bike} left first gear too soon: {trace}");
        Assert.Equal(run.gears, run.shifts[^1].gear);
        Assert.True(run.shifts[^1].speed >= 0.45f * run.topSpeed, $"{bike} reached top gear too soon: {trace}");
    }

    [Theory]
    [MemberData(nameof(Bikes))]
    public void ReachesItsTopSpeedOnTheLongStraight(string bike)
    {
        var run = FullThrottle(bike);
        // Leaves 20 m to spare: the distance must be at most 500 m, and an infinite one fails.
        Assert.True(run.metresToTop <= Straight - 20f, $"{bike}: {run.topSpeed:0} reached after {run.metresToTop:0} m");
    }

    [Fact]
    public void EachShopBikeFeelsDistinct_TheDearerTheQuickerAndFaster()
    {
        // The comparison of neighbours relies on Todas being listed from the cheapest bike to the
        // dearest.
        var runs = CatalogoDeMotos.Todas.Select(m => (m.titulo, run: FullThrottle(m.nome))).ToList();
        for (var i = 1; i < runs.Count; i++)
        {
            var (cheaper, a) = runs[i - 1];
            var (dearer, b) = runs[i];
            Assert.True(b.topSpeed >= a.topSpeed + 20f, $"{dearer} tops {b.topSpeed:0}, {cheaper} {a.topSpeed:0}");
            Assert.True(b.secondsTo80 < a.secondsTo80 - 0.3f, $"{dearer} reaches 80 in {b.secondsTo80:0.0} s, {cheaper} in {a.secondsTo80:0.0} s");
            Assert.True(b.gears >= a.gears, $"{dearer} has {b.gears} gears, {cheaper} {a.gears}");
        }
    }
}
