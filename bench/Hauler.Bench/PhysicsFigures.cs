using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Tests.Physics;

namespace Hauler.Bench;

/// <summary>The four-wheel test rig driving a circle among 200 static colliders, one physics step per frame.</summary>
public sealed class PhysicsFigures : IFigureGroup
{
    const int Statics = 200;
    // A minute of driving: Jitter grows its pair and contact tables during the first laps.
    const int WarmUp = 3000;
    const int Steps = 5000;
    const int Batches = 10;

    readonly Lazy<(double Ms, double Bytes)> result = new(Measure);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("physics-step-rig", "ms/step", () => result.Value.Ms);
        yield return new Figure("physics-step-alloc", "B/step", () => result.Value.Bytes);
    }

    static (double, double) Measure()
    {
        WheelRig rig = null!;
        using var host = HeadlessHost.ForScene(() =>
        {
            WheelRig.Ground(400f);
            rig = WheelRig.Build(new Vector3(0f, WheelRig.RideHeight, 0f));
            for (int i = 0; i < Statics; i++)
            {
                // Posts, walls and a few zones in rings around the circle the rig drives.
                float angle = i * (2f * MathF.PI / Statics) * 7f;
                float radius = 30f + (i % 5) * 6f;
                var o = new GameObject($"Static{i}");
                o.Transform.Position = new Vector3(MathF.Sin(angle) * radius, 1f, MathF.Cos(angle) * radius);
                o.Transform.Rotation = Transform.FromEuler(0f, float.RadiansToDegrees(angle), 0f);
                if (i % 10 == 0)
                {
                    var zone = o.AddComponent<BoxCollider>();
                    zone.Size = new Vector3(4f, 2f, 4f);
                    zone.IsTrigger = true;
                }
                else if (i % 3 == 0)
                    o.AddComponent<CapsuleCollider>();
                else
                    o.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 3f);
            }
        }, Engine.FixedStep);
        host.Load(0);
        void Run(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                rig.Drive(rig.HoldSpeed(8f), steer: 12f);
                host.Step();
            }
        }
        Run(WarmUp);
        return Timing.PerFrame(Run, Steps, Batches);
    }
}
