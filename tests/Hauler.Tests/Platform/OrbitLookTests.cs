using System.Numerics;
using Hauler.Platform;

namespace Hauler.Tests.Platform;

/// <summary>The orbit camera over a camera that another behaviour places every frame, fed by a stand-in look axis.</summary>
public class OrbitLookTests
{
    static readonly Vector3 Placed = new(0f, 5f, -10f);
    static readonly Vector3 Pivot = new(0f, 1.5f, 0f);

    /// <summary>Puts the camera back behind the target each frame and notes where it found it.</summary>
    sealed class Placer : Behaviour
    {
        public readonly List<Vector3> found = new();

        protected override void Update()
        {
            found.Add(Transform.Position);
            Transform.Position = Placed;
            Transform.LookAt(Pivot, Vector3.UnitY);
        }
    }

    /// <summary>Notes where the camera is after every other late update: where it is drawn.</summary>
    sealed class Viewer : Behaviour
    {
        public Transform camera = null!;
        public Vector3 seen;

        protected override void LateUpdate() => seen = camera.Position;
    }

    [Fact]
    public void TheLookAxes_SwingTheViewRoundTheTarget_AndItEasesBackOnceTheyAreStill()
    {
        float lookX = 0f;
        Placer placer = null!;
        Viewer viewer = null!;
        OrbitLook look = null!;
        using var host = TestScenes.Host(1f / 60f, () =>
        {
            var target = new GameObject("Target");
            var camera = new GameObject("Camera");
            placer = camera.AddComponent<Placer>();
            look = camera.AddComponent<OrbitLook>();
            look.target = target.Transform;
            viewer = new GameObject("Viewer").AddComponent<Viewer>();
            viewer.camera = camera.Transform;
        });
        host.Load(0);
        // The hook is the scene's: set once it is loaded.
        CameraAxes.ReadAxis = name => name == "Mouse X" ? lookX : 0f;
        lookX = 10f;
        host.Step();
        lookX = 0f;

        // 10 units at 4° a unit: from behind the target round towards its left, looking right.
        var arm = viewer.seen - Pivot;
        Assert.Equal(40f, look.yaw, 3);
        Assert.Equal((Placed - Pivot).Length(), arm.Length(), 3);
        Assert.Equal(180f + 40f - 360f, float.RadiansToDegrees(MathF.Atan2(arm.X, arm.Z)), 2);
        Assert.Equal(Placed.Y, viewer.seen.Y, 3);

        host.Step(50);
        Assert.Equal(40f, look.yaw, 3);
        host.Step(240);
        Assert.Equal(0f, look.yaw);
        Assert.Equal(Placed, viewer.seen);
        // Whatever it showed, the placing behaviour always found its own pose.
        Assert.All(placer.found.Skip(1), p => Assert.Equal(Placed, p));
    }
}
