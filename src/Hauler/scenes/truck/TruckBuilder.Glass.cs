using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Truck;

public static partial class TruckBuilder
{
    /// <summary>
    /// The cab's window openings: centre on the cab's face, width and height, and the turn that faces a pane's up
    /// out of the cab. Their edges lie on the cab box's grid, so whole cells come out.
    /// </summary>
    static readonly (Vector3 Center, float Width, float Height, Quaternion Facing)[] Windows =
    [
        (new Vector3(0f, 2.4375f, 3.4f), 1.65f, 0.675f, Transform.FromEuler(90f, 0f, 0f)),
        (new Vector3(-1.1f, 2.4375f, 2.575f), 1.1f, 0.675f, Transform.FromEuler(90f, -90f, 0f)),
        (new Vector3(1.1f, 2.4375f, 2.575f), 1.1f, 0.675f, Transform.FromEuler(90f, 90f, 0f)),
        (new Vector3(0f, 2.55f, 1.2f), 1.1f, 0.45f, Transform.FromEuler(-90f, 0f, 0f)),
    ];

    static readonly Color GlassShineGlow = new(0.35f, 0.35f, 0.35f);

    /// <summary>
    /// Takes the cells behind the windows out of the cab box, so the glass is seen through into the cab. Only
    /// triangles go: the vertices stay as they are.
    /// </summary>
    static void CutWindows(Mesh cab, Vector3 cabPosition)
    {
        var vertices = cab.Vertices;
        var kept = new List<int>();
        var all = cab.GetTriangles(0);
        for (int i = 0; i < all.Length; i += 3)
        {
            var centroid = cabPosition + ((vertices[all[i]] + vertices[all[i + 1]] + vertices[all[i + 2]]) / 3f);
            if (InWindow(centroid))
                continue;
            kept.Add(all[i]);
            kept.Add(all[i + 1]);
            kept.Add(all[i + 2]);
        }
        cab.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(kept), 0);
    }

    static bool InWindow(Vector3 point)
    {
        foreach (var (center, width, height, facing) in Windows)
        {
            var local = Vector3.Transform(point - center, Quaternion.Inverse(facing));
            if (MathF.Abs(local.Y) < 0.02f && MathF.Abs(local.X) < width * 0.5f && MathF.Abs(local.Z) < height * 0.5f)
                return true;
        }
        return false;
    }

    /// <summary>
    /// A pane over each opening, a little larger and just outside it, in a pale see-through tint that the paint
    /// tints further, with streaks of shine in a second slot that the paint leaves alone. Panes face outwards
    /// only: from the driver's seat they are not drawn, so the cab view looks out.
    /// </summary>
    static void BuildGlass(TruckParts parts)
    {
        const float Margin = 0.06f, Out = 0.025f;
        var glass = new ModelBuilder("Glass");
        var shine = new ModelBuilder("GlassShine");
        foreach (var (center, width, height, facing) in Windows)
        {
            var outward = Vector3.Transform(Vector3.UnitY, facing);
            var place = Matrix4x4.CreateFromQuaternion(facing) * Matrix4x4.CreateTranslation(center + (outward * Out));
            float w = width + Margin, h = height + Margin;
            glass.Add(MeshFactory.Plane(w, h, 1, Palette.GlassTint), place);
            shine.Add(Streak(w, h, -0.3f, 0.16f, 0.5f), place);
            shine.Add(Streak(w, h, 0f, 0.06f, 0.35f), place);
        }
        var glassObject = new GameObject("Glass", parts.Root.Transform);
        parts.Glass = MeshRenderer.Attach(glassObject, TwoSlots(glass.BuildOne(), shine.BuildOne(), "Glass"),
            new Material(Color.White, "Glass") { Transparent = true },
            new Material(Color.White, "GlassShine") { Transparent = true, Emission = GlassShineGlow });
    }

    /// <summary>
    /// A band across a pane in its own plane (x across, z along its height), slanting by a quarter of the height,
    /// starting at the fraction of the width given from the pane's middle.
    /// </summary>
    static Mesh Streak(float width, float height, float start, float bandWidth, float alpha)
    {
        const float Lift = 0.004f;
        float x = start * width, w = bandWidth * width, slant = 0.25f * height, z = height * 0.5f;
        var color = new Color(1f, 1f, 1f, alpha);
        var streak = new MeshBuilder();
        streak.Quad(new Vector3(x, Lift, -z), new Vector3(x + w, Lift, -z), new Vector3(x + w + slant, Lift, z), new Vector3(x + slant, Lift, z), color, Vector3.UnitY);
        return streak.Build("Streak");
    }
}
