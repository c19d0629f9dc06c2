/*
 * Compares rotations before and after a second of simulated time to show which scenery turns by
 * itself. Windmill rotors and the turntable share the WindMillRotation component: the rotors run
 * from the start, about their own z axis, while the turntable's component is disabled until the
 * test enables it, and then turns about the vertical.
 */
using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;

namespace Hauler.Tests.Scenes;

/// <summary>What moves in the driving scene's scenery by itself: the windmills, and the paint shop's turntable once asked.</summary>
public class SceneryMotionTests
{
    [Fact]
    public void EveryWindmill_TurnsSlowly_AtARateOfItsOwn_WhileTheTurntableWaits()
    {
        using var scene = new DrivingSceneFixture();
        var map = GameObject.Find("Map")!.Transform;
        var rotors = new List<Transform>();
        for (int i = 0; i < map.ChildCount; i++)
            if (map.GetChild(i).GameObject.Name == "Rotor")
                rotors.Add(map.GetChild(i));
        var turntable = GameObject.Find("Turntable")!.Transform;
        // Copies the rotations before time runs; the list of transforms itself would only show the
        // later state.
        var before = rotors.ConvertAll(r => r.LocalRotation);
        var tableBefore = turntable.LocalRotation;

        scene.Seconds(1f);

        Assert.NotEmpty(rotors);
        var rates = new List<float>();
        for (int i = 0; i < rotors.Count; i++)
        {
            var spin = rotors[i].GameObject.GetComponent<WindMillRotation>()!;
            Assert.False(spin.rotateAroundY);
            // About the rotor's own z axis: its facing stays, its blades go round.
            Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, before[i]), Vector3.Transform(Vector3.UnitZ, rotors[i].LocalRotation)) < 1e-4f);
            // The angle between two rotations is 2·acos(|dot|): a 30 degree turn gives a dot of
            // 0.966, and back 30. Abs is needed because q and -q are the same rotation, and Clamp
            // because rounding just over 1 would make Acos return NaN. The sign is lost, so
            // direction is checked through the speeds below.
            float turned = float.RadiansToDegrees(2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before[i], rotors[i].LocalRotation)), 0f, 1f)));
            Assert.InRange(turned, 10f, 45f);
            rates.Add(spin.speed);
        }
        // Distinct drops equal speeds, so the counts match only if no two rotors share one.
        Assert.Equal(rates.Count, rates.Distinct().Count());
        Assert.Contains(rates, r => r < 0);
        Assert.Contains(rates, r => r > 0);

        var table = turntable.GameObject.GetComponent<WindMillRotation>()!;
        Assert.False(table.Enabled);
        Assert.True(table.rotateAroundY);
        // Exact equality is meant: a disabled component must not have touched the rotation at all.
        Assert.Equal(tableBefore, turntable.LocalRotation);
        table.Enabled = true;
        scene.Seconds(1f);
        Assert.NotEqual(tableBefore, turntable.LocalRotation);
        Assert.True(Vector3.Distance(Vector3.UnitY, turntable.Up) < 1e-4f, "the turntable tips instead of turning flat");
    }
}
