namespace Motoca.Engine;

/// <summary>
/// A sound as samples in −1..1, channels interleaved. Clips are assets: sources that play the same clip share it.
/// The game makes its clips in code (<see cref="ClipSynth"/>); the window plays them.
/// </summary>
public sealed class AudioClip : IAsset
{
    /// <summary>Longest clip accepted, in samples per channel (ten minutes at 48 kHz).</summary>
    public const int MaxSamples = 48000 * 600;

    private readonly float[] data;

    private AudioClip(string name, int samples, int channels, int frequency)
    {
        this.name = name ?? "";
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
        data = new float[samples * channels];
    }

    public string name { get; set; }

    /// <summary>Samples per channel.</summary>
    public int samples { get; }

    public int channels { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    /// <summary>Seconds.</summary>
    public float length => (float)samples / frequency;

    /// <summary>Goes up whenever the samples change; the window reloads the sound then.</summary>
    public int revision { get; private set; }

    /// <summary>The samples, interleaved, without copying.</summary>
    public ReadOnlySpan<float> Data => data;

    /// <summary>A silent clip of the given size.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        if (lengthSamples < 1 || lengthSamples > MaxSamples)
            throw new ArgumentOutOfRangeException(nameof(lengthSamples), lengthSamples, $"a clip holds 1..{MaxSamples} samples per channel");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip has 1 or 2 channels");
        if (frequency is < 1000 or > 192000)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "a clip plays at 1000..192000 samples per second");
        return new AudioClip(name, lengthSamples, channels, frequency);
    }

    /// <summary>Copies samples out from a sample offset (per channel); false when the range is outside the clip.</summary>
    public bool GetData(float[] destination, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var start = (long)offsetSamples * channels;
        if (offsetSamples < 0 || start + destination.Length > data.Length) return false;
        Array.Copy(data, start, destination, 0, destination.Length);
        return true;
    }

    /// <summary>Writes samples from a sample offset (per channel), each clamped to −1..1; false when they do not fit.</summary>
    public bool SetData(float[] source, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(source);
        var start = (long)offsetSamples * channels;
        if (offsetSamples < 0 || start + source.Length > data.Length) return false;
        for (var i = 0; i < source.Length; i++) data[start + i] = Math.Clamp(source[i], -1f, 1f);
        revision++;
        return true;
    }

    public override string ToString() => $"{name} ({length:0.###} s, {channels} ch, {frequency} Hz)";
}
