/*
 * Measures how the truck drives on the map and holds the figures against set limits. One test
 * makes all the runs in a single scene: acceleration and top speed, braking, the road bends, and
 * sharp turns with and without anti-roll bars. A run begins by placing the truck afresh, and
 * frames then go through Drive, which steers along a list of route points, or through a fixed lock
 * in SharpTurn. Runs that switch the bars off turn them on again at the end, because the scene is
 * shared. The figures are printed as a table before anything is asserted, so a failing run still
 * shows them.
 */
using System.Numerics;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Hauler.Scenes.Truck;
using Hauler.Truck;
using Xunit.Abstractions;

namespace Hauler.Tests.Scenes;

/// <summary>The truck on the real map, driven with exact inputs: how it pulls, how fast it goes, stops and corners.</summary>
public class TruckDrivingTests(ITestOutputHelper output)
{
    const int Fps = 60;
    static readonly Vector2 StreetStart = new(-220f, -2.5f);

    [Fact]
    public void TheTruck_DrivesLikeALightLoadedTruck()
    {
        using var scene = new DrivingSceneFixture();
        scene.TakeControls();
        // Joins the street to the east road from its ninth point on, for a route long enough to
        // reach top speed.
        var route = MapLayout.MainStreet.Points.Concat(MapLayout.EastRoad.Points.Skip(8)).ToList();

        scene.Place(StreetStart, 90f);
        float toThirty = SecondsUntil(scene, () => scene.Mph >= 30f, route, 20f);
        int gearAtThirty = scene.Controller.currentGear;
        float top = 0f;
        // Carries on from the 30 mph run without placing the truck again, giving it 40 s more at
        // full throttle.
        for (int f = 0; f < 40 * Fps; f++)
        {
            Drive(scene, 1f, route);
            top = MathF.Max(top, scene.Mph);
        }

        scene.Place(StreetStart, 90f);
        SecondsUntil(scene, () => scene.Mph >= 30f, route, 20f);
        var from = scene.Truck.Transform.Position;
        // Full reverse brakes the truck; forward speed in its own frame falling to zero or below
        // marks the stop, before it begins to back away.
        SecondsUntil(scene, () => scene.Controller.localVelocity.Z <= 0f, route, 10f, drive: -1f);
        float stop = Vector3.Distance(from, scene.Truck.Transform.Position);

        var bend = Bend(scene, antiRoll: true);
        var sharp = SharpTurn(scene, 30f, 0.25f, antiRoll: true);
        var bendWithout = Bend(scene, antiRoll: false);
        var sharpWithout = SharpTurn(scene, 30f, 0.25f, antiRoll: false);
        var fast = SharpTurn(scene, 50f, 1f, antiRoll: true);

        output.WriteLine("| figure | measured | wanted |");
        output.WriteLine("|---|---|---|");
        output.WriteLine($"| 0 to 30 mph, flat | {toThirty:F2} s (gear {gearAtThirty} at 30) | 5 to 8 s |");
        output.WriteLine($"| flat out | {top:F1} mph | 70 to 90 mph |");
        output.WriteLine($"| stop from 30 mph, full reverse pedal | {stop:F1} m | within 25 m |");
        output.WriteLine($"| road bends at 30 mph, most lean on the springs | {bend.Roll:F2}° ({bendWithout.Roll:F2}° without anti-roll bars), {Tilt(bend.LeastUp):F1}° of roll/pitch, ended {bend.Left:F0} m from the sand hut | upright, arrives |");
        output.WriteLine($"| sharp turn at 30 mph (11° lock, 2 s), most lean on the springs | {sharp.Roll:F2}° ({sharpWithout.Roll:F2}° without) | upright, less with the bars |");
        output.WriteLine($"| full lock at 50 mph (2 s) | from {fast.Mph:F0} mph: {fast.Roll:F2}° lean, {Tilt(fast.LeastUp):F1}° from upright | slides, does not flip |");

        Assert.InRange(toThirty, 5f, 8f);
        Assert.InRange(top, 70f, 90f);
        Assert.True(stop < 25f, $"stopped in {stop:F1} m");
        // Up.Y is the cosine of the angle from upright: 0.94 allows about 20 degrees, 0.8 about 37
        // and 0.7 about 46.
        Assert.True(bend.LeastUp > 0.94f, "the truck leaned over in a road bend");
        Assert.True(bend.Left <= 20f, "the truck did not get round the bends to the hut");
        Assert.True(sharp.LeastUp > 0.8f, "the truck rolled in a sharp turn");
        // The bars must take off more than a tenth: 3 degrees without them calls for less than 2.7
        // with them.
        Assert.True(sharp.Roll < sharpWithout.Roll * 0.9f, "the anti-roll bars did not lessen the lean in a sharp turn");
        Assert.True(bend.Roll < 1f, "the truck leaned on its springs in the road bends");
        Assert.True(fast.LeastUp > 0.7f, "the truck flipped in a sharp turn at 50 mph");
    }

