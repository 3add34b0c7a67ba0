using System.Globalization;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The frame-rate counter in the top-left corner: the mean of the instantaneous rates over each half second. It
/// asks for 300 frames per second when it is made.
/// </summary>
public class Fps : Behaviour
{
    public const float updateInterval = 0.5f;
    public const int TargetFrameRate = 300;

    public float accum;
    public int frames;
    public float timeLeft = updateInterval;
    public float fps;

    /// <summary>Whether the counter is drawn; the settings panel switches it for the rest of the run.</summary>
    public static bool visible = true;

    /// <summary>What the counter shows.</summary>
    public string label => "FPS: " + fps.ToString("f1", CultureInfo.InvariantCulture);

    protected override void Awake() => Application.targetFrameRate = TargetFrameRate;

    protected override void Update()
    {
        var d = Time.deltaTime;
        if (d <= 0f) return; // a paused frame has no rate to add
        timeLeft -= d;
        accum += Time.timeScale / d;
        frames++;
        if (timeLeft > 0f) return;
        fps = accum / frames;
        timeLeft = updateInterval;
        accum = 0f;
        frames = 0;
    }

    protected override void OnGUI()
    {
        if (!visible) return;
        GUILayout.BeginArea(new Rect(2f, 2f, 900f, 900f));
        GUILayout.Label(label);
        GUILayout.EndArea();
    }
}
