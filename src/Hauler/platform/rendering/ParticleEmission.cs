namespace Hauler.Platform;

/// <summary>The emission switch of a <see cref="ParticleEmitter"/>: particles already out live on when it is off.</summary>
public sealed class ParticleEmission
{
    public bool Enabled { get; set; } = true;

    /// <summary>Particles a second while enabled.</summary>
    public float RateOverTime { get; set; } = 20f;
}
