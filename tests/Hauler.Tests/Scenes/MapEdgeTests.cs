/*
 * Combines long simulated drives with a check of the map's layout tables. The flat-out test holds
 * Up for a minute, keeps only the extremes it met, lets the truck settle and then calls DriveOff;
 * its assertions come last, so the written summary covers the whole run even when one fails.
 * Distance out is the larger of |x| and |z|, which treats the edge as a square around the origin.
 * The layout test needs no scene, and the last test drops a tumbling truck on the eastern slope
 * again and again.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Xunit.Abstractions;

namespace Hauler.Tests.Scenes;

/// <summary>
/// The map's edge holds the truck at any speed: the slope up to the cliffs neither throws it off nor traps it, no
/// impact leaves it sunk in the ground, and nothing placed on the map stands on that slope.
/// </summary>
public class MapEdgeTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("east, head on", 300f, -80f, 90f)]
    [InlineData("north-east, into the corner", 500f, 500f, 45f)]
    [InlineData("south, glancing", -300f, -500f, 165f)]
    [InlineData("east, up the highest slope", 300f, 470f, 90f)]
    [InlineData("west, slanting up the slope", -300f, -200f, -110f)]
    public void FlatOutTowardsTheEdge_TheTruckIsHeldAndTurnedAway(string _, float x, float z, float yaw)
    {
        using var scene = new DrivingSceneFixture();
        scene.Place(new Vector2(x, z), yaw);
        scene.Host.Input.KeyDown(Key.Up);
        float furthest = 0f, fastest = 0f, highest = float.MinValue;
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            scene.Host.Step();
            var p = scene.Truck.Transform.Position;
            float out_ = MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z));
            furthest = MathF.Max(furthest, out_);
            // Speed and height count only in the last 100 m before PlayRadius and beyond it. A
            // truck that never gets there leaves fastest at 0 and fails the 50 mph check, so the
            // other limits can't pass unnoticed on a run that missed the edge.
            if (out_ > MapLayout.PlayRadius - 100f)
            {
                fastest = MathF.Max(fastest, scene.Mph);
                highest = MathF.Max(highest, p.Y - MapBuilder.Terrain.SurfaceHeight(new Vector2(p.X, p.Z)));
            }
        }
        scene.Host.Input.KeyUp(Key.Up);
        // Three seconds without a pedal let the truck come to rest before its depth is measured;
        // DriveOff has to follow that measurement because it moves the truck.
        scene.Seconds(3f);
        float lowest = scene.LowestAboveGround();
        float away = DriveOff(scene);
        output.WriteLine($"furthest out {furthest:F0} m (edge at {MapLayout.EdgeWall}), {fastest:F0} mph near the edge, highest {highest:F1} m over the ground, "
            + $"at rest lowest {lowest:F2} m, then drove {away:F0} m off");
        Assert.True(fastest > 50f, $"the truck reached the edge at only {fastest:F0} mph");
        Assert.True(furthest < MapLayout.EdgeWall, $"the truck got {furthest:F0} m out, past the edge at {MapLayout.EdgeWall}");
        Assert.True(highest < 2.5f, $"the edge launched the truck {highest:F1} m up");
        Assert.True(lowest > -0.05f, $"the truck came to rest {-lowest:F2} m into the ground");
        Assert.True(away > 5f, $"the truck is stuck at the edge: it got only {away:F1} m off in reverse and forward");
    }

    /// <summary>Reverses, then drives forward, as a player backing off the cliffs would: how far it got from where it stood.</summary>
    static float DriveOff(DrivingSceneFixture scene)
    {
        var start = scene.Truck.Transform.Position;
        float furthest = 0f;
        // At 60 frames a second this is 240 frames of reverse, then 360 forward.
        foreach (var (key, seconds) in new[] { (Key.Down, 4f), (Key.Up, 6f) })
        {
            scene.Host.Input.KeyDown(key);
            for (int frame = 0; frame < seconds * 60f; frame++)
            {
                scene.Host.Step();
                // The greatest distance is kept, so driving forward back over the starting point
                // doesn't cancel what reverse gained.
                furthest = MathF.Max(furthest, Vector3.Distance(scene.Truck.Transform.Position, start));
            }
            scene.Host.Input.KeyUp(key);
        }
        return furthest;
    }

    [Fact]
    public void NothingPlacedOnTheMap_StandsOnTheSlopeUpToTheCliffs()
    {
        static float Out(Vector2 p) => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y));
        var onTheSlope = new List<string>();
        foreach (var place in MapLayout.Places)
        {
            // Every place is given at least 26 m around it, so a pad radius of 20 counts as 26 and
            // one of 40 stays 40.
            float reach = MathF.Max(MapLayout.PadRadius(place.Kind), 26f);
            // Whichever of the two centres lies further out decides, with the reach added in full.
            if (MathF.Max(Out(place.Center), Out(place.BuildingCenter)) + reach > MapTerrain.FoothillsFoot)
                onTheSlope.Add(place.Name);
        }
        foreach (var road in MapLayout.Roads)
        {
            foreach (var p in road.Points)
            {
                // The points run down the road's middle, so half its width is added to test the
                // outer edge.
                if (Out(p) + MapLayout.RoadHalfWidth > MapTerrain.FoothillsFoot)
                    onTheSlope.Add($"a road at ({p.X:F0}, {p.Y:F0})");
            }
        }
        foreach (var tow in MapLayout.TowPoints)
        {
            if (Out(new Vector2(tow.X, tow.Y)) > MapTerrain.FoothillsFoot)
                onTheSlope.Add($"a tow point at ({tow.X:F0}, {tow.Y:F0})");
        }
        Assert.Empty(onTheSlope);
    }

    [Fact]
    public void ATruckThrownAtTheMountainsAtSpeed_NeverComesToRestInsideThem()
    {
        using var scene = new DrivingSceneFixture();
        scene.TakeControls();
        // The fixed seed repeats the same 40 throws on each run. Adding, removing or reordering a
        // draw changes the throws that follow it.
        var random = new Random(7);
        var sunk = new List<string>();
        for (int run = 0; run < 40; run++)
        {
            // Spreads the drops over x from 990 to 1070 and z from -300 to 300, each 5 to 10 m
            // above the ground there.
            var p = new Vector2(990f + (random.NextSingle() * 80f), -300f + (random.NextSingle() * 600f));
            float y = MapBuilder.Terrain.SurfaceHeight(p) + 5f + (random.NextSingle() * 5f);
            var turn = Transform.FromEuler(random.NextSingle() * 360f, random.NextSingle() * 360f, random.NextSingle() * 360f);
            scene.Truck.Transform.SetPositionAndRotation(new Vector3(p.X, y, p.Y), turn);
            scene.Host.Step();
            // Between 15 and 40 m/s eastwards, up to 20 downwards and up to 10 to either side,
            // with a spin of up to 8 about each axis.
            scene.Body.Velocity = new Vector3(15f + (random.NextSingle() * 25f), -random.NextSingle() * 20f, (random.NextSingle() - 0.5f) * 20f);
            scene.Body.AngularVelocity = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 16f;
            scene.Seconds(6f);
            float lowest = scene.LowestAboveGround();
            // A truck still moving after six seconds isn't counted; only one that has stopped more
            // than 10 cm deep is.
            if (lowest < -0.1f && scene.Mph < 1f)
                sunk.Add($"run {run}: at rest {-lowest:F2} m into the ground");
        }
        output.WriteLine(sunk.Count == 0 ? "no run ended in the ground" : string.Join("\n", sunk));
        Assert.Empty(sunk);
    }
}
