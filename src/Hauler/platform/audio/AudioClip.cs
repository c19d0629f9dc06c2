namespace Hauler.Platform;

/// <summary>A mono sound held in memory as samples from −1 to 1.</summary>
public sealed class AudioClip
{
    readonly float[] samples;

    AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount => samples.Length;
    public float Length => (float)samples.Length / SampleRate;

    internal ReadOnlySpan<float> Samples => samples;

    /// <summary>A clip from a copy of the samples. A loop is seamless when the last sample leads back into the first.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int sampleRate = 44100)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (samples.Length == 0)
            throw new ArgumentException($"Clip '{name}' has no samples.", nameof(samples));
        return new AudioClip(name, samples.ToArray(), sampleRate);
    }

    /// <summary>A clip of the given length whose sample at time t (seconds) is wave(t).</summary>
    public static AudioClip Synthesize(string name, float seconds, Func<float, float> wave, int sampleRate = 44100)
    {
        int n = Math.Max(1, (int)MathF.Round(seconds * sampleRate));
        var data = new float[n];
        for (int i = 0; i < n; i++)
            data[i] = Math.Clamp(wave((float)i / sampleRate), -1f, 1f);
        return new AudioClip(name, data, sampleRate);
    }

    public override string ToString() => Name;
}
