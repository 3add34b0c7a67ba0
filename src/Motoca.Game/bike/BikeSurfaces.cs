using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The ground surfaces the bike knows: asphalt (tag "street") and dirt, which raises dust.</summary>
public static class BikeSurfaces
{
    /// <summary>Tag of dirt ground.</summary>
    public const string Dirt = "terra";

    public static readonly Color AsphaltSmoke = new(0.82f, 0.82f, 0.85f, 0.7f);
    public static readonly Color DirtDust = new(0.6f, 0.45f, 0.28f, 0.8f);

    /// <summary>A fresh surface table (each bike gets its own copy).</summary>
    public static HitGround[] Default() => new[]
    {
        new HitGround
        {
            tag = Tags.street, grounded = false,
            brakeSound = BikeSoundBank.AsphaltSkid, groundSound = BikeSoundBank.AsphaltRoll, brakeColor = AsphaltSmoke,
        },
        new HitGround
        {
            tag = Dirt, grounded = true,
            brakeSound = BikeSoundBank.DirtSkid, groundSound = BikeSoundBank.DirtRoll, brakeColor = DirtDust,
        },
    };
}
