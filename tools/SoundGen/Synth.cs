namespace Pelloway.SoundGen;

/// <summary>
/// Mono sample buffers at one rate and the few shapes the game's sounds are made of: tones that glide, noise,
/// envelopes and mixing. The noise is our own generator with a fixed seed, so every run writes the same bytes.
/// </summary>
public static class Synth
{
    public const int SampleRate = 22050;

    /// <summary>A tone whose frequency follows <paramref name="hzAt"/> over its length (0..1); the shape maps phase (0..1) to -1..1.</summary>
    public static float[] Sweep(double seconds, Func<double, double> hzAt, Func<double, double> shape)
    {
        var samples = new float[Count(seconds)];
        var phase = 0d;
        for (var i = 0; i < samples.Length; i++)
        {
            phase += hzAt((double)i / samples.Length) / SampleRate;
            samples[i] = (float)shape(phase - Math.Floor(phase));
        }
        return samples;
    }

    /// <summary>A tone gliding in a straight line from one frequency to another.</summary>
    public static float[] Glide(double seconds, double fromHz, double toHz, Func<double, double> shape) =>
        Sweep(seconds, t => fromHz + (toHz - fromHz) * t, shape);

    public static float[] Tone(double seconds, double hz, Func<double, double> shape) => Glide(seconds, hz, hz, shape);

    public static double Sine(double phase) => Math.Sin(2 * Math.PI * phase);

    public static double Triangle(double phase) => 1 - 4 * Math.Abs(phase - 0.5);

    public static double Saw(double phase) => 2 * phase - 1;

    /// <summary>White noise smoothed by a one-pole low-pass; <paramref name="smoothing"/> 0 keeps it white, near 1 makes a rumble.</summary>
    public static float[] Noise(double seconds, double smoothing, uint seed)
    {
        var samples = new float[Count(seconds)];
        var state = seed;
        var last = 0d;
        for (var i = 0; i < samples.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = state / (double)uint.MaxValue * 2 - 1;
            last = smoothing * last + (1 - smoothing) * white;
            samples[i] = (float)last;
        }
        return samples;
    }

    /// <summary>Attack to full level, then an exponential fall to about -60 dB at the end.</summary>
    public static float[] Pluck(float[] samples, double attackSeconds)
    {
        var attack = Math.Max(1, Count(attackSeconds));
        for (var i = 0; i < samples.Length; i++)
        {
            var gain = i < attack ? (double)i / attack : Math.Exp(-6.9 * (i - attack) / Math.Max(1, samples.Length - attack));
            samples[i] *= (float)gain;
        }
        return samples;
    }

    /// <summary>Linear attack, sustain, and release to silence at the last sample.</summary>
    public static float[] Swell(float[] samples, double attackSeconds, double releaseSeconds)
    {
        var attack = Math.Max(1, Count(attackSeconds));
        var release = Math.Max(1, Count(releaseSeconds));
        for (var i = 0; i < samples.Length; i++)
        {
            var fromEnd = samples.Length - 1 - i;
            var gain = Math.Min(1d, Math.Min((double)i / attack, (double)fromEnd / release));
            samples[i] *= (float)gain;
        }
        return samples;
    }

    /// <summary>Multiplies the samples by a gain curve over their length (0..1 → gain).</summary>
    public static float[] Shape(float[] samples, Func<double, double> gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= (float)gain((double)i / samples.Length);
        }
        return samples;
    }

    /// <summary>Adds each part, scaled, at its start time; the result is as long as the latest part ends.</summary>
    public static float[] Mix(params (double at, double gain, float[] samples)[] parts)
    {
        var length = parts.Max(p => Count(p.at) + p.samples.Length);
        var mixed = new float[length];
        foreach (var (at, gain, samples) in parts)
        {
            var offset = Count(at);
            for (var i = 0; i < samples.Length; i++)
            {
                mixed[offset + i] += (float)(samples[i] * gain);
            }
        }
        return mixed;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalise(float[] samples, float peak)
    {
        var loudest = samples.Max(Math.Abs);
        var scale = loudest > 0 ? peak / loudest : 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
        return samples;
    }

    private static int Count(double seconds) => (int)Math.Round(seconds * SampleRate);
}
