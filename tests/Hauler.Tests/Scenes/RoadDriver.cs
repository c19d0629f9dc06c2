using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;

namespace Hauler.Tests.Scenes;

/// <summary>
/// Drives the real truck along a path of ground points with the arrow keys, as a player would: it steers for a
/// point a little ahead, speeds up on the straights and slows for bends and for the path's end. Shared by the
/// tests and the bench; it allocates nothing per frame.
/// </summary>
internal sealed class RoadDriver
{
    public const float TopSpeed = 21f;
    public const float BendSpeed = 4f;

    /// <summary>Sideways acceleration the driver allows in a bend, and the slowing it counts on from the brakes, m/s².</summary>
    const float Grip = 3.5f;
    const float Braking = 3f;

    /// <summary>How far ahead the driver looks for bends, metres.</summary>
    const float LookForBends = 90f;

    /// <summary>How far along the path the driver looks for its next point to head for, in path points.</summary>
    const int SearchWindow = 30;

    readonly HeadlessHost host;
    readonly Transform truck;
    readonly Rigidbody body;
    IReadOnlyList<Vector2> path = [];
    int cursor;
    Key steering = Key.None;
    Key pedal = Key.None;

    public RoadDriver(HeadlessHost host, GameObject truck)
    {
        this.host = host;
        this.truck = truck.Transform;
        body = truck.GetComponent<Rigidbody>()!;
    }

    /// <summary>The fastest the driver goes, m/s: <see cref="TopSpeed"/> unless told otherwise (lower to creep round a forecourt).</summary>
    public float SpeedLimit { get; set; } = TopSpeed;

    public Vector2 Ground => new(truck.Position.X, truck.Position.Z);

    /// <summary>Metres left along the path from the point nearest the truck.</summary>
    public float DistanceToEnd { get; private set; }

    /// <summary>Speed along the truck's nose, m/s.</summary>
    public float ForwardSpeed => Vector3.Dot(body.Velocity, truck.Forward);

    public void Follow(IReadOnlyList<Vector2> points)
    {
        path = points;
        cursor = 0;
    }

    /// <summary>Presses and releases keys for this frame, then runs it.</summary>
    public void Step()
    {
        Advance();
        float lookAhead = Math.Clamp(MathF.Abs(ForwardSpeed) * 0.9f, 5f, 16f);
        float wanted = SteerTowards(truck, Target(lookAhead));
        float now = Input.GetAxis("Horizontal");
        Hold(ref steering, wanted > now + 0.06f ? Key.Right : wanted < now - 0.06f ? Key.Left : Key.None);

        float target = MathF.Min(MathF.Min(SpeedForBends(), SpeedLimit), 2f + (DistanceToEnd * 0.35f));
        float speed = ForwardSpeed;
        Hold(ref pedal, speed < target - 0.5f ? Key.Up : speed > target + 1.5f && speed > 1f ? Key.Down : Key.None);
        host.Step();
    }

    /// <summary>Brakes, wheels straight, until the truck stands, then lets go of every key; runs the frame.</summary>
    public void Stop()
    {
        Hold(ref steering, Key.None);
        Hold(ref pedal, ForwardSpeed > 0.3f ? Key.Down : Key.None);
        host.Step();
    }

    /// <summary>Lets go of every key, as a screen that takes the arrows comes up; runs the frame.</summary>
    public void Release()
    {
        Hold(ref steering, Key.None);
        Hold(ref pedal, Key.None);
        host.Step();
    }

    void Hold(ref Key held, Key key)
    {
        if (held == key)
            return;
        if (held != Key.None)
            host.Input.KeyUp(held);
        if (key != Key.None)
            host.Input.KeyDown(key);
        held = key;
    }

    /// <summary>Moves the cursor to the nearest path point a little ahead of it, never back, so a path that doubles back stays in order.</summary>
    void Advance()
    {
        var p = Ground;
        int best = cursor;
        float bestDistance = float.MaxValue;
        int last = Math.Min(path.Count - 1, cursor + SearchWindow);
        for (int i = cursor; i <= last; i++)
        {
            float d = Vector2.DistanceSquared(p, path[i]);
            if (d < bestDistance)
                (bestDistance, best) = (d, i);
        }
        cursor = best;
        float left = Vector2.Distance(p, path[cursor]);
        for (int i = cursor + 1; i < path.Count; i++)
            left += Vector2.Distance(path[i - 1], path[i]);
        DistanceToEnd = left;
    }

    Vector2 Target(float lookAhead)
    {
        var p = Ground;
        int target = cursor;
        while (target < path.Count - 1 && Vector2.Distance(p, path[target]) < lookAhead)
            target++;
        return path[target];
    }

    /// <summary>Steering from -1 (full left) to 1 (full right) that turns the truck's nose towards the point.</summary>
    public static float SteerTowards(Transform truck, Vector2 point)
    {
        var to = point - new Vector2(truck.Position.X, truck.Position.Z);
        var forward = truck.Forward;
        float heading = MathF.Atan2(forward.X, forward.Z);
        float wanted = MathF.Atan2(to.X, to.Y);
        float error = float.RadiansToDegrees(MathF.IEEERemainder(wanted - heading, MathF.Tau));
        return Math.Clamp(error / 25f, -1f, 1f);
    }

    /// <summary>
    /// The speed from which every bend of the next stretch can still be taken: each bend's own speed for the
    /// grip, raised by what the brakes can shed on the way there.
    /// </summary>
    float SpeedForBends()
    {
        float allowed = SpeedLimit;
        float run = 0f;
        for (int i = cursor + 1; i < path.Count - 1 && run < LookForBends; i++)
        {
            run += Vector2.Distance(path[i - 1], path[i]);
            var before = path[i] - path[Math.Max(i - 2, 0)];
            var after = path[Math.Min(i + 2, path.Count - 1)] - path[i];
            float lb = before.Length(), la = after.Length();
            if (lb < 0.01f || la < 0.01f)
                continue;
            float angle = MathF.Acos(Math.Clamp(Vector2.Dot(before, after) / (lb * la), -1f, 1f));
            float curvature = angle / ((lb + la) * 0.5f);
            float bend = curvature > 1e-4f ? MathF.Max(BendSpeed, MathF.Sqrt(Grip / curvature)) : SpeedLimit;
            allowed = MathF.Min(allowed, MathF.Sqrt((bend * bend) + (2f * Braking * run)));
        }
        return allowed;
    }
}
