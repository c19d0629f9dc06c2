using System.Numerics;
using Hauler.Platform;

namespace Hauler.Cameras;

/// <summary>
/// The overhead map camera: stays above the truck at its own height and, when asked, looks straight down turned
/// with the truck, so that the truck's heading points up on the map.
/// </summary>
public sealed class Minimap : Behaviour
{
    public Transform? player;
    public bool rotateWithPlayer;

    // After all other per-frame work, so the camera uses the truck's final pose of the frame.
    protected override void LateUpdate()
    {
        if (player == null || !player.GameObject.Exists)
            return;
        var truck = player.Position;
        Transform.Position = new Vector3(truck.X, Transform.Position.Y, truck.Z);
        if (rotateWithPlayer)
            Transform.Rotation = Transform.FromEuler(90f, player.EulerAngles.Y, 0f);
    }
}
