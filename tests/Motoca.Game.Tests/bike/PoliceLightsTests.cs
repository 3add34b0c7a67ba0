/*
 * Checks the flashing lights and siren of a bike within the full camera scene. The lights are
 * driven either directly through activeLight or through the camera's switch and its key, and the
 * effect shows only after a frame has run. Shown condenses the lamps into a short text, so a whole
 * flashing sequence can be compared as a list. Each test gets a new scene, because the test class
 * is created anew for each test.
 */
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

public class PoliceLightsTests : IDisposable
{
    private readonly CameraRig c = new();
    private readonly PoliceLights lights;

    public PoliceLightsTests()
    {
        lights = c.bike.GetComponent<PoliceLights>();
    }

    public void Dispose() => c.Dispose();

    /// <summary>
    /// A capital letter means that all lamps of a colour are on, a small one with a question mark
    /// that only some are, and an empty text that all are dark. A partly lit group therefore never
    /// matches an expected R or B.
    /// </summary>
    private string Shown() =>
        (lights.RedLights.All(l => l.enabled) ? "R" : lights.RedLights.Any(l => l.enabled) ? "r?" : "") +
        (lights.BlueLights.All(l => l.enabled) ? "B" : lights.BlueLights.Any(l => l.enabled) ? "b?" : "");

    [Fact]
    public void Switch_TogglesThroughTheCamera_AndTheFirstPressTurnsOnEvenWhenAlreadyOn()
    {
        // Setting the field directly does not tell the camera, which keeps its own on/off state.
        // Its first press therefore switches on, and only the second switches off.
        lights.activeLight = true;
        c.cam.PoliceLightSwitch();
        Assert.True(lights.activeLight);
        c.cam.PoliceLightSwitch();
        Assert.False(lights.activeLight);
        c.Key(KeyCode.E);
        Assert.True(lights.activeLight);
    }

    [Fact]
    public void Switch_OnABikeWithoutLights_DoesNothing()
    {
        GameObject.DestroyImmediate(c.second.GetComponent<PoliceLights>());
        c.bikes.CurrentBikeActive(1);
        // The log is cleared after the bike switch, so only the press and the frame after it can
        // fail the check.
        Log.Clear();
        c.cam.PoliceLightSwitch();
        c.Frames();
        Assert.Empty(Log.Lines);
        Assert.False(lights.activeLight);
    }

    [Fact]
    public void Flashing_RunsTheTwelvePhasePattern_AtTwentyPhasesASecond()
    {
        lights.activeLight = true;
        var seen = new List<string>();
        var phases = new List<int>();
        for (var i = 0; i < 14; i++)
        {
            // A frame of 0.05 s is exactly one phase at twenty per second, so each pass reads the
            // next phase. Fourteen passes show phase 12 going back to 1.
            c.runtime.Step(0.05f);
            phases.Add(lights.phase);
            seen.Add(Shown());
        }

        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 1, 2 }, phases);
        // Red lights in phases 1 and 3, blue in 5 and 7, and phases 8 to 12 are a dark pause
        // before the cycle repeats.
        Assert.Equal(new[] { "R", "", "R", "", "B", "", "B", "", "", "", "", "", "R", "" }, seen);
        Assert.False(lights.policeAudioSource.mute);
        Assert.True(lights.policeAudioSource.isPlaying);
    }

    [Fact]
    public void Bikes_StartWithOneSetOfLightsOff_AndTheSirenMuted()
    {
        Assert.Single(c.bike.GetComponents<PoliceLights>());
        Assert.False(lights.activeLight);
        Assert.True(lights.policeAudioSource.mute);
        Assert.Equal("", Shown());
    }

    [Fact]
    public void ShopBikes_CarryOneSetOfLightsToo()
    {
        var shopBike = c.runtime.Build(() => MotoTemplates.BuildOffline(CatalogoDeMotos.Todas[0]));
        Assert.Single(shopBike.GetComponents<PoliceLights>());
        Assert.NotNull(shopBike.GetComponent<SeatedRider>());
    }

    [Fact]
    public void SwitchedOff_MutesTheSiren_PicksANewClip_AndDarkensEveryLight()
    {
        lights.activeLight = true;
        c.Frames(10);
        lights.activeLight = false;

        // A single frame has to be enough to silence the siren and put out the lamps, whatever
        // phase the flashing had reached.
        c.Frames();

        Assert.True(lights.policeAudioSource.mute);
        Assert.Contains(lights.policeAudioSource.clip, lights.policeAudioClips);
        Assert.Equal("", Shown());
    }
    [Fact]
    public void EachLampsMesh_GlowsExactlyWhileItsLightShines_ThroughFlashingAndSwitchingOff()
    {
        var lamps = lights.RedLights.Concat(lights.BlueLights).ToArray();
        lights.activeLight = true;
        for (var i = 0; i < 30; i++)
        {
            // Twenty phases cover one full cycle and most of a second before switching off; the
            // last ten passes check the dark state.
            if (i == 20) lights.activeLight = false;
            c.runtime.Step(0.05f);
            foreach (var lamp in lamps)
            {
                var glow = lamp.GetComponent<LampGlow>();
                var material = lamp.GetComponent<MeshRenderer>().material;
                Assert.Equal(lamp.enabled ? glow.on : glow.off, material.color);
                // An unlit lamp has its own off colour but black emission, so the two material
                // colours are checked separately.
                Assert.Equal(lamp.enabled ? glow.on : Color.black, material.emissionColor);
            }
        }
        // The loop ends with the lights switched off, so some lamp must be left showing its off
        // colour.
        Assert.Contains(lamps, l => l.GetComponent<MeshRenderer>().material.color.Equals(l.GetComponent<LampGlow>().off));
    }
}
