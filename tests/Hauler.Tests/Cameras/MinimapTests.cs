/*
 * Checks that the overhead map camera and the truck's icon take over the truck's X and Z but keep
 * the heights they were placed at. Build makes a headless scene with a bare truck, a camera
 * carrying Minimap and an icon carrying PlayerMinimapIcon, loads it and returns their transforms
 * in a Rig. Each test then poses the truck, steps the host so both components run, and compares
 * the transforms. Disposing the Rig disposes its host.
 */
using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Platform.Headless;

namespace Hauler.Tests.Cameras;

/// <summary>The overhead map camera and the truck's map icon following a truck that climbs, turns and rolls over.</summary>
public class MinimapTests
{
    const float CameraHeight = 80f;
    const float IconHeight = 60f;

    sealed class Rig : IDisposable
    {
        public HeadlessHost Host = null!;
        public Transform Truck = null!;
        public Transform Camera = null!;
        public Transform Icon = null!;

        public void Dispose() => Host.Dispose();
    }

    static Rig Build(bool rotateWithPlayer, Vector3 authoredCamera)
    {
        var rig = new Rig();
        // The scene callback fills in the rig's transforms, so they may be read only once the
        // scene has been loaded, as it is before Build returns.
        rig.Host = HeadlessHost.ForScene(() =>
        {
            rig.Truck = new GameObject("Truck").Transform;
            var camera = new GameObject("MinimapCamera");
            // Placed off the truck's X and Z on purpose: with the truck at the origin, the camera
            // must still move from (5, -3) to (0, 0).
            camera.Transform.Position = new Vector3(5f, CameraHeight, -3f);
            camera.Transform.EulerAngles = authoredCamera;
            var minimap = camera.AddComponent<Minimap>();
            minimap.player = rig.Truck;
            minimap.rotateWithPlayer = rotateWithPlayer;
            rig.Camera = camera.Transform;
            var icon = new GameObject("Icon");
            icon.Transform.Position = new Vector3(0f, IconHeight, 0f);
            icon.AddComponent<PlayerMinimapIcon>().player = rig.Truck;
            rig.Icon = icon.Transform;
        });
        rig.Host.Load(0);
        return rig;
    }

    static void AssertNear(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{what}: expected {expected}, saw {actual}");

    /// <summary>
    /// Yaw 0 gives (0, 0, 1) and yaw 90 gives (1, 0, 0), so angles grow from +Z towards +X.
    /// </summary>
    static Vector3 Heading(float yaw) => new(MathF.Sin(float.DegreesToRadians(yaw)), 0f, MathF.Cos(float.DegreesToRadians(yaw)));

    /// <summary>Truck poses as Euler angles (pitch, yaw, roll) at a height: a hill, a climb, on its side, on its roof.</summary>
    [Theory]
    [InlineData(0f, 30f, 0f, 0f)]
    [InlineData(42f, 30f, 0f, 0f)]
    [InlineData(-25f, 135f, -20f, 0f)]
    [InlineData(3f, 250f, 0f, 90f)]
    [InlineData(3f, 300f, 0f, 180f)]
    [InlineData(12f, 75f, 35f, 160f)]
    public void BothFollowTheTruckAcrossAtTheirOwnHeights_TheIconLevelAlongItsHeading(float height, float yaw, float pitch, float roll)
    {
        using var rig = Build(rotateWithPlayer: true, new Vector3(90f, 0f, 0f));
        rig.Truck.Position = new Vector3(120f, height, -40f);
        rig.Truck.Rotation = Transform.FromEuler(pitch, yaw, roll);
        rig.Host.Step();

        AssertNear(new Vector3(120f, CameraHeight, -40f), rig.Camera.Position, "camera");
        AssertNear(new Vector3(120f, IconHeight, -40f), rig.Icon.Position, "icon");
        // Read back from the stored rotation, so the expected heading is the one the transform
        // reports and not the argument.
        float truckYaw = rig.Truck.EulerAngles.Y;
        AssertNear(Vector3.UnitY, rig.Icon.Up, "icon's up");
        AssertNear(Heading(truckYaw), rig.Icon.Forward, "icon's heading");
        // Looking straight down, the truck's heading up the picture.
        AssertNear(-Vector3.UnitY, rig.Camera.Forward, "camera's view");
        // A camera looking straight down has no heading in its Forward; its Up, the top of the
        // picture, carries it.
        AssertNear(Heading(truckYaw), rig.Camera.Up, "camera's up");
    }

    [Fact]
    public void WithoutRotateWithPlayer_TheAuthoredTiltAndHeadingStay()
    {
        var authored = new Vector3(60f, 20f, 0f);
        using var rig = Build(rotateWithPlayer: false, authored);
        var rotation = rig.Camera.Rotation;
        for (int i = 0; i < 5; i++)
        {
            rig.Truck.Position = new Vector3(i * 30f, 10f + (i * 5f), i * -12f);
            rig.Truck.Rotation = Transform.FromEuler(i * 10f, i * 70f, i * 40f);
            rig.Host.Step();
            // Compared exactly, while position has a tolerance: the tilt of 60° and heading of 20°
            // must come through every pose untouched.
            Assert.Equal(rotation, rig.Camera.Rotation);
            AssertNear(new Vector3(i * 30f, CameraHeight, i * -12f), rig.Camera.Position, "camera");
        }
    }

    [Fact]
    public void ATruckThatIsGone_LeavesBothWhereTheyWere()
    {
        using var rig = Build(rotateWithPlayer: true, new Vector3(90f, 0f, 0f));
        rig.Truck.Position = new Vector3(10f, 0f, 10f);
        rig.Host.Step();
        var camera = rig.Camera.Position;
        GameObject.Destroy(rig.Truck.GameObject);
        // Several steps with the target destroyed: neither follower may throw, jump to the origin
        // or drift.
        rig.Host.Step(3);
        Assert.Equal(camera, rig.Camera.Position);
        AssertNear(new Vector3(10f, IconHeight, 10f), rig.Icon.Position, "icon");
    }
}
