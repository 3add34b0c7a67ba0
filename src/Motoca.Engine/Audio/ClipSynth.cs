namespace Motoca.Engine;

/// <summary>
/// Makes the game's sounds in code, mono at <see cref="SampleRate"/>. Clips meant to loop (engine hum, siren,
/// rolling noise) are cut to a whole number of cycles so the loop has no click.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 22050;

    /// <summary>A plain tone with short fades at both ends.</summary>
    public static AudioClip Tone(string name, float hertz, float seconds, float volume = 0.5f, Waveform wave = Waveform.Sine)
    {
        var n = SampleCount(seconds);
        var s = new float[n];
        for (var i = 0; i < n; i++) s[i] = Wave(wave, hertz * i / SampleRate) * volume * Fade(i, n, 0.01f);
        return Make(name, s);
    }

    /// <summary>
    /// An engine's hum: a base frequency with its harmonics (each weaker by <paramref name="harmonicFalloff"/>)
    /// and a slight pulse of the firing strokes. Loops seamlessly; raise the source's pitch to rev it.
    /// </summary>
    public static AudioClip EngineHum(string name, float baseHertz, float seconds = 1f, int harmonics = 5,
        float harmonicFalloff = 0.55f, float volume = 0.5f)
    {
        var cycles = MathF.Max(1f, MathF.Round(baseHertz * seconds));
        var n = Math.Max(1, (int)MathF.Round(cycles * SampleRate / baseHertz));
        var hz = cycles * SampleRate / n; // exact cycles in the clip
        var s = new float[n];
        var norm = 0f;
        for (var h = 1; h <= harmonics; h++) norm += MathF.Pow(harmonicFalloff, h - 1);
        for (var i = 0; i < n; i++)
        {
            var phase = hz * i / SampleRate;
            var sum = 0f;
            for (var h = 1; h <= harmonics; h++) sum += MathF.Pow(harmonicFalloff, h - 1) * MathF.Sin(2f * MathF.PI * h * phase);
            var pulse = 0.8f + 0.2f * MathF.Sin(2f * MathF.PI * phase * 0.5f);
            s[i] = sum / norm * pulse * volume;
        }
        return Make(name, s);
    }

    /// <summary>A burst of noise that dies away (a crash, a thud); <paramref name="brightness"/> 0 dull .. 1 hissing.</summary>
    public static AudioClip NoiseBurst(string name, float seconds, float brightness = 0.5f, float volume = 0.8f, int seed = 1)
    {
        var n = SampleCount(seconds);
        var s = Noise(n, brightness, seed);
        for (var i = 0; i < n; i++) s[i] *= volume * MathF.Exp(-5f * i / n) * Fade(i, n, 0.002f);
        return Make(name, s);
    }

    /// <summary>Steady noise that loops (tyres rolling or skidding, wind).</summary>
    public static AudioClip NoiseLoop(string name, float seconds, float brightness = 0.5f, float volume = 0.4f, int seed = 2)
    {
        var n = SampleCount(seconds);
        var s = Noise(n, brightness, seed);
        // Cross-fade the ends into each other so the loop point cannot be heard.
        var blend = Math.Min(n / 4, SampleRate / 20);
        for (var i = 0; i < blend; i++)
        {
            var t = (float)i / blend;
            s[i] = s[i] * t + s[n - blend + i] * (1f - t);
        }
        var loop = new float[n - blend];
        for (var i = 0; i < loop.Length; i++) loop[i] = s[i] * volume;
        return Make(name, loop);
    }

    /// <summary>A siren rising and falling between two pitches, one sweep up and down per cycle. Loops seamlessly.</summary>
    public static AudioClip Siren(string name, float lowHertz = 650f, float highHertz = 1300f, float cycleSeconds = 1.2f,
        int cycles = 2, float volume = 0.45f)
    {
        var n = SampleCount(cycleSeconds * Math.Max(1, cycles));
        var s = new float[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var sweep = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * i / (cycleSeconds * SampleRate));
            var hz = lowHertz + (highHertz - lowHertz) * sweep;
            phase += hz / SampleRate;
            s[i] = Wave(Waveform.Triangle, (float)(phase % 1.0)) * volume;
        }
        return Make(name, s);
    }

    /// <summary>A two-note horn.</summary>
    public static AudioClip Horn(string name, float lowHertz = 400f, float highHertz = 500f, float seconds = 0.6f, float volume = 0.4f)
    {
        var n = SampleCount(seconds);
        var s = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / SampleRate;
            var v = Wave(Waveform.Square, lowHertz * t) * 0.5f + Wave(Waveform.Square, highHertz * t) * 0.5f;
            s[i] = v * volume * Fade(i, n, 0.02f);
        }
        return Make(name, s);
    }

    /// <summary>Notes played one after another (a chime or a jingle), each of the same length.</summary>
    public static AudioClip Notes(string name, float[] hertz, float noteSeconds = 0.1f, float volume = 0.4f, Waveform wave = Waveform.Square)
    {
        ArgumentNullException.ThrowIfNull(hertz);
        var per = SampleCount(noteSeconds);
        var s = new float[Math.Max(1, per * hertz.Length)];
        for (var k = 0; k < hertz.Length; k++)
            for (var i = 0; i < per; i++)
                s[k * per + i] = Wave(wave, hertz[k] * i / SampleRate) * volume * Fade(i, per, 0.1f);
        return Make(name, s);
    }

    private static AudioClip Make(string name, float[] samples)
    {
        var clip = AudioClip.Create(name, samples.Length, 1, SampleRate);
        clip.SetData(samples, 0);
        return clip;
    }

    private static int SampleCount(float seconds) => Math.Clamp((int)MathF.Round(seconds * SampleRate), 1, AudioClip.MaxSamples);

    /// <summary>One value of a waveform at a phase in cycles.</summary>
    private static float Wave(Waveform wave, float cycles)
    {
        var f = cycles - MathF.Floor(cycles);
        return wave switch
        {
            Waveform.Square => f < 0.5f ? 1f : -1f,
            Waveform.Saw => 2f * f - 1f,
            Waveform.Triangle => 1f - 4f * MathF.Abs(f - 0.5f),
            _ => MathF.Sin(2f * MathF.PI * f),
        };
    }

    /// <summary>Gain that ramps in and out over a share of the length, so a clip starts and ends without a click.</summary>
    private static float Fade(int i, int n, float share)
    {
        var ramp = Math.Max(1f, n * share);
        return MathF.Min(1f, MathF.Min(i / ramp, (n - 1 - i) / ramp));
    }

    /// <summary>White noise through a one-pole low-pass; brightness sets the cut-off.</summary>
    private static float[] Noise(int n, float brightness, int seed)
    {
        var random = new Random(seed);
        var k = Math.Clamp(brightness, 0.02f, 1f);
        var s = new float[n];
        var y = 0f;
        for (var i = 0; i < n; i++)
        {
            y += k * ((float)(random.NextDouble() * 2.0 - 1.0) - y);
            s[i] = y;
        }
        var peak = 1e-6f;
        foreach (var v in s) peak = MathF.Max(peak, MathF.Abs(v));
        for (var i = 0; i < n; i++) s[i] /= peak;
        return s;
    }
}
