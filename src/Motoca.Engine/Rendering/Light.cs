namespace Motoca.Engine;

/// <summary>
/// A light on the object. A directional light shines along the object's forward axis; point and spot lights
/// shine from its position up to <see cref="range"/>, and the window also draws them as glows when the scene is dark.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Point;

    public Color color = Color.white;

    /// <summary>Brightness multiplier of <see cref="color"/>.</summary>
    public float intensity = 1f;

    /// <summary>Reach of a point or spot light, in world units.</summary>
    public float range = 10f;

    /// <summary>Full opening angle of a spot light's cone, degrees.</summary>
    public float spotAngle = 30f;

    public LightShadows shadows = LightShadows.None;

    /// <summary>How dark shadows are, 0..1.</summary>
    public float shadowStrength = 1f;

    /// <summary>Every enabled light of the running scene.</summary>
    public static Light[] GetLights() =>
        GameRuntime.Current is { } rt ? RenderWorld.Of(rt).Lights.ToArray() : Array.Empty<Light>();

    protected internal override void OnEnable() => RenderWorld.For(gameObject).AddLight(this);

    protected internal override void OnDisable() => RenderWorld.For(gameObject).RemoveLight(this);
}
