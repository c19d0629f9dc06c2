/*
 * Starts the truck at about 70 mph on open grass, swerves it with the arrow keys, then measures
 * how far and how fast it goes on turning with the throttle still held. Both fields are driven in
 * one scene, so each pass places the truck afresh and lets go of Up at its end. Heading turns the
 * truck's forward vector into degrees, and the loop adds up its change frame by frame.
 */
using System.Numerics;
using Hauler.Platform;
using Xunit.Abstractions;

namespace Hauler.Tests.Scenes;

/// <summary>A truck thrown into a slide on grass at speed stops turning soon after the steering is let go.</summary>
public class GrassSlideTests(ITestOutputHelper output)
{
    // Open grass with no tree in the way for a few hundred metres north.
    static readonly Vector2[] Fields = [new(250f, 450f), new(-700f, -250f)];

    [Theory]
    [InlineData("one 1 s steer", 1, 1f)]
    [InlineData("a slalom", 3, 0.7f)]
    public void SteeringOnGrassAtSeventyMph_ThenStraight_StopsTheTruckTurning(string _, int swerves, float swerveSeconds)
    {
        using var scene = new DrivingSceneFixture();
        foreach (var field in Fields)
        {
            scene.Place(field, 0f);
            // Setting the velocity along the nose skips the run-up; 72 mph is about 32 m/s.
            scene.Body.Velocity = scene.Truck.Transform.Forward * (72f / Hauler.Truck.VehicleController.MetresPerSecondToMph);
            scene.Host.Input.KeyDown(Key.Up);
            // Even turns steer right and odd ones left, so three swerves go right, left, right.
            for (int i = 0; i < swerves; i++)
                scene.Hold(i % 2 == 0 ? Key.Right : Key.Left, swerveSeconds);

            float turned = 0f, lateRate = 0f, heading = Heading(scene);
            for (int frame = 0; frame < 5 * 60; frame++)
            {
                scene.Host.Step();
                float now = Heading(scene);
                // Wraps the change into ±180°, so passing from 179° to -179° counts as 2° and not
                // -358°.
                float step = MathF.IEEERemainder(now - heading, 360f);
                heading = now;
                turned += step;
                // The first two seconds are left out as time to recover. A step of 0.1° in a frame
                // is 6°/s.
                if (frame >= 2 * 60)
                    lateRate = MathF.Max(lateRate, MathF.Abs(step) * 60f);
            }
            scene.Host.Input.KeyUp(Key.Up);
            output.WriteLine($"at {field}: turned {turned:F0}° after the steering was let go, at most {lateRate:F1}°/s after 2 s, {scene.Mph:F0} mph");
            Assert.True(MathF.Abs(turned) < 45f, $"the truck turned on {turned:F0}° with the wheel straight");
            Assert.True(lateRate < 10f, $"still turning {lateRate:F1}°/s two seconds after the steering was let go");
        }
    }

    static float Heading(DrivingSceneFixture scene)
    {
        var forward = scene.Truck.Transform.Forward;
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }
}
