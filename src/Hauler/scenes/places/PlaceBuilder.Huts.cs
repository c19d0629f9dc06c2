/*
 * Builds the three pick-up huts from simple shapes placed in the hut's own frame, where y is
 * height and positive z is the front. Each hut calls Cabin for the house and its sign, then adds
 * its goods around it. Obstacles repeats the positions of the log stacks, block, chute posts and
 * crates for collision, so move both together.
 */
using System.Numerics;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Places;

public sealed partial class PlaceBuilder
{
    /// <summary>A log cabin with stacks of logs either side.</summary>
    void WoodHut(ModelBuilder model, Frame hut)
    {
        Cabin(model, hut, Palette.Wood, Palette.RoofGreen, "WOOD HUT");
        // Stepping by 2 from -1 gives just the left and right sides, at x -10 and 10.
        for (int side = -1; side <= 1; side += 2)
        {
            for (int row = 0; row < 3; row++)
            {
                // Each row has one log fewer than the row below: 4, 3, then 2, so 9 a side.
                for (int k = 0; k < 4 - row; k++)
                {
                    // Shifting each row by half the 0.7 spacing rests its logs in the hollows
                    // below: row 1 starts at z -1.85, midway between -2.2 and -1.5.
                    var p = hut.P(side * 10f, 0.35f + (row * 0.62f), -2.2f + (k * 0.7f) + (row * 0.35f));
                    // The quarter turn lays the upright cylinder along x.
                    model.Cylinder(p, 0.32f, 5f, Palette.Log, hut.Turn(0, 0, 90), 7);
                }
            }
        }
        hut.Box(model, 0, 0.4f, 7f, 1.2f, 0.8f, 1.2f, Palette.WoodDark);
    }

    /// <summary>A shed beside great heaps of sand and a chute.</summary>
    void SandHut(ModelBuilder model, Frame hut)
    {
        Cabin(model, hut, Palette.WallWarm, Palette.Roof, "SAND HUT");
        // A cone is placed by its mid-height, so 2.4 with a height of 5 sinks the base 0.1 into
        // the ground; the other heaps do the same.
        model.Cone(hut.P(-13f, 2.4f, -1f), 6.5f, 5f, Palette.SandHeap, 9);
        model.Cone(hut.P(13f, 1.9f, -2f), 5.5f, 4f, Palette.SandHeap, 9);
        model.Cone(hut.P(-10f, 1.2f, 5f), 3.4f, 2.6f, Palette.Sand, 8);
        hut.Box(model, 9f, 4f, 3f, 1.2f, 0.4f, 7f, Palette.MetalDark);
        hut.Box(model, 9f, 2f, 6.4f, 0.3f, 4f, 0.3f, Palette.Post);
        hut.Box(model, 9f, 2f, -0.4f, 0.3f, 4f, 0.3f, Palette.Post);
    }

    /// <summary>A farmhouse with crates of chillies and a fenced field of chilli plants.</summary>
    void ChilliHut(ModelBuilder model, Frame hut)
    {
        Cabin(model, hut, Palette.Wall, Palette.Roof, "CHILLI HUT");
        for (int k = 0; k < 3; k++)
        {
            hut.Box(model, 9f, 0.4f + (k * 0.8f), 1.5f, 1.2f, 0.8f, 1.2f, Palette.Crate);
            // Lies on its crate's top, from 0.80 to 0.86 for the lowest.
            hut.Box(model, 9f, 0.83f + (k * 0.8f), 1.5f, 1f, 0.06f, 1f, Palette.Chilli);
        }
        for (int row = 0; row < 6; row++)
        {
            for (int k = 0; k < 8; k++)
            {
                var p = hut.P(-24f + (k * 1.6f), 0.45f, -6f + (row * 2.2f));
                model.Blob(p, new Vector3(0.9f, 0.9f, 0.9f), Palette.Leaves);
                // The chilli's top is at 0.475 above the leaf ball's centre, just through its 0.45
                // radius.
                model.Blob(p + new Vector3(0, 0.35f, 0), new Vector3(0.25f, 0.25f, 0.25f), Palette.Chilli);
            }
        }
    }

    /// <summary>A small house: walls, door, two windows, a pitched roof, and its sign on the roof's front.</summary>
    void Cabin(ModelBuilder model, Frame hut, Platform.Color wall, Platform.Color roof, string sign)
    {
        hut.Box(model, 0, 1.75f, 0, 12f, 3.5f, 8f, wall);
        hut.Box(model, 0, 0.1f, 0, 12.6f, 0.2f, 8.6f, Palette.Kerb);
        var ridgeAcross = hut.Turn(0, 90f, 0);
        // The quarter turn runs the 13.4 length along the 12 wide front, leaving eaves of 0.7 all
        // round.
        model.Prism(hut.P(0, 3.5f, 0), new Vector3(9.4f, 2.6f, 13.4f), roof, wall, ridgeAcross);
        hut.Box(model, 0, 1.1f, 4.02f, 1.3f, 2.2f, 0.1f, Palette.Door);
        hut.Box(model, -3.5f, 1.9f, 4.02f, 1.6f, 1.1f, 0.1f, Palette.Window);
        hut.Box(model, 3.5f, 1.9f, 4.02f, 1.6f, 1.1f, 0.1f, Palette.Window);
        // Tops out at 6.4, just above the ridge at 6.1.
        hut.Box(model, 3.5f, 5.6f, -1.5f, 0.8f, 1.6f, 0.8f, Palette.Brick);
        SignBuilder.Add(model, signLetters, sign, hut.P(0, 6.8f, 4.6f), hut.Yaw, SignCell(sign, 11f));
        hut.Box(model, -4f, 5.1f, 4.4f, 0.25f, 2f, 0.25f, Palette.Post);
        hut.Box(model, 4f, 5.1f, 4.4f, 0.25f, 2f, 0.25f, Palette.Post);
    }
}
