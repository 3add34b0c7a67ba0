using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The horn, the sirens and the rider's fall, made in code once and shared (clips are assets).</summary>
public static class RidingSoundBank
{
    private static readonly Lazy<AudioClip> horn = new(() => ClipSynth.Horn("buzina", 392f, 494f, 1.5f, 0.35f));
    private static readonly Lazy<AudioClip> wail = new(() => ClipSynth.Siren("sirene-lamento", 620f, 1250f, 1.6f, 2, 0.4f));
    private static readonly Lazy<AudioClip> yelp = new(() => ClipSynth.Siren("sirene-rapida", 700f, 1400f, 0.35f, 6, 0.4f));
    private static readonly Lazy<AudioClip> fall = new(() => ClipSynth.NoiseBurst("queda", 0.7f, 0.35f, 0.9f, 31));

    public static AudioClip Horn => horn.Value;
    public static AudioClip Fall => fall.Value;

    /// <summary>The siren clips a police light set picks from.</summary>
    public static AudioClip[] Sirens => new[] { wail.Value, yelp.Value };
}
