/*
 * Forwards each static property to the SceneLook of the current runtime, so what is set here lasts
 * until that runtime unloads its scene.
 */
namespace Motoca.Engine;

/// <summary>The running scene's sky, ambient light and fog, as game code reads and sets them.</summary>
public static class RenderSettings
{
    /// <summary>
    /// Takes reads and writes while no runtime is current; its values are not carried into a
    /// runtime's look.
    /// </summary>
    private static readonly SceneLook Idle = new();

    /// <summary>
    /// Resolved on every access, which adds a RenderWorld to a runtime that has none yet.
    /// </summary>
    private static SceneLook Look => GameRuntime.Current is { } rt ? RenderWorld.Of(rt).look : Idle;

    public static Material? skybox { get => Look.skybox; set => Look.skybox = value; }
    public static AmbientMode ambientMode { get => Look.ambientMode; set => Look.ambientMode = value; }

    /// <summary>The flat ambient colour; setting it switches <see cref="ambientMode"/> to Flat.</summary>
    public static Color ambientLight { get => Look.ambientLight; set => Look.ambientLight = value; }
    /// <summary>
    /// A negative value is stored as given but counts as 0 in SceneLook.AmbientColors.
    /// </summary>
    public static float ambientIntensity { get => Look.ambientIntensity; set => Look.ambientIntensity = value; }
    /// <summary>
    /// RenderWorld.Sun passes over this light while it is disabled or not directional.
    /// </summary>
    public static Light? sun { get => Look.sun; set => Look.sun = value; }
    public static bool fog { get => Look.fog; set => Look.fog = value; }
    public static Color fogColor { get => Look.fogColor; set => Look.fogColor = value; }
    public static FogMode fogMode { get => Look.fogMode; set => Look.fogMode = value; }
    public static float fogDensity { get => Look.fogDensity; set => Look.fogDensity = value; }
    public static float fogStartDistance { get => Look.fogStartDistance; set => Look.fogStartDistance = value; }
    public static float fogEndDistance { get => Look.fogEndDistance; set => Look.fogEndDistance = value; }
}
