using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;

namespace Hauler.Bench;

/// <summary>
/// Crates at rest in rows on flat ground, one physics step a frame, after they have settled: what a yard full of
/// props costs once nothing moves. Resting bodies sleep, so the cost should stay near the empty world's.
/// </summary>
public sealed class RestingBodyFigures : IFigureGroup
{
    const int Settle = 300;
    const int Steps = 500;
    const int Batches = 10;

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("resting-crates-10", "ms/frame", () => Measure(10));
        yield return new Figure("resting-crates-100", "ms/frame", () => Measure(100));
        yield return new Figure("resting-crates-1000", "ms/frame", () => Measure(1000));
    }

    static double Measure(int count)
    {
        using var host = HeadlessHost.ForScene(() =>
        {
            var ground = new GameObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
            int side = (int)MathF.Ceiling(MathF.Sqrt(count));
            for (int i = 0; i < count; i++)
            {
                var crate = new GameObject($"Crate{i}");
                crate.Transform.Position = new Vector3((i % side) * 2f - side, 0.5f, (i / side) * 2f - side);
                crate.AddComponent<BoxCollider>().Size = Vector3.One;
                crate.AddComponent<Rigidbody>().Mass = 20f;
            }
        }, Engine.FixedStep);
        host.Load(0);
        void Run(int steps)
        {
            for (int i = 0; i < steps; i++)
                host.Step();
        }
        Run(Settle);
        return Timing.PerFrame(Run, Steps, Batches).Ms;
    }
}
