using System.Buffers.Binary;
using System.Numerics;

namespace Hauler.World;

/// <summary>
/// A run as the truck's pose a few times a second from the moment its cargo went on: the mission clock, where the
/// truck was and how it stood, and how far it still had to go along the roads (not a number where that was not
/// known). Held in buffers sized once; its file form is a small header and the samples as little-endian floats.
/// </summary>
public sealed class GhostRun
{
    const uint Magic = 0x54534847; // "GHST"
    const int Version = 1;
    const int HeaderBytes = 12;
    const int FloatsPerSample = 9;
    const int SampleBytes = FloatsPerSample * 4;

    readonly float[] times;
    readonly Vector3[] positions;
    readonly Quaternion[] rotations;
    readonly float[] remaining;
    int playCursor;
    int aheadCursor;

    public GhostRun(int capacity)
    {
        times = new float[capacity];
        positions = new Vector3[capacity];
        rotations = new Quaternion[capacity];
        remaining = new float[capacity];
    }

    public int Count { get; private set; }

    public int Capacity => times.Length;

    /// <summary>More samples came than it holds: the run was too long to keep.</summary>
    public bool Overflowed { get; private set; }

    /// <summary>The clock at the last sample: how long the run took.</summary>
    public float Duration => Count > 0 ? times[Count - 1] : 0f;

    public void Clear()
    {
        Count = 0;
        Overflowed = false;
        playCursor = 0;
        aheadCursor = 0;
    }

    /// <summary>Plays from the start again.</summary>
    public void Rewind()
    {
        playCursor = 0;
        aheadCursor = 0;
    }

    public void Add(float time, Vector3 position, Quaternion rotation, float metresLeft)
    {
        if (Count == times.Length)
        {
            Overflowed = true;
            return;
        }
        times[Count] = time;
        positions[Count] = position;
        rotations[Count] = rotation;
        remaining[Count] = metresLeft;
        Count++;
    }

    public void CopyFrom(GhostRun other)
    {
        Clear();
        int n = Math.Min(other.Count, Capacity);
        Array.Copy(other.times, times, n);
        Array.Copy(other.positions, positions, n);
        Array.Copy(other.rotations, rotations, n);
        Array.Copy(other.remaining, remaining, n);
        Count = n;
    }

    /// <summary>Where the run's truck was at the clock's time, between the samples around it; the clock only goes on
    /// within a run, so the search starts where the last one ended.</summary>
    public void PoseAt(float time, out Vector3 position, out Quaternion rotation)
    {
        if (playCursor > 0 && times[playCursor] > time)
            playCursor = 0;
        while (playCursor < Count - 1 && times[playCursor + 1] <= time)
            playCursor++;
        int next = Math.Min(playCursor + 1, Count - 1);
        float span = times[next] - times[playCursor];
        float k = span > 0f ? Math.Clamp((time - times[playCursor]) / span, 0f, 1f) : 0f;
        position = Vector3.Lerp(positions[playCursor], positions[next], k);
        rotation = Quaternion.Slerp(rotations[playCursor], rotations[next], k);
    }

    /// <summary>The clock when the run was first as close as this to the place along the roads, or NaN when it never was.</summary>
    public float TimeAt(float metresLeft)
    {
        if (Count == 0 || float.IsNaN(metresLeft))
            return float.NaN;
        while (aheadCursor > 0 && remaining[aheadCursor - 1] <= metresLeft)
            aheadCursor--;
        while (aheadCursor < Count - 1 && !(remaining[aheadCursor] <= metresLeft))
            aheadCursor++;
        if (!(remaining[aheadCursor] <= metresLeft))
            return float.NaN;
        int before = aheadCursor - 1;
        if (before < 0 || float.IsNaN(remaining[before]) || remaining[before] <= remaining[aheadCursor])
            return times[aheadCursor];
        float k = (remaining[before] - metresLeft) / (remaining[before] - remaining[aheadCursor]);
        return times[before] + (k * (times[aheadCursor] - times[before]));
    }

    public byte[] Encode()
    {
        var bytes = new byte[HeaderBytes + (Count * SampleBytes)];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), Version);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), Count);
        var span = bytes.AsSpan(HeaderBytes);
        for (int i = 0; i < Count; i++)
        {
            var p = positions[i];
            var q = rotations[i];
            ReadOnlySpan<float> sample = [times[i], p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W, remaining[i]];
            for (int f = 0; f < FloatsPerSample; f++)
                BinaryPrimitives.WriteSingleLittleEndian(span[(((i * FloatsPerSample) + f) * 4)..], sample[f]);
        }
        return bytes;
    }

    /// <summary>Reads a file's bytes; returns why they are not a run, or null. A run that is not read leaves this one empty.</summary>
    public string? Decode(ReadOnlySpan<byte> bytes)
    {
        Clear();
        if (bytes.Length < HeaderBytes || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic)
            return "not a ghost file";
        if (BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]) != Version)
            return "a version this game does not read";
        int count = BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]);
        if (count < 2 || count > Capacity || bytes.Length != HeaderBytes + ((long)count * SampleBytes))
            return "cut short or too long";
        Span<float> f = stackalloc float[FloatsPerSample];
        float last = float.NegativeInfinity;
        for (int i = 0; i < count; i++)
        {
            for (int k = 0; k < FloatsPerSample; k++)
                f[k] = BinaryPrimitives.ReadSingleLittleEndian(bytes[(HeaderBytes + (((i * FloatsPerSample) + k) * 4))..]);
            for (int k = 0; k < FloatsPerSample - 1; k++)
            {
                if (!float.IsFinite(f[k]))
                {
                    Clear();
                    return $"sample {i} is not a number";
                }
            }
            var q = new Quaternion(f[4], f[5], f[6], f[7]);
            if (f[0] < last || f[0] > 3600f || MathF.Abs(q.Length() - 1f) > 0.01f || float.IsInfinity(f[8]))
            {
                Clear();
                return $"sample {i} is out of order or out of range";
            }
            last = f[0];
            Add(f[0], new Vector3(f[1], f[2], f[3]), q, f[8]);
        }
        return null;
    }
}
