using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.Rider;

/// <summary>A runtime stepped in whole physics steps (0.02 s), with the class-wide game values reset.</summary>
public class RiderFixture : IDisposable
{
    public const float PhysicsStep = 0.02f;

    public readonly GameRuntime runtime = new();
    public readonly ScriptedInput input = new();

    public RiderFixture()
    {
        Log.Clear();
        Controle.ResetForTests();
        VirtualInput.ResetForTests();
        Screen.SetSize(1280, 720);
        runtime.Input.Source = input;
    }

    public virtual void Dispose()
    {
        runtime.Dispose();
        Controle.ResetForTests();
        VirtualInput.ResetForTests();
        Screen.ResetForTests();
    }

    public T Build<T>(Func<T> build)
    {
        var result = runtime.Build(build);
        return result;
    }

    /// <summary>Runs frames of one physics step each.</summary>
    public void Steps(int count = 1)
    {
        for (var i = 0; i < count; i++) runtime.Step(PhysicsStep);
    }

    /// <summary>Runs simulated seconds quickly: frames of ten physics steps.</summary>
    public void Seconds(float seconds)
    {
        var frames = (int)MathF.Round(seconds / 0.2f);
        for (var i = 0; i < frames; i++) runtime.Step(0.2f);
    }
}
