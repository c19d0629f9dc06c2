/*
 * Plants the trees, fences the fields and raises the windmills for Build, which runs Trees, then
 * Fields, then one Windmill per spot. Trees are placed by drawing a random point, testing it with
 * Free and handing it to Tree; Free already keeps the windmill spots clear, so the towers can come
 * later. Still shapes are merged into the map tile under their foot, with capsules added through
 * the colliders. Draws come from one seeded sequence, so an added or dropped draw shifts every
 * later random choice.
 */
using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Scenery;

public sealed partial class SceneryBuilder
{
    /// <summary>
    /// Counts tries, not trees: a point that Free or the tree line refuses is not drawn again, so
    /// fewer than this may stand.
    /// </summary>
    const int ScatteredTrees = 520;
    const int ForestTrees = 260;
    const float PineStandSpacing = 70f;

    void Trees()
    {
        for (int i = 0; i < ScatteredTrees; i++)
        {
            var p = new Vector2(Range(-1080f, 1080f), Range(-1080f, 1080f));
            // The tree line is the mountains': the foothills before them lift no tree above it.
            if (Free(p, 6f) && Terrain.SurfaceHeight(p) - MapTerrain.FoothillRise(p) < 40f)
                Tree(p.X, p.Y, random.NextDouble() < 0.45);
        }
        // A pine wood round the wood hut, where the logs come from.
        var hut = MapLayout.WoodHut.Center;
        for (int i = 0; i < ForestTrees; i++)
        {
            float angle = Range(0f, MathF.Tau);
            // The radius is drawn evenly, not by area, so the wood is densest near the hut and
            // thins outwards: 55 to 65 gets as many tries as 220 to 230.
            float r = Range(55f, 230f);
            var p = hut + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r);
            if (Free(p, 4f))
                Tree(p.X, p.Y, random.NextDouble() < 0.8);
        }
        FoothillPines();
    }

    /// <summary>Stands of pines on the lower slope that climbs to the cliffs, where the chase view sees them first.</summary>
    void FoothillPines()
    {
        for (int side = 0; side < 4; side++)
        {
            var frame = new Frame(Vector3.Zero, side * 90f);
            for (float along = -MapLayout.EdgeWall; along < MapLayout.EdgeWall; along += PineStandSpacing)
            {
                // Anywhere within its own 70-long slot, so the stands are unevenly spaced and two
                // neighbours may nearly touch.
                float middle = along + Range(0f, PineStandSpacing);
                float out_ = MapTerrain.FoothillsFoot + Range(15f, 60f);
                // The upper bound is exclusive: two to four tries a stand.
                int count = random.Next(2, 5);
                for (int i = 0; i < count; i++)
                {
                    // Only X and Z are used from here; Tree looks up the ground's height itself.
                    var foot = frame.P(middle + Range(-12f, 12f), 0f, out_ + Range(-8f, 8f));
                    var p = new Vector2(foot.X, foot.Z);
                    if (Free(p, 4f))
                        Tree(p.X, p.Y, random.NextDouble() < 0.85);
                }
            }
        }
    }

    /// <summary>
    /// Does not ask Free, so the caller must have chosen a fit spot. One scale drives every size,
    /// and the capsule follows the trunk alone, slightly wider than it, leaving the crown without a
    /// collider.
    /// </summary>
    void Tree(float x, float z, bool pine)
    {
        var foot = Ground(x, z);
        var model = tiles.At(foot);
        float scale = Range(0.8f, 1.35f);
        if (pine)
        {
            // Centred at 1.2 with a height of 2.8, the trunk starts 0.2 below the foot (times the
            // scale), which hides its base on a slope.
            model.Cylinder(foot + new Vector3(0, 1.2f * scale, 0), 0.28f * scale, 2.8f * scale, Palette.Trunk, 6);
            model.Cone(foot + new Vector3(0, 4.2f * scale, 0), 2.4f * scale, 4.2f * scale, Palette.Pine, 7);
            model.Cone(foot + new Vector3(0, 6.6f * scale, 0), 1.7f * scale, 3.4f * scale, Palette.Pine, 7);
            colliders.Upright(foot, 0.32f * scale, 2.8f * scale);
        }
        else
        {
            model.Cylinder(foot + new Vector3(0, 1.5f * scale, 0), 0.32f * scale, 3.4f * scale, Palette.Trunk, 6);
            var crown = random.NextDouble() < 0.5 ? Palette.Leaves : Palette.LeavesLight;
            model.Blob(foot + new Vector3(0, 4.6f * scale, 0), new Vector3(4.4f, 3.8f, 4.4f) * scale, crown);
            colliders.Upright(foot, 0.36f * scale, 3.4f * scale);
        }
    }

    /// <summary>Fenced paddocks beside the north and south roads, and the chilli hut's field.</summary>
    void Fields()
    {
        Paddock(new Vector2(60, 230), new Vector2(140, 300));
        Paddock(new Vector2(-140, 380), new Vector2(-45, 470));
        Paddock(new Vector2(-150, -300), new Vector2(-70, -220));
        Paddock(new Vector2(30, -470), new Vector2(120, -390));
        var chilli = new Frame(Ground(MapLayout.ChilliHut.BuildingCenter.X, MapLayout.ChilliHut.BuildingCenter.Y), MapLayout.ChilliHut.Yaw);
        // Corners in the hut's own frame, so the field turns with the building's yaw. They run in
        // order round the edge, and the modulo below joins the last back to the first.
        Vector3[] corners = [chilli.P(-26f, 0, -8f), chilli.P(-26f, 0, 7f), chilli.P(-10f, 0, 7f), chilli.P(-10f, 0, -8f)];
        for (int i = 0; i < corners.Length; i++)
            Fence(corners[i], corners[(i + 1) % corners.Length]);
    }

    /// <summary>
    /// The vectors' Y is the map's z. Each corner takes its own ground height, so the sides follow
    /// sloping land.
    /// </summary>
    void Paddock(Vector2 min, Vector2 max)
    {
        var a = Ground(min.X, min.Y);
        var b = Ground(max.X, min.Y);
        var c = Ground(max.X, max.Y);
        var d = Ground(min.X, max.Y);
        Fence(a, b);
        Fence(b, c);
        Fence(c, d);
        Fence(d, a);
    }

    void Fence(Vector3 a, Vector3 b) => fences.Add(a, b);

    /// <summary>A white tower with its rotor as an object of its own (it turns).</summary>
    void Windmill(Vector2 spot)
    {
        var foot = Ground(spot.X, spot.Y);
        // Turns local +z, the rotor's side, towards the map's centre: the spot (340, 760) gives
        // about -156 degrees.
        float yaw = float.RadiansToDegrees(MathF.Atan2(-spot.X, -spot.Y));
        var f = new Frame(foot, yaw);
        var model = tiles.At(foot);
        f.Cylinder(model, 0, 0.3f, 0, 1.6f, 0.6f, Palette.Kerb, 10);
        f.Cylinder(model, 0, 9f, 0, 0.75f, 18f, Palette.Wall, 10);
        f.Cylinder(model, 0, 4.5f, 0, 1.0f, 9f, Palette.Wall, 10);
        f.Box(model, 0, 18.4f, -0.4f, 1.6f, 1.6f, 3.4f, Palette.Wall);
        // As wide as the plinth, so the truck never climbs its step.
        colliders.Upright(foot, 1.6f, 18f);

        var rotor = new GameObject("Rotor", map.Root.Transform);
        // The head's front ends at 1.3, so the blades, 0.2 further out than this, turn clear of it
        // while the hub still reaches into it.
        rotor.Transform.Position = f.P(0, 18.4f, 1.5f);
        rotor.Transform.Rotation = f.Rotation;
        // Modelled round the origin, so that turning the object spins the blades about their hub.
        var blades = new ModelBuilder("Rotor");
        blades.Cylinder(Vector3.Zero, 0.5f, 0.9f, Palette.Roof, Transform.FromEuler(90f, 0f, 0f), 8);
        for (int k = 0; k < 3; k++)
        {
            var turn = Transform.FromEuler(0f, 0f, k * 120f);
            // Each blade runs from 0.4 to 8.8 out from the axis: its root is sunk in the 0.5 hub
            // and its tip passes 9.6 above the foot.
            blades.Box(Vector3.Transform(new Vector3(0, 4.6f, 0.2f), turn), new Vector3(0.9f, 8.4f, 0.15f), Palette.Wall, turn);
        }
        MeshRenderer.Attach(rotor, blades.BuildOne(), map.Materials.Scenery);
        // The count is read before this rotor is added, so the first mill takes the first speed; a
        // seventh would wrap round to it again.
        rotor.AddComponent<WindMillRotation>().speed = RotorSpeeds[map.Rotors.Count % RotorSpeeds.Length];
        map.Rotors.Add(rotor);
    }

    float Range(float min, float max) => min + ((float)random.NextDouble() * (max - min));
}
