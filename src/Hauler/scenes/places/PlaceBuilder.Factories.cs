using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Places;

public sealed partial class PlaceBuilder
{
    /// <summary>A hall with a saw-tooth roof, a chimney and stacks of planks.</summary>
    void FurnitureFactory(ModelBuilder model, Frame f)
    {
        Hall(model, f, Palette.WallWarm, "FURNITURE FACTORY");
        for (int k = 0; k < 4; k++)
            model.Prism(f.P(-12f + (k * 8f), 11f, 0), new Vector3(20f, 2.5f, 8f), Palette.RoofBlue, Palette.WallWarm, f.Turn(0, 90f, 0));
        f.Cylinder(model, 12f, 14f, -5f, 0.9f, 8f, Palette.Brick, 10);
        for (int k = 0; k < 5; k++)
            f.Box(model, -20f, 0.25f + (k * 0.5f), 4f, 2.2f, 0.4f, 7f, Palette.Wood);
    }

    /// <summary>A hall with three tall silos and a conveyor up to them.</summary>
    void CementFactory(ModelBuilder model, Frame f)
    {
        Hall(model, f, Palette.Metal, "CEMENT FACTORY");
        f.Box(model, 0, 11.2f, 0, 34.5f, 0.5f, 20.5f, Palette.MetalDark);
        for (int k = 0; k < 3; k++)
        {
            f.Cylinder(model, 21f, 9f, -7f + (k * 6.5f), 2.8f, 18f, Palette.Paving, 12);
            model.Cone(f.P(21f, 19f, -7f + (k * 6.5f)), 2.9f, 2f, Palette.MetalDark, 12);
            f.Box(model, 21f, 1.5f, -7f + (k * 6.5f), 1f, 3f, 1f, Palette.MetalDark);
        }
        model.Box(f.P(-22f, 6f, 0), new Vector3(1.4f, 0.5f, 22f), Palette.MetalDark, f.Turn(-28f, 0, 0));
    }

    /// <summary>A hall with red sauce tanks and a giant bottle on the roof.</summary>
    void SauceFactory(ModelBuilder model, Frame f)
    {
        Hall(model, f, Palette.Wall, "SAUCE FACTORY");
        f.Box(model, 0, 11.2f, 0, 34.5f, 0.5f, 20.5f, Palette.Roof);
        for (int k = 0; k < 2; k++)
        {
            f.Cylinder(model, -21.5f, 5f, -5f + (k * 8f), 3.2f, 10f, Palette.Chilli, 14);
            model.Blob(f.P(-21.5f, 10f, -5f + (k * 8f)), new Vector3(6.4f, 2.2f, 6.4f), Palette.Chilli);
        }
        f.Cylinder(model, 8f, 14f, -3f, 1.6f, 5f, Palette.Chilli, 12);
        f.Cylinder(model, 8f, 17.4f, -3f, 0.7f, 1.8f, Palette.Chilli, 10);
        f.Cylinder(model, 8f, 18.6f, -3f, 0.75f, 0.6f, Palette.Wall, 10);
    }

    /// <summary>The factory hall: a long building with a loading door facing the zone and its sign above.</summary>
    void Hall(ModelBuilder model, Frame f, Color wall, string sign)
    {
        f.Box(model, 0, 5.5f, 0, 34f, 11f, 20f, wall);
        f.Box(model, 0, 0.1f, 0, 35f, 0.2f, 21f, Palette.Kerb);
        f.Box(model, 0, 3f, 10.05f, 8f, 6f, 0.2f, Palette.MetalDark);
        for (int k = 0; k < 6; k++)
            f.Box(model, 0, 0.5f + k, 10.12f, 8f, 0.08f, 0.08f, Palette.Metal);
        foreach (float x in new[] { -12f, -7.5f, 7.5f, 12f })
            f.Box(model, x, 7.5f, 10.05f, 3f, 2f, 0.15f, Palette.Window);
        f.Box(model, 0, 0.2f, 14f, 12f, 0.4f, 8f, Palette.Paving);
        SignBuilder.Add(model, signLetters, sign, f.P(0, 13.2f, 10.6f), f.Yaw, SignCell(sign, 30f));
        f.Box(model, -10f, 11.8f, 10.3f, 0.4f, 1.6f, 0.4f, Palette.Post);
        f.Box(model, 10f, 11.8f, 10.3f, 0.4f, 1.6f, 0.4f, Palette.Post);
    }

    /// <summary>A painted cross on a paved square, cones round it, and a sign on posts behind it that gives way.</summary>
    void Mark(ModelBuilder model, Frame ground, MapPlace place)
    {
        // The road ends in the middle of the cross, above the ground beside it (roads sit a little proud of
        // the ground): the square is level with the road's end, so the cross is not half under the road.
        float lift = map.Terrain.DriveHeight(place.Center) - ground.Origin.Y + 0.05f;
        ground.Box(model, 0, (lift - 0.3f) * 0.5f, 0, 18f, lift + 0.3f, 18f, Palette.Paving);
        var mark = new Frame(ground.Origin + new Vector3(0, lift, 0), ground.Yaw);
        var cross = new MeshBuilder();
        foreach (float angle in new[] { 45f, -45f })
        {
            var arm = new Frame(mark.Origin + new Vector3(0, 0.04f, 0), mark.Yaw + angle);
            cross.Quad(arm.P(-0.9f, 0, -6f), arm.P(-0.9f, 0, 6f), arm.P(0.9f, 0, 6f), arm.P(0.9f, 0, -6f), Palette.MarkPaint, Vector3.UnitY);
        }
        model.Add(cross.Build("Cross"), Matrix4x4.Identity);
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            model.Cone(mark.P(MathF.Sin(a) * 8f, 0.4f, MathF.Cos(a) * 8f), 0.35f, 0.8f, Palette.MarkPaint, 8);
        }
        // Built in its own frame, on the ground 10 m behind the cross.
        var board = new ModelBuilder(place.Sign + " Sign") { Ground = static (_, _) => 0f };
        var letters = new ModelBuilder(place.Sign + " Sign Letters");
        SignBuilder.AddStanding(board, letters, place.Sign, new Vector3(0f, 3.6f, 0f), 0f, 0.25f, 0f);
        KnockableSign(map.Root.Transform, ground.P(0, 0, -10f), ground.Yaw, board, letters, 400f);
    }
}
