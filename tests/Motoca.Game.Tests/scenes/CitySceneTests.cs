/*
 * Checks the finished city as a player finds it: its contents, the job sign, the hint texts, the
 * streets the police can drive and the light by day and night. The constructor loads the scene
 * from an in-memory store and runs five steps, so a test starts with the scene already running.
 * Most checks only read what is there; the lighting test also changes the hour and steps again.
 * Dispose clears the police state that outlives the runtime.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;
using Motoca.Game.Tests.Rider;

namespace Motoca.Game.Tests.scenes;

/// <summary>"Scene-Mobile" as the game builds it: what a player meets in the city.</summary>
public class CitySceneTests : RiderFixture
{
    public CitySceneTests()
    {
        Store.UseMemory();
        Ativar.ResetForTests();
        GameScenes.RegisterAll(runtime);
        Assert.True(runtime.Scenes.LoadSceneNow(SceneNames.SceneMobile));
        Steps(5);
    }

    public override void Dispose()
    {
        base.Dispose();
        Ativar.ResetForTests();
    }

    [Fact]
    public void TheCity_HoldsEveryPieceOfItsJobsPoliceAndProps()
    {
        var jobs = GameObject.FindObjectOfType<Destinos>();
        Assert.True(jobs.destino.Count >= 6);
        // Takes the largest distance between any two destinations, so the jobs must spread over
        // more than 300 m and not merely be many.
        var spread = jobs.destino.Max(a => jobs.destino.Max(b => Vector3.Distance(a.transform.position, b.transform.position)));
        Assert.True(spread > 300f, $"destinations within {spread} m");
        Assert.All(jobs.destino, d => Assert.NotNull(d.GetComponent<Entrega>()));
        Assert.True(GameObject.FindObjectsOfType<Atrair>().Length >= 2);
        Assert.NotNull(GameObject.FindObjectOfType<Tempo>());
        Assert.NotNull(GameObject.FindWithTag(Tags.GameController).GetComponent<ControlsTutorial>());
        Assert.True(GameObject.FindObjectsOfType<HintManagement>().Length >= 4);
        Assert.True(GameObject.FindObjectsOfType<bl_RandomBot>().Length >= 3);
        // Compares exact types, so a subclass does not count. Inactive objects do, since some
        // pieces wait switched off.
        foreach (var type in new[] { typeof(RGBLuzDinamica), typeof(PortaAuto), typeof(Trigger), typeof(Rotate), typeof(Scale),
                     typeof(GizmoObject), typeof(TriggerPontos), typeof(oficina), typeof(Ativar), typeof(FindPulica) })
            Assert.True(GameObject.FindObjectsOfType<Behaviour>(includeInactive: true).Any(b => b.GetType() == type), $"no {type.Name}");
        Assert.NotNull(GameObject.FindObjectOfType<Policia>(includeInactive: true));
        Assert.NotNull(GameObject.FindObjectOfType<Descontar>(includeInactive: true));
    }

    [Fact]
    public void FromTheStart_TheJobStandsSign_IsInViewAndClearOfTheHud()
    {
        // Sixty steps are 1.2 s, past the start-up dismount, so the on-foot camera and HUD are the
        // ones measured.
        Steps(60);
        var sign = GameObject.Find("Placa TRABALHE AQUI").GetComponent<RectTransform>().GetScreenRect();
        // The sign must lie wholly on the screen and be more than 40 px wide, large enough to
        // notice.
        Assert.True(sign.width > 40f && sign.xMin >= 0f && sign.xMax <= Screen.width && sign.yMin >= 0f && sign.yMax <= Screen.height,
            $"sign at {sign}");
        // Every panel, label and button drawn over the world, except the full-screen shades.
        var covering = GameObject.FindObjectsOfType<Graphic>()
            .Where(g => g.enabled && g.canvas != null && g.canvas.renderMode != RenderMode.WorldSpace)
            .Select(g => (g.name, rect: g.rectTransform.GetScreenRect()))
            .Where(g => g.rect.width < Screen.width && g.rect.Overlaps(sign))
            .Select(g => g.name).ToArray();
        // Comparing names with an empty list makes a failure tell which element covers the sign.
        Assert.Empty(covering);
    }

    [Fact]
    public void EveryHint_FitsTheTutorialsLabelAtTheTopOfTheScreen()
    {
        // The tutorial's label: 550 × 100 px at the top edge, font 36, wrapped; a third line runs off the screen.
        var style = new GUIStyle { alignment = TextAnchor.MiddleCenter, fontSize = 36, wordWrap = true };
        // Empty messages are skipped. The rest are measured with the label's own width and font,
        // so a longer text fails here before it gets cut off in play.
        var tooTall = GameObject.FindObjectsOfType<HintManagement>()
            .SelectMany(h => new[] { h.message, h.message2 })
            .Where(m => !string.IsNullOrEmpty(m) && style.CalcHeight(m, 550f) > 100f).ToArray();
        Assert.Empty(tooTall);
    }

    [Fact]
    public void TheStreetsMesh_LeavesRoofsOut_AndReachesFromTheStationToTheFarCorners()
    {
        // The point is (133, 30, 133). With a 40 m search radius the street 30 m below is in
        // reach, but a walkable roof would be nearer and come back with a high Y.
        var roof = new Vector3(72f * 2f - 11f, 30f, 72f * 2f - 11f);
        Assert.True(NavMesh.SamplePosition(roof, out var hit, 40f, NavMesh.AllAreas));
        Assert.True(hit.position.Y < 0.5f, $"found {hit.position}");
        var path = new NavMeshPath();
        foreach (var far in new[] { new Vector3(-252f, 0f, -252f), new Vector3(252f, 0f, 252f), new Vector3(-252f, 0f, 252f) })
        {
            Assert.True(NavMesh.CalculatePath(CityLayout.PoliceStart, far, NavMesh.AllAreas, path));
            // A path can be found and still stop short, so the status must be complete as well.
            Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        }
    }

    [Fact]
    public void AtNight_TheLampsAreOn_AndTheAmbientComesFromTheDarkSky()
    {
        var tempo = GameObject.FindObjectOfType<Tempo>();
        // 3 stands for night here and 1 for day. Two steps let the lamps and the sky follow.
        tempo.Timecod = 3;
        Steps(2);
        Assert.True(GameObject.FindWithTag(Tags.Farol).activeSelf);
        Assert.Equal(AmbientMode.Skybox, RenderSettings.ambientMode);
        var (above, _) = RenderWorld.Of(runtime).Look.AmbientColors;
        Assert.True(above.r + above.g + above.b < 0.6f, $"night ambient {above}");
        tempo.Timecod = 1;
        Steps(2);
        // A search by tag skips inactive objects, so null means that no lamp is on.
        Assert.Null(GameObject.FindWithTag(Tags.Farol));
        var (day, _) = RenderWorld.Of(runtime).Look.AmbientColors;
        // The day's summed colour must exceed one and a half times the night's: a night of 0.4
        // needs a day above 0.6.
        Assert.True(day.r + day.g + day.b > 3f * (above.r + above.g + above.b) / 2f);
    }
}