    /// <summary>The road bends from the town to the sand hut at about 30 mph.</summary>
    static (float Roll, float LeastUp, float Left) Bend(DrivingSceneFixture scene, bool antiRoll)
    {
        AntiRollBars(scene, antiRoll);
        var bend = MapLayout.NorthEastRoad.Points.ToList();
        scene.Place(bend[2], 45f);
        float roll = 0f, leastUp = float.MaxValue;
        // Ends within 20 m of the last point or after 55 s. Only the first leaves a distance of 20
        // or less, which the test reads as having arrived.
        for (int f = 0; f < 55 * Fps && Vector2.Distance(bend[^1], Ground(scene)) > 20f; f++)
        {
            // Full throttle below 30 mph and none above it keeps the speed hovering around 30.
            Drive(scene, scene.Mph < 30f ? 1f : 0f, bend);
            roll = MathF.Max(roll, Lean(scene));
            leastUp = MathF.Min(leastUp, scene.Truck.Transform.Up.Y);
        }
        AntiRollBars(scene, true);
        return (roll, leastUp, Vector2.Distance(bend[^1], Ground(scene)));
    }

    /// <summary>
    /// Up to speed along the flat main street, then a fixed lock for two seconds. The lean is taken over the
    /// first 1.2 s, before the truck reaches the street's edge and kerbs tip it either way.
    /// </summary>
    static (float Roll, float LeastUp, float Mph) SharpTurn(DrivingSceneFixture scene, float mph, float steer, bool antiRoll)
    {
        AntiRollBars(scene, antiRoll);
        var route = MapLayout.MainStreet.Points.Concat(MapLayout.EastRoad.Points.Skip(8)).ToList();
        scene.Place(StreetStart, 90f);
        SecondsUntil(scene, () => scene.Mph >= mph, route, 30f);
        // The speed really reached, which can differ from the one asked for if the 30 s run out;
        // the table reports it for the fast turn.
        float entry = scene.Mph;
        float roll = 0f, leastUp = float.MaxValue;
        for (int f = 0; f < 2 * Fps; f++)
        {
            // The throttle is released for the turn, so the truck coasts through it.
            scene.Controller.Move(0f, steer);
            scene.Host.Step();
            // Lean is taken over the first 72 of 120 frames, while the least upright moment counts
            // over all of them.
            if (f < 1.2f * Fps)
                roll = MathF.Max(roll, Lean(scene));
            leastUp = MathF.Min(leastUp, scene.Truck.Transform.Up.Y);
        }
        AntiRollBars(scene, true);
        return (roll, leastUp, entry);
    }

    static void AntiRollBars(DrivingSceneFixture scene, bool on)
    {
        var bars = new List<AntiRoll>();
        scene.Truck.GetComponents(bars);
        // The count guards the comparison: with a bar missing, the runs with and without would
        // differ less or not at all.
        Assert.Equal(2, bars.Count);
        foreach (var bar in bars)
            bar.Enabled = on;
    }

    /// <summary>
    /// The body's lean on its springs to either side, degrees: the left and right suspension travels of both
    /// axles apart, over the track (unlike its angle to level, it leaves the road's own slope out).
    /// </summary>
    static float Lean(DrivingSceneFixture scene)
    {
        var w = scene.Controller.wheelColliders;
        // Averages the left-right difference of both axles. Travels of 0.6 and 0.4 on each give
        // 0.2, which times the suspension distance is the height difference over the track.
        // Opposite differences front and rear cancel, as that is twist and not lean.
        float apart = ((w[0].SuspensionTravel - w[1].SuspensionTravel) + (w[2].SuspensionTravel - w[3].SuspensionTravel)) / 2f;
        return MathF.Abs(float.RadiansToDegrees(MathF.Atan(apart * TruckBuilder.SuspensionDistance / TruckBuilder.Track)));
    }

    static float Tilt(float up) => float.RadiansToDegrees(MathF.Acos(up));

    static Vector2 Ground(DrivingSceneFixture scene) => new(scene.Truck.Transform.Position.X, scene.Truck.Transform.Position.Z);

    static void Drive(DrivingSceneFixture scene, float drive, IReadOnlyList<Vector2> route)
    {
        // The steering is worked out anew each frame from where the truck is, so it corrects
        // itself back to the route.
        scene.Controller.Move(drive, scene.SteerAlong(route, 14f));
        scene.Host.Step();
    }

    /// <summary>
    /// Time until the condition holds, checked before each step: true at frame 390 gives 6.5 s. On
    /// a timeout it returns the limit, so a truck that never reaches 30 mph reports 20 s and fails
    /// the 5 to 8 s range.
    /// </summary>
    static float SecondsUntil(DrivingSceneFixture scene, Func<bool> done, IReadOnlyList<Vector2> route, float limit, float drive = 1f)
    {
        for (int f = 0; f < limit * Fps; f++)
        {
            if (done())
                return f / (float)Fps;
            Drive(scene, drive, route);
        }
        return limit;
    }
}
