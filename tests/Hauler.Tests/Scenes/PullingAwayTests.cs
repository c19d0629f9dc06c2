/*
 * Stands the truck still, measures how far it creeps, then holds a pedal for four seconds and
 * checks the speed gained. One scene serves all the standing times of a case, with the truck
 * placed again before each. The last test reaches its standstill by braking instead of by
 * placement.
 */
using System.Numerics;
using Hauler.Platform;
using Xunit.Abstractions;

namespace Hauler.Tests.Scenes;

/// <summary>A truck that has stood still, however long, pulls away with either pedal, on the flat and on a hill.</summary>
public class PullingAwayTests(ITestOutputHelper output)
{
    /// <summary>
    /// Zero covers pulling away straight after placement, with no frames of standing in between.
    /// </summary>
    static readonly float[] StandingSeconds = [0f, 1f, 2f, 5f, 30f];

    // The main street is flat; the west road climbs at about 5° eastwards near x = −345.
    static readonly Vector2 Street = new(-100f, -2.5f);
    static readonly Vector2 Hill = new(-344.4f, 13.3f);
    /// <summary>
    /// A yaw of 90° faces east, so this heads up the hill; adding 180° points the nose down it.
    /// </summary>
    const float Uphill = 94.7f;

    [Theory]
    [InlineData("flat, forward", Key.Up, 0f, 90f)]
    [InlineData("flat, backward", Key.Down, 0f, 90f)]
    [InlineData("facing uphill, forward", Key.Up, 1f, Uphill)]
    [InlineData("facing downhill, backward up the hill", Key.Down, 1f, Uphill + 180f)]
    public void AStandingTruck_StaysPut_AndPullsAwayWithThePedal(string _, Key pedal, float onHill, float yaw)
    {
        using var scene = new DrivingSceneFixture();
        // Makes speed in the pedal's direction positive, so -6 mph in reverse counts as 6.
        float sign = pedal == Key.Up ? 1f : -1f;
        foreach (float standing in StandingSeconds)
        {
            scene.Place(onHill > 0f ? Hill : Street, yaw);
            var before = Ground(scene);
            scene.Seconds(standing);
            float crept = Vector2.Distance(before, Ground(scene));
            scene.Hold(pedal, 4f);
            float mph = scene.ForwardMph * sign;
            output.WriteLine($"stood {standing} s: crept {crept * 1000f:F1} mm, then {mph:F1} mph the pedal's way after 4 s");
            Assert.True(crept < 0.01f, $"the truck crept {crept:F3} m in {standing} s standing");
            // Reverse is the slower gear, so it has to make only 4 mph where forward has to make
            // 12.
            Assert.True(mph > (pedal == Key.Up ? 12f : 4f), $"after standing {standing} s the truck made {mph:F1} mph in 4 s");
        }
    }

    /// <summary>
    /// Leaves out height, so settling on the springs doesn't count as creeping.
    /// </summary>
    static Vector2 Ground(DrivingSceneFixture scene) => new(scene.Body.WorldCenterOfMass.X, scene.Body.WorldCenterOfMass.Z);

    [Fact]
    public void ATruckBrakedToAStop_PullsAwayAgainAfterWaiting()
    {
        using var scene = new DrivingSceneFixture();
        scene.Place(Street, 90f);
        scene.Hold(Key.Up, 3f);
        scene.Host.Input.KeyDown(Key.Down);
        // Down also drives the truck backwards once it has stopped, so the key is let go as soon
        // as the speed falls below 0.5 mph; 600 frames is the most it may take.
        Assert.True(scene.Host.StepUntil(() => scene.ForwardMph < 0.5f, 600), "the truck did not brake to a stop");
        scene.Host.Input.KeyUp(Key.Down);
        scene.Seconds(3.5f);
        scene.Hold(Key.Up, 4f);
        Assert.True(scene.ForwardMph > 12f, $"{scene.ForwardMph:F1} mph 4 s after pulling away");
    }
}
