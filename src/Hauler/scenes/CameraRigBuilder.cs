using System.Numerics;
using Hauler.Cameras;
using Hauler.DriverInput;
using Hauler.Platform;
using Hauler.Scenes.Scenery;
using Hauler.Scenes.Truck;

namespace Hauler.Scenes;

/// <summary>
/// The chase camera: the main camera, first in the camera switch's list. A right-mouse drag (or a finger on the
/// open view) swings it round the truck, through the drag area's look axes.
/// </summary>
public static class CameraRigBuilder
{
    public static GameObject Build(TruckParts truck)
    {
        var chase = new GameObject("ChaseCamera") { Tag = Camera.MainCameraTag };
        var behind = truck.Root.Transform.TransformPoint(new Vector3(0f, 6.3f, -13f));
        chase.Transform.Position = behind;
        chase.Transform.LookAt(truck.Root.Transform.TransformPoint(new Vector3(0f, 1.5f, 0f)));
        var camera = chase.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = EnvironmentBuilder.FogEnd + 40f;
        var follow = chase.AddComponent<SmoothFollow>();
        follow.followEnabled = true;
        follow.target = truck.Root.Transform;
        follow.followDistance = 13f;
        follow.followHeight = 4.8f;
        follow.heightDamping = 2.5f;
        follow.targetOffset = new Vector3(0f, 1.5f, 0f);
        var look = chase.AddComponent<OrbitLook>();
        look.target = truck.Root.Transform;
        look.pivotHeight = follow.targetOffset.Y;
        var clear = chase.AddComponent<ViewClearance>();
        clear.target = truck.Root.Transform;
        clear.pivotHeight = follow.targetOffset.Y;
        new GameObject("TouchField").AddComponent<TouchField>();
        return chase;
    }
}
