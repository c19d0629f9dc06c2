using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Truck;

public static partial class TruckBuilder
{
    static readonly Color Seam = Color.FromBytes(36, 37, 42);
    static readonly Color Indicator = Color.FromBytes(255, 150, 20);

    /// <summary>
    /// What makes the cab read as a lorry in any paint, white above all: seams round its doors and its back, a
    /// visor over the windscreen, indicators, marker lights on the fairing, reversing lights, mud flaps. Seams sit
    /// a few millimetres off the panels and bend with them, having vertices as close together as the panels'.
    /// The cab runs x ±1.1, y 1.2 to 3.0, z 1.2 to 3.4.
    /// </summary>
    static void AddDetails(ModelBuilder trim)
    {
        const float Off = 0.008f;
        foreach (float side in new[] { -1f, 1f })
        {
            var outward = new Vector3(side, 0f, 0f);
            float x = side * (1.1f + Off);
            // The door: its back and front edges, its foot, and the belt line under the window.
            trim.Add(Seamline(new Vector3(x, 2.08f, 1.95f), Vector3.UnitY, 0.84f, outward), Matrix4x4.Identity);
            trim.Add(Seamline(new Vector3(x, 2.08f, 3.28f), Vector3.UnitY, 0.84f, outward), Matrix4x4.Identity);
            trim.Add(Seamline(new Vector3(x, 1.3f, 2.3f), Vector3.UnitZ, 1.06f, outward), Matrix4x4.Identity);
            trim.Add(Seamline(new Vector3(x, 2.05f, 2.3f), Vector3.UnitZ, 1.06f, outward), Matrix4x4.Identity);
            // The back wall's corner seams and the fairing's foot, seen from the chase camera.
            trim.Add(Seamline(new Vector3(side * 0.92f, 2.08f, 1.2f - Off), Vector3.UnitY, 0.84f, -Vector3.UnitZ), Matrix4x4.Identity);

            trim.Box(new Vector3(side * 1.02f, 1.42f, 3.48f), new Vector3(0.14f, 0.1f, 0.05f), Indicator);
            trim.Box(new Vector3(side * 1.115f, 1.42f, 3.2f), new Vector3(0.03f, 0.08f, 0.16f), Indicator);
            trim.Box(new Vector3(side * 0.48f, 0.95f, -3.27f), new Vector3(0.16f, 0.14f, 0.06f), Palette.Headlight);
            trim.Box(new Vector3(side * 0.66f, 0.95f, -3.27f), new Vector3(0.14f, 0.14f, 0.06f), Indicator);
            // Mud flaps behind each wheel.
            foreach (float z in new[] { 1.3f, -2.55f })
                trim.Box(new Vector3(side * 0.95f, 0.52f, z), new Vector3(0.46f, 0.52f, 0.03f), Seam);
        }
        trim.Add(Seamline(new Vector3(0f, 1.9f, 1.2f - Off), Vector3.UnitX, 0.92f, -Vector3.UnitZ), Matrix4x4.Identity);
        trim.Add(Seamline(new Vector3(0f, 3.0f, 1.25f - Off), Vector3.UnitX, 1.0f, -Vector3.UnitZ), Matrix4x4.Identity);
        trim.Box(new Vector3(0f, 2.86f, 3.46f), new Vector3(1.9f, 0.1f, 0.14f), Palette.Chassis);
        for (int k = -1; k <= 1; k++)
            trim.Box(new Vector3(k * 0.36f, 3.08f, 3.3f), new Vector3(0.16f, 0.06f, 0.06f), Indicator);
    }

    /// <summary>A dark line 3 cm wide along a panel, half as long as given either side of its middle, facing out of it.</summary>
    static Mesh Seamline(Vector3 middle, Vector3 along, float halfLength, Vector3 outward)
    {
        var across = Vector3.Cross(outward, along) * 0.015f;
        var line = new MeshBuilder();
        line.Grid(middle, along * halfLength, across, Math.Max(1, (int)MathF.Round(halfLength * 2f / DentCell)), 1, Seam);
        return line.Build("Seam");
    }

    /// <summary>
    /// Shade baked into the cab's corners by their height: lower down less sky reaches it, so the white cab reads
    /// as a solid, its foot darker than its roof.
    /// </summary>
    static void ShadeByHeight(Mesh mesh, float bottom, float top)
    {
        var v = mesh.Vertices;
        var colors = new Color[v.Length];
        for (int i = 0; i < v.Length; i++)
        {
            float k = 0.8f + (0.2f * Math.Clamp((v[i].Y - bottom) / (top - bottom), 0f, 1f));
            colors[i] = new Color(k, k, k);
        }
        mesh.Colors = colors;
    }

    /// <summary>
    /// A tyre turning about x: sixteen tread blocks round it, alternately darker, and sidewalls of a lighter rubber
    /// with a raised lip round the rim.
    /// </summary>
    static Mesh TyreMesh()
    {
        const int Segments = 16;
        const float Half = 0.18f, Inner = WheelRadius * 0.62f, Wall = WheelRadius * 0.86f;
        var treadDark = Palette.Tyre;
        var treadLight = Color.FromBytes(52, 52, 56);
        var sidewall = Color.FromBytes(64, 64, 70);
        var b = new MeshBuilder();
        Vector3 At(float angle, float radius, float x) => new(x, MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        for (int i = 0; i < Segments; i++)
        {
            float a0 = MathF.Tau * i / Segments, a1 = MathF.Tau * (i + 1) / Segments, mid = (a0 + a1) * 0.5f;
            var outward = At(mid, 1f, 0f);
            b.Quad(At(a0, WheelRadius, -Half), At(a0, WheelRadius, Half), At(a1, WheelRadius, Half), At(a1, WheelRadius, -Half), i % 2 == 0 ? treadDark : treadLight, outward);
            foreach (float side in new[] { -1f, 1f })
            {
                var face = new Vector3(side, 0f, 0f);
                b.Quad(At(a0, Wall, side * Half), At(a0, WheelRadius, side * Half), At(a1, WheelRadius, side * Half), At(a1, Wall, side * Half), treadDark, face);
                b.Quad(At(a0, Inner, side * Half), At(a0, Wall, side * Half), At(a1, Wall, side * Half), At(a1, Inner, side * Half), sidewall, face);
            }
        }
        return b.Build("Tyre");
    }
}
