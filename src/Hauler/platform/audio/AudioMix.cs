namespace Hauler.Platform;

/// <summary>One run's volumes, 0 (silent) to 1 (as the sources ask): a master volume and one per group.</summary>
public sealed class AudioMix
{
    readonly float[] groups = [1f, 1f];
    float master = 1f;

    public float Master
    {
        get => master;
        set => master = Level(value);
    }

    public float this[AudioGroup group]
    {
        get => groups[(int)group];
        set => groups[(int)group] = Level(value);
    }

    /// <summary>What a source of the group is multiplied by.</summary>
    public float Gain(AudioGroup group) => master * groups[(int)group];

    static float Level(float value) => float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
}
