/*
 * Checks small scene behaviours one at a time: time of day, a colour-cycling light, a gate, a tag
 * trigger, a stretched billboard, a turning sign and a wandering pedestrian. Each test creates its
 * objects through Build, advances the fixture's runtime in frames and reads the resulting public
 * state. Components need a step to start, so tests that override a value chosen at the start step
 * once before they set it.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.World;

public class DayNightAndPropsTests : WorldFixture
{
    /// <summary>
    /// Looks the lamp up before any test steps the scene, while it is still active as Make left it.
    /// </summary>
    private Tempo TimeOfDay(out GameObject lamps)
    {
        var tempo = Build(Make);
        lamps = GameObject.FindWithTag(Tags.Farol);
        return tempo;
    }

    /// <summary>
    /// Three separate sky materials let the tests compare by reference. The sun is handed over as a
    /// game object, and its Light is fetched from it later.
    /// </summary>
    private static Tempo Make()
    {
        var farol = new GameObject("Farol") { tag = Tags.Farol };
        var sun = new GameObject("Sol");
        sun.AddComponent<Light>().type = LightType.Directional;
        var tempo = new GameObject("Tempo").AddComponent<Tempo>();
        tempo.dia = Material.CreateSky("dia", Color.blue, Color.white, Color.gray);
        tempo.tarde = Material.CreateSky("tarde", Color.red, Color.yellow, Color.gray);
        tempo.noite = Material.CreateSky("noite", Color.black, Color.blue, Color.black);
        tempo.luz = sun;
        return tempo;
    }

    [Theory]
    [InlineData(1, false, 152, 152, 152)]
    [InlineData(2, false, 255, 89, 15)]
    [InlineData(3, true, 50, 0, 94)]
    public void EachTimeOfDay_SetsTheLamps_TheSky_AndTheLightColour(int code, bool lampsOn, int r, int g, int b)
    {
        var tempo = TimeOfDay(out var lamps);
        // The first step lets the component draw its own code, which would otherwise overwrite the
        // one set next.
        Steps(1);
        tempo.Timecod = code;
        // Starts the lamps in the wrong state, so the expected one can come only from the
        // following step.
        lamps.SetActive(!lampsOn);
        Steps(1);
        Assert.Equal(lampsOn, lamps.activeSelf);
        Assert.Same(code switch { 1 => tempo.dia, 2 => tempo.tarde, _ => tempo.noite }, RenderSettings.skybox);
        var c = tempo.luz.GetComponent<Light>().color;
        // Channels are given on a 0 to 255 scale: code 2 expects 255/255 = 1, 89/255 = about 0.349
        // and 15/255 = about 0.059.
        Assert.Equal((r / 255f, g / 255f, b / 255f), (c.r, c.g, c.b));
    }

    [Fact]
    public void EveryVisit_DrawsTheTimeOfDayAgain_AndACodeOutsideOneToThreeChangesNothing()
    {
        var seen = new HashSet<int>();
        // With equal odds, 20 draws miss at least one of the three codes in about 0.09 % of runs.
        for (var visit = 0; visit < 20; visit++)
        {
            var tempo = TimeOfDay(out _);
            // Set before the first step, so finding 1, 2 or 3 afterwards proves that the start
            // replaced the 9.
            tempo.Timecod = 9;
            Steps(1);
            seen.Add(tempo.Timecod);
            GameObject.DestroyImmediate(tempo.gameObject);
        }
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, seen);
        var odd = TimeOfDay(out var lamps);
        Steps(1);
        // Now set after the start, so the 0 stays, and neither lamps nor sky may change in the two
        // steps that follow.
        odd.Timecod = 0;
        lamps.SetActive(true);
        var sky = RenderSettings.skybox;
        Steps(2);
        Assert.True(lamps.activeSelf);
        Assert.Same(sky, RenderSettings.skybox);
    }

    [Fact]
    public void TheClubLight_RunsThroughItsFourColours_ForTheWholeSession()
    {
        var light = Build(() => new GameObject("Boate").AddComponent<Light>());
        Build(() => light.gameObject.AddComponent<RGBLuzDinamica>());
        var seenAt = new List<(float t, Color c)>();
        // 18000 frames of 0.2 s make 3600 s, a full hour of play.
        for (var frame = 0; frame < 3600 * 50 / 10; frame++)
        {
            runtime.Step(0.2f);
            var t = runtime.TimeState.fixedTime;
            // Samples the last 20 seconds, at multiples of two seconds, where the pure colours are
            // expected. The tolerance absorbs rounding in the accumulated time.
            if (t > 3580f && MathF.Abs(t % 2f) < 1e-3f) seenAt.Add((t, light.color));
        }
        var corners = seenAt.Select(s => Name(s.c)).ToList();
        Assert.Contains("verde", corners);
        Assert.Contains("vermelho", corners);
        Assert.Contains("magenta", corners);
        Assert.Contains("azul", corners);
    }

    /// <summary>
    /// Matches exact channel values, so a colour still blending between two corners is "outra" and
    /// cannot satisfy the test.
    /// </summary>
    private static string Name(Color c) => (c.r, c.g, c.b) switch
    {
        (0f, 1f, 0f) => "verde",
        (1f, 0f, 0f) => "vermelho",
        (1f, 0f, 1f) => "magenta",
        (0f, 0f, 1f) => "azul",
        _ => "outra",
    };

    [Fact]
    public void TheGate_JumpsToItsOpenMark_AndStaysThere()
    {
        var gate = Build(() =>
        {
            var p = new GameObject("PortaAuto").AddComponent<PortaAuto>();
            p.Portao = new GameObject("Portao");
            p.Aberto = new GameObject("Aberto");
            p.Aberto.transform.position = new Vector3(4f, 0f, 1f);
            return p;
        });
        Steps(1);
        gate.Abrir();
        // Read without a step in between: the move happens inside Abrir and is not spread over
        // frames.
        Assert.Equal(new Vector3(4f, 0f, 1f), gate.Portao.transform.position);
        Steps(5);
        Assert.Equal(new Vector3(4f, 0f, 1f), gate.Portao.transform.position);
    }

    [Fact]
    public void TheTrigger_ShowsItsObjectForTheChosenTagOnly_AndNeverHidesIt()
    {
        var shown = Build(() => new GameObject("Placa"));
        shown.SetActive(false);
        var zone = Volume("Trigger", Vector3.Zero);
        var trigger = Build(() => zone.AddComponent<Trigger>());
        trigger.Tagi = Tags.Bike;
        trigger.Objeto = shown;
        var rider = Body("Piloto", Tags.Player);
        var bike = Body("Moto", Tags.Bike);
        Steps(2);
        MoveTo(rider, Vector3.Zero);
        Assert.False(shown.activeSelf);
        MoveTo(bike, Vector3.Zero);
        // The bike has left again before the check, so an active object proves both that entering
        // showed it and that leaving did not hide it.
        MoveTo(bike, new Vector3(50f, 0f, 0f));
        Assert.True(shown.activeSelf);
    }

    [Theory]
    [InlineData(720, 720, 2f, 2f)]
    [InlineData(1440, 720, 2f, 4f)]
    public void TheBillboard_StretchesToTheScreen(int width, int height, float startX, float expectedX)
    {
        // The size is set before the board exists, so its start already sees it. Doubling the
        // width takes x from 2 to 4 while y and z stay.
        Screen.SetSize(width, height);
        var board = Build(() =>
        {
            var go = new GameObject("Painel");
            go.transform.localScale = new Vector3(startX, 3f, 1f);
            return go.AddComponent<Scale>();
        });
        // Three frames show that the stretch is applied once; doubling on each frame would reach
        // 16.
        Steps(3);
        Assert.Equal(new Vector3(expectedX, 3f, 1f), board.transform.localScale);
    }

    [Fact]
    public void TheSign_TurnsOneDegreePerFrame_WhateverTheFrameLength()
    {
        var sign = Build(() => new GameObject("Placa").AddComponent<Rotate>());
        // Both loops run 30 frames but cover 1.5 s and 0.3 s. The total of 60 degrees follows the
        // frame count, not the 1.8 s.
        for (var i = 0; i < 30; i++) runtime.Step(0.05f);
        for (var i = 0; i < 30; i++) runtime.Step(0.01f);
        Assert.Equal(60f, sign.transform.eulerAngles.Y, 2);
    }

    [Fact]
    public void APedestrian_WandersFromOneMeshPointToTheNext()
    {
        Build(() => MobileGround.Slab(null, "Praca", Vector3.Zero, 0f, new Vector3(80f, 1f, 80f), Color.gray));
        // Baked after the slab, which it needs as ground, and before the agent, which needs the
        // mesh to walk on.
        NavMesh.Build();
        var walker = Build(() =>
        {
            var go = new GameObject("Pedestre");
            go.AddComponent<NavMeshAgent>().speed = 6f;
            go.AddComponent<bl_RandomBot>().Radius = 20f;
            return go;
        });
        var visited = new List<Vector3>();
        for (var i = 0; i < 600; i++)
        {
            Steps(1);
            var agent = walker.GetComponent<NavMeshAgent>();
            // Adds a destination only when it lies more than 0.1 from the last one, so a walk
            // lasting many frames counts once.
            if (agent.hasPath && (visited.Count == 0 || Vector3.Distance(visited[^1], agent.destination) > 0.1f)) visited.Add(agent.destination);
        }
        Assert.True(visited.Count >= 3, $"{visited.Count} destinations");
        // The slab is 80 wide and centred on the origin, hence 40 to either side. Only X is
        // checked.
        Assert.All(visited, p => Assert.InRange(MathF.Abs(p.X), 0f, 40f));
    }
}
