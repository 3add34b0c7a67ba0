namespace Motoca.Engine;

public enum LightType
{
    /// <summary>Light from far away along the object's forward axis (the sun or the moon).</summary>
    Directional,

    /// <summary>Light from a point in all directions, fading out at its range.</summary>
    Point,

    /// <summary>Light from a point in a cone along the object's forward axis.</summary>
    Spot,
}
