namespace Motoca.Engine;

public enum AmbientMode
{
    /// <summary>The ambient light comes from the sky's colours, so a night sky darkens the whole scene.</summary>
    Skybox,

    /// <summary>One ambient colour everywhere: <see cref="RenderSettings.ambientLight"/>.</summary>
    Flat,
}
