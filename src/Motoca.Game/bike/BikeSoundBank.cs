/*
 * Provides the sound clips that all bikes play, synthesising each one the first time its property
 * is read and returning the same clip from then on. BikeTemplate puts the engine, nitro, gear and
 * crash clips on a bike's sources, while BikeSurfaces puts the rolling and skidding clips into its
 * surface table.
 */
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The bike's sounds, made in code once and shared (clips are assets). Engine tones are low hums whose source
/// pitch follows the engine; tyre sounds are noise loops, duller for rolling, brighter for skidding.
/// </summary>
public static class BikeSoundBank
{
    /// <summary>
    /// Nothing is built at class load; the cost falls on the first read. Lazy also keeps an
    /// exception thrown by its factory, so a clip that failed once fails on later reads too.
    /// </summary>
    private static readonly Lazy<AudioClip> idle = new(() => ClipSynth.EngineHum("motor-lenta", 32f, 1f, 6, 0.6f, 0.5f));
    private static readonly Lazy<AudioClip> low = new(() => ClipSynth.EngineHum("motor-baixa", 45f, 1f, 6, 0.6f, 0.5f));
    private static readonly Lazy<AudioClip> high = new(() => ClipSynth.EngineHum("motor-alta", 60f, 1f, 8, 0.7f, 0.45f));
    private static readonly Lazy<AudioClip> gear = new(() => ClipSynth.NoiseBurst("troca-marcha", 0.12f, 0.25f, 0.7f, 7));
    private static readonly Lazy<AudioClip> nitro = new(() => ClipSynth.NoiseLoop("nitro", 1f, 0.95f, 0.45f, 11));
    private static readonly Lazy<AudioClip> crash = new(() => ClipSynth.NoiseBurst("batida", 0.7f, 0.4f, 0.9f, 13));
    private static readonly Lazy<AudioClip> asphaltRoll = new(() => ClipSynth.NoiseLoop("asfalto-rodando", 1.5f, 0.08f, 0.3f, 17));
    private static readonly Lazy<AudioClip> asphaltSkid = new(() => ClipSynth.NoiseLoop("asfalto-derrapando", 1f, 0.85f, 0.5f, 19));
    private static readonly Lazy<AudioClip> dirtRoll = new(() => ClipSynth.NoiseLoop("terra-rodando", 1.5f, 0.2f, 0.35f, 23));
    private static readonly Lazy<AudioClip> dirtSkid = new(() => ClipSynth.NoiseLoop("terra-derrapando", 1f, 0.45f, 0.5f, 29));

    /// <summary>
    /// The clip is shared between bikes, so volume and pitch belong on the AudioSource; changing
    /// the clip itself would be heard on every bike.
    /// </summary>
    public static AudioClip Idle => idle.Value;
    public static AudioClip Low => low.Value;
    public static AudioClip High => high.Value;
    public static AudioClip GearSwitch => gear.Value;
    public static AudioClip Nitro => nitro.Value;
    public static AudioClip Crash => crash.Value;
    public static AudioClip AsphaltRoll => asphaltRoll.Value;
    public static AudioClip AsphaltSkid => asphaltSkid.Value;
    public static AudioClip DirtRoll => dirtRoll.Value;
    public static AudioClip DirtSkid => dirtSkid.Value;
}
