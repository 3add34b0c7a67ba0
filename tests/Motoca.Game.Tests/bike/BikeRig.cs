using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

/// <summary>
/// A bike from the template on a flat asphalt slab (top at 0), stepped one physics step per frame. Options:
/// the ground's tag, the tuning, and whether the dust template is kept.
/// </summary>
public sealed class BikeRig : IDisposable
{
    public const float Step = 0.02f;
    public readonly GameRuntime runtime = new();
    public readonly ScriptedInput input = new();
    public readonly BikeControl bike;
    public readonly GameObject ground;

    public BikeRig(Action<BikeTemplateOptions> options = null, string groundTag = Tags.street, bool dustTemplate = true,
        Action<BikeControl> beforeWake = null)
    {
        Log.Clear();
        runtime.Input.Source = input;
        runtime.TimeState.steppedRealtime = true;
        (bike, ground) = runtime.Build(() =>
        {
            var g = MobileGround.Slab(null, "Chao", Vector3.Zero, 0f, new Vector3(400f, 1f, 400f), Color.gray, groundTag);
            var o = new BikeTemplateOptions { activeControl = true };
            options?.Invoke(o);
            var b = BikeTemplate.Build(o);
            b.transform.position = new Vector3(0f, BikeModel.OriginHeight + 0.02f, 0f);
            if (!dustTemplate)
            {
                GameObject.DestroyImmediate(b.bikeParticles.brakeParticleTemplate);
                b.bikeParticles.brakeParticleTemplate = null;
            }
            beforeWake?.Invoke(b);
            return (b, g);
        });
    }

    public Rigidbody body => bike.GetComponent<Rigidbody>();
    public WheelCollider front => bike.wheelStates[0].wheelCollider;
    public WheelCollider back => bike.wheelStates[1].wheelCollider;

    /// <summary>Frames of one physics step each.</summary>
    public void Steps(int n = 1)
    {
        for (var i = 0; i < n; i++) runtime.Step(Step);
    }

    public void Seconds(float s) => Steps((int)MathF.Round(s / Step));

    /// <summary>Lets the bike settle on its suspension.</summary>
    public BikeRig Settled()
    {
        Seconds(1f);
        return this;
    }

    /// <summary>Rides with the on-screen controls' fields instead of the keyboard.</summary>
    public BikeRig Touch()
    {
        bike.controlMode = ControlMode.touch;
        return this;
    }

    /// <summary>Makes the body move forwards at a bike speed (units of <see cref="BikeControl.speed"/>).</summary>
    public void Push(float bikeSpeed) => body.velocity = bike.transform.forward * (bikeSpeed / 2.7f);

    /// <summary>From now on frames run without physics steps, so per-frame behaviour sees the fields the test sets.</summary>
    public void FramesOnly() => runtime.TimeState.fixedDeltaTime = 1f;

    public void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++) runtime.Step(1f / 60f);
    }

    public void Dispose() => runtime.Dispose();
}
