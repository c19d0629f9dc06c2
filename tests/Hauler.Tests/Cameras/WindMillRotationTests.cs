using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Platform.Headless;

namespace Hauler.Tests.Cameras;

public class WindMillRotationTests
{
    /// <summary>
    /// A rotor tilted and turned under a turned parent, spun for a second of frames: it turns about its own axis
    /// by speed × time, whatever its pose.
    /// </summary>
    [Theory]
    [InlineData(false, 30, 1f / 60f, 30f)]
    [InlineData(false, -30, 1f / 60f, -30f)]   // a negative speed turns the other way
    [InlineData(true, 45, 1f / 60f, 45f)]
    [InlineData(true, 0, 1f / 60f, 0f)]        // the default speed leaves it still
    [InlineData(false, 30, 0f, 0f)]            // stopped game time stops it
    [InlineData(true, 20, 0.05f, 60f)]         // three times the frame time, three times the angle
    public void TheObject_TurnsAboutItsOwnAxis_BySpeedTimesFrameTime(bool aroundY, int speed, float frameTime, float degrees)
    {
        Transform rotor = null!;
        using var host = HeadlessHost.ForScene(() =>
        {
            var parent = new GameObject("Tower");
            parent.Transform.Rotation = Transform.FromEuler(0f, 70f, 0f);
            rotor = new GameObject("Rotor", parent.Transform).Transform;
            rotor.LocalRotation = Transform.FromEuler(15f, -30f, 10f);
            var spin = rotor.GameObject.AddComponent<WindMillRotation>();
            spin.rotateAroundY = aroundY;
            spin.speed = speed;
        });
        host.Load(0);
        var before = rotor.LocalRotation;
        host.FixedDt = frameTime;
        host.Step(60);

        var axis = aroundY ? Vector3.UnitY : Vector3.UnitZ;
        var expected = before * Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees));
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rotor.LocalRotation)) > 0.99999f, $"expected {expected}, got {rotor.LocalRotation}");
    }
}
