using Motoca.Engine;

namespace Motoca.Game;

/// <summary>One ground surface, matched by the tag of the collider under a wheel.</summary>
public class HitGround
{
    public string tag = "street";
    /// <summary>This surface raises rolling dust.</summary>
    public bool grounded;
    /// <summary>Played while skidding.</summary>
    public AudioClip brakeSound;
    /// <summary>Played while rolling.</summary>
    public AudioClip groundSound;
    /// <summary>Colour of the wheel particles on this surface.</summary>
    public Color brakeColor;
}
