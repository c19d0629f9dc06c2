using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// Soft camera-facing puffs that leave along the object's forward axis, rise, grow and fade (exhaust smoke).
/// Simulated in world space by the drawing backend; a headless run leaves it idle.
/// </summary>
public sealed class ParticleEmitter : Component
{
    int index = -1;
    int count;
    float debt;
    uint seed = 12345;
    Vector3[] positions = [];
    Vector3[] velocities = [];
    float[] ages = [];

    public ParticleEmission Emission { get; } = new();
    public bool Enabled { get; set; } = true;
    public float Lifetime { get; set; } = 1.6f;
    public float StartSpeed { get; set; } = 1.2f;
    public float RiseSpeed { get; set; } = 0.9f;

    /// <summary>Random sideways part of the start velocity, in metres a second.</summary>
    public float Spread { get; set; } = 0.25f;
    public float StartSize { get; set; } = 0.25f;
    public float EndSize { get; set; } = 1.1f;
    public Color StartColor { get; set; } = new(0.55f, 0.55f, 0.55f, 0.55f);
    public int MaxParticles { get; set; } = 128;

    public int ParticleCount => count;

    /// <summary>Ages, moves and spawns particles for a frame of dt seconds.</summary>
    internal void Simulate(float dt)
    {
        if (positions.Length != MaxParticles)
            Resize();
        for (int i = count - 1; i >= 0; i--)
        {
            ages[i] += dt;
            if (ages[i] >= Lifetime)
            {
                count--;
                positions[i] = positions[count];
                velocities[i] = velocities[count];
                ages[i] = ages[count];
                continue;
            }
            var v = velocities[i];
            v += new Vector3(0, RiseSpeed, 0) * dt;
            v *= MathF.Max(0f, 1f - 1.5f * dt);
            velocities[i] = v;
            positions[i] += v * dt;
        }
        if (!Emission.Enabled || !Enabled)
        {
            debt = 0;
            return;
        }
        debt += Emission.RateOverTime * dt;
        var origin = Transform.Position;
        var forward = Transform.Forward;
        while (debt >= 1f && count < positions.Length)
        {
            debt -= 1f;
            positions[count] = origin;
            velocities[count] = forward * StartSpeed + new Vector3(Random(), Random(), Random()) * Spread;
            ages[count] = 0;
            count++;
        }
        debt = MathF.Min(debt, 1f);
    }

    /// <summary>A particle's position, size and colour for drawing.</summary>
    internal void Get(int i, out Vector3 position, out float size, out Color color)
    {
        float t = ages[i] / Lifetime;
        position = positions[i];
        size = StartSize + (EndSize - StartSize) * t;
        color = StartColor;
        color.a *= (1f - t) * MathF.Min(1f, t * 8f);
    }

    void Resize()
    {
        int n = Math.Max(0, MaxParticles);
        Array.Resize(ref positions, n);
        Array.Resize(ref velocities, n);
        Array.Resize(ref ages, n);
        count = Math.Min(count, n);
    }

    /// <summary>−1..1 from a generator of its own: the same smoke every run.</summary>
    float Random()
    {
        seed = seed * 1664525u + 1013904223u;
        return (seed >> 8) / 8388608f - 1f;
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        var list = RenderWorld.Of(this).emitters;
        if (active)
            RenderWorld.Add(list, this, ref index);
        else
        {
            RenderWorld.Remove(list, ref index, static (e, i) => e.index = i);
            count = 0;
        }
    }
}
