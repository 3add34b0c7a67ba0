using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Bench.Frames.City;

/// <summary>
/// Full throttle down a street at a slant, so the bike meets the kerb and a building's wall at speed (and crashes
/// now and then); every five seconds, once it is not lying crashed, it starts again on another street at another slant.
/// </summary>
internal sealed class CityWallRide : CityScenario
{
    private const int RunFrames = 300;
    private static readonly float[] Slants = { 10f, 20f, 35f };
    private BikeControl bike;
    private CollisionCounter hits;
    private int frame, run, runAtStart, crashes;
    private bool wasCrashed;

    public override void Begin(GameRuntime runtime, ScriptedInput input)
    {
        bike = StreetRuns.GetOn();
        hits = bike.gameObject.AddComponent<CollisionCounter>();
        Next();
    }

    public override void BeforeFrame()
    {
        if (bike.crash && !wasCrashed) crashes++;
        wasCrashed = bike.crash;
        if (++frame >= RunFrames && !bike.crash) Next();
        bike.accelFwd = 1f;
        bike.steerAmount = 0f;
    }

    private void Next()
    {
        frame = 0;
        var street = CityLayout.StreetLine(run % 8 - 4);
        var slant = Slants[run % Slants.Length] * MathF.PI / 180f * (run % 2 == 0 ? 1f : -1f);
        run++;
        StreetRuns.Place(bike, new Vector3(street, 0f, -CityLayout.Pitch * 2f), new Vector3(MathF.Sin(slant), 0f, MathF.Cos(slant)));
    }

    public override void StartCounting()
    {
        hits.began = 0;
        crashes = 0;
        runAtStart = run;
    }

    public override int Events => crashes;

    public override string Summary => $"riding into walls, {hits.began} collisions began and {crashes} crashes in {run - runAtStart} runs";
}
