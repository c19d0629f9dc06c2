using System.Numerics;
using Hauler.Platform;

namespace Hauler.Cameras;

/// <summary>The truck's mark on the map: above the truck at its own height, level, turned with the truck's heading.</summary>
public sealed class PlayerMinimapIcon : Behaviour
{
    public Transform? player;

    protected override void LateUpdate()
    {
        if (player == null || !player.GameObject.Exists)
            return;
        var truck = player.Position;
        Transform.Position = new Vector3(truck.X, Transform.Position.Y, truck.Z);
        // Only the heading: a truck on its side or its roof still shows as an arrow along its way.
        Transform.Rotation = Transform.FromEuler(0f, player.EulerAngles.Y, 0f);
    }
}
