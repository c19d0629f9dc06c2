using System.Numerics;
using Hauler.Platform;

namespace Hauler.Tests.Truck;

/// <summary>A wall across the truck's way and the truck run into it at a speed: head-on, or backing into it.</summary>
internal static class HeadOnCrash
{
    /// <summary>Puts the wall 14 m ahead (behind when backing) and drives the truck into it until the hit is counted, or for two seconds.</summary>
    public static void Into(GameObject truck, float speed, Action step, bool backing = false)
    {
        var forward = backing ? -truck.Transform.Forward : truck.Transform.Forward;
        var wall = new GameObject("CrashWall");
        wall.Transform.Position = truck.Transform.Position + (forward * 14f) + new Vector3(0f, 1.5f, 0f);
        wall.Transform.Rotation = truck.Transform.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(8f, 6f, 1f);
        var body = truck.GetComponent<Rigidbody>()!;
        var damage = Hauler.Truck.VehicleDamage.Instance!;
        float before = damage.damageLevel;
        step();
        for (int i = 0; i < 120 && damage.damageLevel == before; i++)
        {
            body.Velocity = forward * speed;
            step();
        }
        wall.SetActive(false);
    }
}
