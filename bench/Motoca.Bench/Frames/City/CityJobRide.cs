using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Bench.Frames.City;

/// <summary>
/// Jobs one after another, as a player does them: on foot the rider takes a job, gets on the bike the next frame,
/// and the bike starts 60 m before the destination on the same street and rides in at full throttle; once it is
/// delivered the rider gets off and takes the next one.
/// </summary>
internal sealed class CityJobRide : CityScenario
{
    private const float RunUp = 60f;
    private const int GiveUpFrames = 600;
    private Enter enter;
    private BikeControl bike;
    private Destinos jobs;
    private GameObject destination;
    private int deliveries, frames;
    private bool onFoot;

    public override void Begin(GameRuntime runtime, ScriptedInput input)
    {
        enter = GameObject.FindObjectOfType<Enter>();
        jobs = GameObject.FindWithTag(Tags.Player).GetComponent<Destinos>();
        TakeJob();
    }

    public override void BeforeFrame()
    {
        if (onFoot)
        {
            if (bike is null) bike = StreetRuns.GetOn();
            else enter.EntrarMoto();
            onFoot = false;
            Place();
        }
        else if (!destination.activeSelf)
        {
            deliveries++;
            enter.SairMoto();
            TakeJob();
        }
        // Knocked over or stopped by a pedestrian on the way: the same job, from the start of the run-up again.
        else if (++frames > GiveUpFrames && !bike.crash) Place();
        if (bike is null) return;
        bike.accelFwd = 1f;
        bike.steerAmount = 0f;
    }

    /// <summary>On foot: the job is taken where the rider stands (the job spot only shows the button).</summary>
    private void TakeJob()
    {
        jobs.Viagem();
        destination = jobs.destino.Find(d => d.activeSelf);
        onFoot = true;
    }

    private void Place()
    {
        frames = 0;
        var at = destination.transform.position;
        // Destinations stand on a street: ride along the axis whose coordinate is not the street's line.
        var alongZ = MathF.Abs(at.X - Nearest(at.X)) < 1f;
        var heading = alongZ ? Vector3.UnitZ : Vector3.UnitX;
        StreetRuns.Place(bike, at - heading * RunUp, heading);
    }

    private static float Nearest(float v) => CityLayout.StreetLine((int)MathF.Round((v - CityLayout.Pitch / 2f) / CityLayout.Pitch));

    public override void StartCounting() => deliveries = 0;

    public override int Events => deliveries;

    public override string Summary => $"job after job, {deliveries} taken on foot, ridden and delivered";
}
