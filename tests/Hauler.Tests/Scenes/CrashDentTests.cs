/*
 * Drives the truck into a factory wall in the real driving scene, then repairs it with the R key.
 * Dents are measured as the largest distance of the cab's vertices from a copy taken before the
 * crash.
 */
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Tests.Truck;
using Hauler.Truck;

namespace Hauler.Tests.Scenes;

public class CrashDentTests
{
    [Fact]
    public void DrivingIntoAFactoryWall_DentsTheCab_AndTheRKeyRepairsIt()
    {
        using var scene = new DrivingSceneFixture();
        scene.TakeControls();
        var factory = MapLayout.FurnitureFactory;
        // Starts 60 m out from the factory's front and turned by 180° to face it.
        scene.Place(factory.Center + (factory.Facing * 60f), factory.Yaw + 180f);
        var cab = GameObject.Find("Cab")!;
        var mesh = cab.GetComponent<MeshFilter>()!.Mesh!;
        var rest = mesh.Vertices;
        // 600 frames at 60 a second give ten seconds of full throttle.
        for (int frame = 0; frame < 600; frame++)
        {
            scene.Controller.Move(1f, 0f);
            scene.Host.Step();
        }

        Assert.InRange(VehicleDamage.Instance!.damageLevel, 1f / 30f, 0.2f);
        Assert.InRange(DentFixture.LargestOffset(mesh, rest), 0.1f, 0.5f);
        // The collider must keep using the dented mesh itself, so that what is hit matches what is
        // seen.
        Assert.Same(mesh, cab.GetComponent<MeshCollider>()!.SharedMesh);

        scene.Controller.Move(0f, 0f);
        scene.Hold(Key.R, 0.1f);
        scene.Seconds(4f);
        Assert.False(MeshesDeformation.Instance!.repairRequested);
        Assert.InRange(DentFixture.LargestOffset(mesh, rest), 0f, 0.002f);
    }
}
