namespace Motoca.Engine;

/// <summary>
/// What one quality level lets the window spend: the sun's shadows (and whether only hard ones), the shadow
/// map's side in texels, how many lamps light a surface, how far the camera draws, the share of particles
/// emitted and the multisampling (taken when the window opens).
/// </summary>
public sealed record QualityPreset(
    string name,
    bool shadows,
    bool hardShadowsOnly,
    int shadowResolution,
    int pixelLightCount,
    float drawDistance,
    float particleShare,
    int antiAliasing);
