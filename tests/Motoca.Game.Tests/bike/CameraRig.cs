/*
 * Builds the scene that camera and dashboard tests share: a ridden bike, a second one to switch
 * to, the camera, the canvas and its buttons. The constructor sets the screen size first, then
 * builds the bikes, then the camera and the interface that refer to them, and ends with one frame.
 * Tests act through Key, Press and Release, each of which runs frames so the input is seen.
 * Disposing also resets the screen size, which is static.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

/// <summary>
/// A <see cref="RiderRig"/> with the riding camera, its dashboard and bike buttons on a 1280 × 720 canvas (one
/// canvas unit per pixel), a second bike for switching, and helpers that press the mouse over whole frames.
/// </summary>
public sealed class CameraRig : IDisposable
{
    public readonly RiderRig r;
    public readonly BikeCamera cam;
    public readonly Canvas canvas;
    public readonly BikeSwitch bikes;
    public readonly BikeControl second;

    public CameraRig()
    {
        Screen.SetSize(1280, 720);
        r = new RiderRig();
        // The second bike is built without an exit button, so its template does not add another
        // one beside that of the first.
        second = runtime.Build(() => BikeTemplate.Build(new BikeTemplateOptions { name = "Moto2", exitButton = false }));
        second.transform.position = new Vector3(4f, BikeModel.OriginHeight + 0.02f, 0f);
        // The second bike's control is switched off, so only the first one is ridden at the start.
        second.enabled = false;
        (cam, canvas, bikes) = runtime.Build(() =>
        {
            var go = new GameObject("CameraMoto");
            go.AddComponent<Camera>();
            var camera = go.AddComponent<BikeCamera>();
            camera.target = r.bike.transform;
            var ui = Ui.Canvas("CanvasMoto");
            camera.BikeUI = RidingDashboardBuilder.Build(ui);
            var choice = new GameObject("TrocaMoto").AddComponent<BikeSwitch>();
            // The order sets the switch's indices: 0 is the ridden bike and 1 the second.
            choice.Bikes = new[] { r.bike.gameObject, second.gameObject };
            choice.MyCamera = go;
            RidingButtonsBuilder.Build(ui, camera, choice);
            return (camera, ui, choice);
        });
        r.Frames();
    }

    public GameRuntime runtime => r.runtime;
    public BikeControl bike => r.bike;
    public ScriptedInput input => r.rig.input;

    public void Frames(int n = 1) => r.Frames(n);

    public void Key(KeyCode key)
    {
        input.Hold(key);
        Frames();
        input.Release(key);
        Frames();
    }

    /// <summary>
    /// Corners 0 and 2 are diagonal opposites, so their mean is the centre: (100, 50) and (200, 90)
    /// give (150, 70). With one unit per pixel this serves directly as a mouse position.
    /// </summary>
    public Vector2 CentreOf(string widget)
    {
        var corners = new Vector3[4];
        canvas.transform.Find(widget).GetComponent<RectTransform>().GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    /// <summary>
    /// The button stays down after this call, so a test can run more frames with the widget held
    /// before it calls Release.
    /// </summary>
    public void Press(string widget)
    {
        input.MousePosition = CentreOf(widget);
        input.SetMouseButton(0, true);
        Frames();
    }

    public void Release()
    {
        input.SetMouseButton(0, false);
        Frames();
    }

    public void Dispose()
    {
        r.Dispose();
        Screen.ResetForTests();
    }
}
