/*
 * Checks the follow camera, its dashboard and the switch between two bikes. Each test writes
 * values into the rig, then either runs frames or calls ShowBikeUI directly when only labels and
 * gauges matter, and reads the camera or the UI elements. Key presses go through the rig's Key, so
 * the keyboard path is covered beside the direct method calls.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

public class BikeCameraTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new test class instance for each case, so every case gets its own rig and
    /// Dispose tears it down afterwards.
    /// </summary>
    private readonly CameraRig c = new();

    public void Dispose() => c.Dispose();

    [Theory]
    [InlineData(0f, 60f)]
    [InlineData(100f, 70f)]
    [InlineData(250f, 85f)]
    [InlineData(300f, 90f)]
    [InlineData(420f, 90f)]
    public void FieldOfView_WidensWithSpeed_From60To90(float speed, float fov)
    {
        // The cases fit 60 + speed / 10 with a ceiling of 90: 250 gives 85, while 420 would give
        // 102 and is held at 90.
        c.bike.speed = speed;
        c.Frames();
        Assert.Equal(fov, c.cam.GetComponent<Camera>().fieldOfView, 3);
    }

    [Fact]
    public void CameraSwitch_CyclesThroughTheFollowCameraAndEachViewpoint()
    {
        var seen = new List<int> { c.cam.Switch };
        for (var i = 0; i < 4; i++)
        {
            c.cam.CameraSwitch();
            seen.Add(c.cam.Switch);
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 0 }, seen);

        c.Key(KeyCode.C);
        Assert.Equal(1, c.cam.Switch);
        // Viewpoints count from 1 because 0 is the follow camera, so Switch 1 is entry 0 of the
        // list.
        var view = c.bike.bikeSetting.cameraSwitchView[0];
        Assert.True(Vector3.Distance(view.position, c.cam.transform.position) < 0.05f);
    }

    [Fact]
    public void CameraSwitch_WithoutViewpoints_StaysOnTheFollowCamera()
    {
        c.cam.cameraSwitchView = new List<Transform>();
        c.cam.CameraSwitch();
        Assert.Equal(0, c.cam.Switch);
    }

    [Theory]
    [InlineData(0, false, 5f)]
    [InlineData(MobileBikeRiding.LineOfSight, false, 2.128f)]
    [InlineData(MobileBikeRiding.LineOfSight, true, 5f)] // a trigger volume (a job spot, a zone) is not a wall
    public void FollowCamera_SitsBehindThePivot_PulledInByObstaclesOnlyOnTheMask(int mask, bool trigger, float expected)
    {
        c.cam.lineOfSightMask = mask;
        var bike = c.bike.transform;
        var pivot = bike.position + new Vector3(0f, 1f, 0f);
        var wall = new GameObject("Muro");
        // The box is 0.4 thick and centred 2.2 behind the pivot, so its near face is 2.0 away. The
        // camera looks down at 20 degrees, and 2.0 / cos 20° = 2.128 is where the slanted line
        // meets that face.
        wall.transform.position = pivot - bike.forward * 2.2f;
        wall.transform.rotation = bike.rotation;
        var box = wall.AddComponent<BoxCollider>();
        box.size = new Vector3(6f, 6f, 0.4f);
        box.isTrigger = trigger;

        c.Frames(30);

        Assert.Equal(20f, c.cam.transform.eulerAngles.X, 1);
        Assert.Equal(expected, Vector3.Distance(pivot, c.cam.transform.position), 2);
    }

    [Fact]
    public void Crash_KeepsTheCameraWhereItIs_LookingAtTheRider()
    {
        c.Frames(5);
        var at = c.cam.transform.position;
        c.r.WallAhead(0.5f);
        c.bike.speed = 60f;

        c.Frames();
        Assert.True(c.bike.crash);

        Assert.True(Vector3.Distance(at, c.cam.transform.position) < 1e-4f);
        var toRider = Vector3.Normalize(c.bike.bikeSetting.bikerMan.position - at);
        Assert.True(Vector3.Dot(toRider, c.cam.transform.forward) > 0.999f, $"{toRider} vs {c.cam.transform.forward}");
    }

    [Theory]
    // automatic, gear, neutral, speed -> text, colour (g = green, r = red, w = white)
    [InlineData(true, 3, false, 20f, "3", 'g')]
    [InlineData(true, 0, false, 20f, "R", 'r')]
    [InlineData(true, 3, false, 0.5f, "N", 'w')]
    [InlineData(true, 0, false, 1f, "N", 'w')]
    [InlineData(false, 0, true, 20f, "N", 'w')]
    [InlineData(false, 0, false, 0f, "R", 'r')]
    [InlineData(false, 2, false, 0f, "2", 'g')]
    public void GearLabel_ShowsGearReverseOrNeutral_InItsColour(bool automatic, int gear, bool neutral, float speed, string text, char colour)
    {
        // In the automatic cases N depends on speed and shows at 1 and below; in the manual ones
        // NeutralGear decides, so gear 0 at a standstill still reads R.
        c.bike.bikeSetting.automaticGear = automatic;
        (c.bike.currentGear, c.bike.NeutralGear, c.bike.speed) = (gear, neutral, speed);

        c.cam.ShowBikeUI();

        var label = c.cam.BikeUI.GearText;
        Assert.Equal(text, label.text);
        var expected = colour switch { 'g' => new Color(0f, 1f, 0f), 'r' => new Color(1f, 0f, 0f), _ => new Color(1f, 1f, 1f) };
        Assert.Equal(expected, label.color);
    }

    [Theory]
    // rpm -> needle angle, fill
    [InlineData(0f, -175f, 0f)]
    [InlineData(2500f, -50f, 0.5f)]
    [InlineData(5000f, 75f, 1f)]
    [InlineData(5300f, 90f, 1f)]
    [InlineData(5500f, 90f, 1f)]
    public void Tachometer_TurnsTheNeedleAndFillsTheBar(float rpm, float needle, float fill)
    {
        c.bike.motorRPM = rpm;
        c.cam.ShowBikeUI();

        var rotation = c.cam.BikeUI.tachometerNeedle.rectTransform.localRotation;
        // The angle is rpm / 20 - 175 with a stop at 90, so 5300 just reaches it and 5500, which
        // would give 100, is cut. It is negated for the rotation about Z.
        Assert.True(Quat.Angle(Quat.Euler(0f, 0f, -needle), rotation) < 0.01f);
        Assert.Equal(fill, c.cam.BikeUI.RpmImage.fillAmount, 4);
    }

    [Theory]
    [InlineData(12.9f, 40f, "12")]
    [InlineData(0.4f, 100f, "0")]
    [InlineData(187.2f, 0f, "187")]
    public void SpeedAndBoost_ShowTheWholeSpeedAndTheReserve(float speed, float boost, string text)
    {
        (c.bike.speed, c.bike.powerShift) = (speed, boost);
        c.cam.ShowBikeUI();
        // The fraction is cut, not rounded: 12.9 reads 12.
        Assert.Equal(text, c.cam.BikeUI.speedText.text);
        Assert.Equal(new Vector3(boost / 100f, 1f, 1f), c.cam.BikeUI.barShiftGUI.rectTransform.localScale);
    }

    [Fact]
    public void Reset_ThrowsTheBikeUpAndLevelsIt_ThenLocksForTwoSeconds()
    {
        var body = c.bike.GetComponent<Rigidbody>();
        // Without gravity the vertical speed read later comes from the reset and not from a fall.
        body.useGravity = false;
        c.bike.transform.rotation = Quat.Euler(10f, 0f, 80f);
        c.Frames(2);

        c.Key(KeyCode.G);
        Assert.True(body.velocity.Y > 5f, $"reset did not lift: {body.velocity}");
        Assert.True(Quat.Angle(Quat.Euler(0f, c.cam.transform.eulerAngles.Y, 0f), c.bike.transform.rotation) < 3f);

        // Zeroing the speed makes a second throw visible. At 60 frames a second the next call
        // comes about one second after the first reset, the last one a little over two.
        body.velocity = Vector3.Zero;
        c.Frames(55);
        c.cam.RestBike();
        c.Frames(2);
        Assert.True(body.velocity.Y < 0.5f, "a second reset inside 2 s went through");

        c.Frames(70);
        c.cam.RestBike();
        c.Frames(2);
        Assert.True(body.velocity.Y > 5f, "reset still locked after 2 s");
    }

    [Fact]
    public void EmptyTarget_LeavesTheCameraAlone()
    {
        c.Frames(3);
        c.cam.target = null;
        var at = c.cam.transform.position;
        // Cleared here so the final check sees only what is logged while the target is null.
        Log.Clear();

        c.bike.speed = 200f;
        c.Key(KeyCode.C);
        c.Frames(5);

        Assert.Equal(at, c.cam.transform.position);
        Assert.Equal(0, c.cam.Switch);
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void BikeSwitch_HandsControlAndTheCameraToTheChosenBike()
    {
        // Starts on a viewpoint so the return to the follow camera shows up.
        c.cam.Switch = 2;

        c.bikes.CurrentBikeActive(1);

        Assert.Same(c.second.transform, c.cam.target);
        Assert.Equal(0, c.cam.Switch);
        Assert.Same(c.second.bikeSetting.cameraSwitchView, c.cam.cameraSwitchView);
        Assert.Same(c.second.bikeSetting.bikerMan, c.cam.BikerMan);
        Assert.True(c.second.activeControl);
        Assert.False(c.bike.activeControl);

        c.Key(KeyCode.F1);
        Assert.Same(c.bike.transform, c.cam.target);
        Assert.True(c.bike.activeControl);
        Assert.False(c.second.activeControl);
    }
}
