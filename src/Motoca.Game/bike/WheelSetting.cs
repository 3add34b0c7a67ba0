namespace Motoca.Game;

/// <summary>Size, mass and suspension travel shared by both wheels.</summary>
public class WheelSetting
{
    public float Radius = 0.3f;
    /// <summary>Mass of each wheel collider.</summary>
    public float Weight = 1000f;
    /// <summary>Suspension travel.</summary>
    public float Distance = 0.2f;
}
