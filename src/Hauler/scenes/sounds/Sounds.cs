namespace Hauler.Scenes.Sounds;

/// <summary>
/// The game's sounds, synthesized as samples from −1 to 1. Every tone of the engine loop is a whole number of
/// hertz and the loop lasts a whole second, so it ends exactly where it began and loops without a click.
/// </summary>
public static class Sounds
{
    public const int SampleRate = 22050;

    /// <summary>A diesel's beat: a 50 Hz firing tone with its harmonics, throbbing at 25 Hz, over a soft rumble.</summary>
    public static float[] EngineLoop()
    {
        var samples = new float[SampleRate];
        var rumble = LoopedNoise(SampleRate, 0.08f, 7);
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / SampleRate;
            double tone = 0.0;
            for (int h = 1; h <= 8; h++)
                tone += Math.Sin(2 * Math.PI * 50 * h * t + h) / (h * 0.9);
            double throb = 0.75 + (0.25 * Math.Sin(2 * Math.PI * 25 * t));
            samples[i] = (float)((0.32 * tone * throb) + (0.5 * rumble[i]));
        }
        return Normalize(samples, 0.7f);
    }

    /// <summary>The clunk of the gearbox: a short thump with a metallic tick.</summary>
    public static float[] GearChange()
    {
        int n = (int)(0.09f * SampleRate);
        var noise = Noise(n, 0.5f, 3);
        var samples = new float[n];
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SampleRate;
            double thump = Math.Sin(2 * Math.PI * 140 * t) * Math.Exp(-t * 60);
            double tick = Math.Sin(2 * Math.PI * 2300 * t) * Math.Exp(-t * 160);
            samples[i] = (float)((0.6 * thump) + (0.25 * tick) + (noise[i] * Math.Exp(-t * 90)));
        }
        return Normalize(samples, 0.6f);
    }

    /// <summary>A two-tone truck horn, half a second of steady sound (whole cycles, so a replay joins on).</summary>
    public static float[] Horn()
    {
        int n = SampleRate / 2;
        var samples = new float[n];
        for (int i = 0; i < n; i++)
            samples[i] = (float)HornTone((double)i / SampleRate);
        return Normalize(samples, 0.75f);
    }

    /// <summary>The horn letting go: the same tones dying away.</summary>
    public static float[] HornRelease()
    {
        int n = (int)(0.3f * SampleRate);
        var samples = new float[n];
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SampleRate;
            samples[i] = (float)(HornTone(t) * Math.Exp(-t * 14));
        }
        return Normalize(samples, 0.75f);
    }

    /// <summary>A bump: a dull low thud.</summary>
    public static float[] SoftCrash()
    {
        int n = (int)(0.35f * SampleRate);
        var noise = Noise(n, 0.12f, 11);
        var samples = new float[n];
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SampleRate;
            double thud = Math.Sin(2 * Math.PI * (90 - (60 * t)) * t) * Math.Exp(-t * 14);
            samples[i] = (float)((0.7 * thud) + (0.8 * noise[i] * Math.Exp(-t * 20)));
        }
        return Normalize(samples, 0.7f);
    }

    /// <summary>A smash: a heavy thump, crunching noise and ringing sheet metal.</summary>
    public static float[] HardCrash()
    {
        int n = (int)(0.9f * SampleRate);
        var noise = Noise(n, 0.45f, 13);
        var samples = new float[n];
        double[] ring = [523, 811, 1247, 1733];
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SampleRate;
            double thump = Math.Sin(2 * Math.PI * (70 - (30 * t)) * t) * Math.Exp(-t * 9);
            double metal = 0;
            foreach (double f in ring)
                metal += Math.Sin(2 * Math.PI * f * t) * Math.Exp(-t * (4 + (f / 400)));
            samples[i] = (float)((0.8 * thump) + (0.9 * noise[i] * Math.Exp(-t * 6)) + (0.12 * metal));
        }
        return Normalize(samples, 0.9f);
    }

    static double HornTone(double t)
    {
        double v = 0;
        foreach (int f in new[] { 310, 392 })
        {
            for (int h = 1; h <= 4; h++)
                v += Math.Sin(2 * Math.PI * f * h * t) / h;
        }
        return Math.Tanh(v * 0.8);
    }

    /// <summary>Low-passed noise; smoothing (0 to 1) is the filter's step.</summary>
    static float[] Noise(int n, float smoothing, int seed)
    {
        var random = new Random(seed);
        var samples = new float[n];
        float y = 0f;
        for (int i = 0; i < n; i++)
        {
            y += ((float)(random.NextDouble() * 2 - 1) - y) * smoothing;
            samples[i] = y;
        }
        return samples;
    }

    /// <summary>Low-passed noise that joins up at its ends: the filter runs round the buffer twice.</summary>
    static float[] LoopedNoise(int n, float smoothing, int seed)
    {
        var random = new Random(seed);
        var raw = new float[n];
        for (int i = 0; i < n; i++)
            raw[i] = (float)(random.NextDouble() * 2 - 1);
        var samples = new float[n];
        float y = 0f;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                y += (raw[i] - y) * smoothing;
                samples[i] = y;
            }
        }
        return samples;
    }

    static float[] Normalize(float[] samples, float peak)
    {
        float max = 0f;
        foreach (float s in samples)
            max = MathF.Max(max, MathF.Abs(s));
        if (max > 0f)
        {
            for (int i = 0; i < samples.Length; i++)
                samples[i] *= peak / max;
        }
        return samples;
    }
}
