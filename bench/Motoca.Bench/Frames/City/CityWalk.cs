using Motoca.Engine;

namespace Motoca.Bench.Frames.City;

/// <summary>The rider walks on foot, forward all the time, turning left and right by turns every two seconds.</summary>
internal sealed class CityWalk : CityScenario
{
    private const int TurnFrames = 120;
    private ScriptedInput keys;
    private int frame;

    public override void Begin(GameRuntime runtime, ScriptedInput input)
    {
        keys = input;
        keys.Hold(KeyCode.W);
    }

    public override void BeforeFrame()
    {
        var left = frame++ / TurnFrames % 2 == 0;
        keys.Release(left ? KeyCode.D : KeyCode.A);
        keys.Hold(left ? KeyCode.A : KeyCode.D);
    }
}
