namespace Motoca.Engine;

/// <summary>What a camera paints behind the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The scene's sky (<see cref="RenderSettings.skybox"/>).</summary>
    Skybox,

    /// <summary>The camera's <see cref="Camera.backgroundColor"/>.</summary>
    SolidColor,
}
