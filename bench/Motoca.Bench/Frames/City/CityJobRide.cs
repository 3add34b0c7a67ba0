using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Bench.Frames.City;

/// <summary>
/// Jobs one after another: a job is taken, the bike starts 60 m before its destination on the same street and rides
/// in at full throttle; the delivery pays, and the next job is taken at once.
/// </summary>
internal sealed class CityJobRide : CityScenario
{
    private const float RunUp = 60f;
    private const int GiveUpFrames = 600;
    private BikeControl bike;
    private Destinos jobs;
    private GameObject destination;
    private int deliveries, frames;

    public override void Begin(GameRuntime runtime, ScriptedInput input)
    {
        jobs = GameObject.FindWithTag(Tags.Player).GetComponent<Destinos>();
        bike = StreetRuns.GetOn();
        TakeJob();
    }

    public override void BeforeFrame()
    {
        if (!destination.activeSelf)
        {
            deliveries++;
            TakeJob();
        }
        // Knocked over or stopped by a pedestrian on the way: the same job, from the start of the run-up again.
        else if (++frames > GiveUpFrames && !bike.crash) Place();
        bike.accelFwd = 1f;
        bike.steerAmount = 0f;
    }

    private void TakeJob()
    {
        jobs.Viagem();
        destination = jobs.destino.Find(d => d.activeSelf);
        Place();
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

    public override string Summary => $"jobs: {deliveries} deliveries";
}
