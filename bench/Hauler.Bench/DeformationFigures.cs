using System.Diagnostics;
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Shared;
using Hauler.Truck;

namespace Hauler.Bench;

/// <summary>
/// The real truck at rest in the driving scene with the fixed back fitted, hit where the cab meets the back so
/// that both dent: one deforming hit, one frame of a repair, each with the truck's collision shapes rebuilt.
/// </summary>
public sealed class DeformationFigures : IFigureGroup
{
    const int Hits = 300;
    const int RepairFrames = 400;

    readonly Lazy<(double Ms, double Bytes)> hit = new(MeasureHit);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("deform-hit", "ms", () => hit.Value.Ms);
        yield return new Figure("deform-alloc", "B/hit", () => hit.Value.Bytes);
        yield return new Figure("repair-frame", "ms", MeasureRepairFrame);
    }

    sealed class Rig : IDisposable
    {
        readonly HeadlessHost host = new(GameScenes.CreateRegistry(), 1f / 60f);
        readonly GameObject truck;
        readonly Collision collision;

        public Rig()
        {
            host.Load(SceneIds.Driving);
            host.Step(3);
            truck = GameObject.FindWithTag(Tags.Player)!;
            GameObject.Find("FixedBack")!.SetActive(true);
            host.Step(30);
            // What was hit only matters by its tag: any untagged collider will do.
            collision = new Collision(truck.GetComponentInChildren<BoxCollider>()!);
            Deformation = MeshesDeformation.Instance!;
        }

        public MeshesDeformation Deformation { get; }

        /// <summary>Lets the cool-down pass, untimed.</summary>
        public void Wait() => host.Step(7);

        /// <summary>A hit at 15 m/s from the right, on the corner where the cab meets the back, then the shapes rebuilt.</summary>
        public void Hit(int k)
        {
            var t = truck.Transform;
            collision.RelativeVelocity = t.TransformDirection(new Vector3(-15f, 0f, (k % 3) - 1f));
            collision.ContactPoints.Clear();
            collision.ContactPoints.Add(t.TransformPoint(new Vector3(1.12f, 1.6f + (0.3f * (k % 4)), 1.1f)));
            Engine.SendCollisionEnter(truck, collision);
            FlushShapes();
        }

        public void RepairFrame()
        {
            Deformation.RepairStep();
            FlushShapes();
        }

        /// <summary>Shapes are rebuilt lazily before the world is next used: a query makes that happen now.</summary>
        void FlushShapes() => PhysicsQuery.Raycast(truck.Transform.Position + new Vector3(0f, 50f, 0f), Vector3.UnitY, out _, 1f);

        public void Dispose() => host.Dispose();
    }

    static (double, double) MeasureHit()
    {
        using var rig = new Rig();
        var times = new double[Hits];
        long bytes = 0;
        var clock = new Stopwatch();
        for (int k = -20; k < Hits; k++)
        {
            rig.Wait();
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            rig.Hit(k & 0xff);
            double ms = clock.Elapsed.TotalMilliseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (k < 0)
                continue;
            times[k] = ms;
            bytes += allocated;
        }
        Array.Sort(times);
        return (times[Hits / 2], (double)bytes / Hits);
    }

    static double MeasureRepairFrame()
    {
        using var rig = new Rig();
        var times = new List<double>(RepairFrames);
        var clock = new Stopwatch();
        int k = 0;
        while (times.Count < RepairFrames)
        {
            if (!rig.Deformation.repairRequested)
            {
                for (int i = 0; i < 5; i++, k++)
                {
                    rig.Wait();
                    rig.Hit(k);
                }
                rig.Deformation.repairRequested = true;
            }
            clock.Restart();
            rig.RepairFrame();
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        return times[times.Count / 2];
    }
}
