using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Shared;
using Hauler.Tests.Scenes;

namespace Hauler.Bench;

/// <summary>
/// How closely the chase camera keeps the truck's heading, on the real scene: the truck held at 15 mph along the
/// main street with the arrow keys, then turned right with the key held until it has turned 90° into the south
/// road. The figures: the camera's heading behind the truck's as the turn ends, the most it fell behind during it,
/// and how long after the turn until it is within 2°.
/// </summary>
public sealed class ChaseCameraFigures : IFigureGroup
{
    const float Dt = 1f / 60f;
    const float TownSpeed = 15f / 2.2369363f;

    readonly Lazy<(double End, double Most, double Settle)> result = new(Measure);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("chase-lag-after-90-turn-15mph", "deg", () => result.Value.End);
        yield return new Figure("chase-lag-most-in-turn", "deg", () => result.Value.Most);
        yield return new Figure("chase-settle-after-turn", "s", () => result.Value.Settle);
    }

    static (double, double, double) Measure()
    {
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), Dt, new HostOptions { NoAds = true });
        host.Load(SceneIds.Driving);
        if (!TruckOnMap.Settle(host))
            throw new InvalidOperationException("the driving scene did not settle");
        var truck = GameObject.FindWithTag(Tags.Player)!;
        var body = truck.GetComponent<Rigidbody>()!;
        TruckOnMap.Place(host, truck, new Vector2(-90f, -2.5f), 90f);
        var chase = CameraSwitch.Instance!.cameras[0].Transform;
        bool pedal = false;

        void Frame(bool right)
        {
            bool want = Vector3.Dot(body.Velocity, truck.Transform.Forward) < TownSpeed;
            if (want != pedal)
            {
                if (want)
                    host.Input.KeyDown(Key.Up);
                else
                    host.Input.KeyUp(Key.Up);
                pedal = want;
            }
            if (right)
                host.Input.KeyDown(Key.Right);
            else
                host.Input.KeyUp(Key.Right);
            host.Step();
        }

        float Lag() => MathF.Abs(SmoothFollow.YawDifference(chase.EulerAngles.Y, truck.Transform.EulerAngles.Y));

        while (truck.Transform.Position.X < -8f)
            Frame(false);
        float most = 0f;
        for (int f = 0; f < 600 && SmoothFollow.YawDifference(90f, truck.Transform.EulerAngles.Y) < 90f; f++)
        {
            Frame(true);
            most = MathF.Max(most, Lag());
        }
        float end = Lag();
        int settle = 0;
        while (Lag() > 2f && settle < 300)
        {
            Frame(false);
            settle++;
        }
        return (end, most, settle * Dt);
    }
}
