using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Truck;

public static partial class TruckBuilder
{
    /// <summary>How far apart the vertices of a panel that dents are: fine enough for a dent to read as a dent.</summary>
    const float DentCell = 0.25f;

    static void BuildBody(TruckParts parts)
    {
        var root = parts.Root.Transform;

        var cab = new GameObject("Cab", root);
        cab.Transform.LocalPosition = new Vector3(0f, 2.1f, 2.3f);
        var cabMesh = MeshFactory.SubdividedBox(new Vector3(2.2f, 1.8f, 2.2f), 8);
        CutWindows(cabMesh, cab.Transform.LocalPosition);
        ShadeByHeight(cabMesh, -0.9f, 0.9f);
        parts.Cab = MeshRenderer.Attach(cab, cabMesh, new Material(Color.White, "Cab") { FlatShading = true });

        BuildGlass(parts);

        var trim = new ModelBuilder("Trim");
        trim.Box(new Vector3(0f, 1.62f, 3.48f), new Vector3(1.3f, 0.55f, 0.06f), Palette.Chassis);
        for (int k = 0; k < 4; k++)
            trim.Box(new Vector3(0f, 1.42f + (k * 0.13f), 3.51f), new Vector3(1.3f, 0.04f, 0.04f), Palette.Chrome);
        foreach (float x in new[] { -0.82f, 0.82f })
        {
            trim.Box(new Vector3(x, 1.6f, 3.49f), new Vector3(0.36f, 0.24f, 0.06f), Palette.Headlight);
            trim.Box(new Vector3(x * 1.1f, 0.95f, -3.27f), new Vector3(0.3f, 0.16f, 0.06f), Palette.Taillight);
            trim.Box(new Vector3(x * 1.6f, 2.42f, 3.15f), new Vector3(0.1f, 0.46f, 0.24f), Palette.Chassis);
            trim.Box(new Vector3(x * 1.42f, 2.6f, 3.1f), new Vector3(0.3f, 0.05f, 0.05f), Palette.Chassis);
            trim.Box(new Vector3(x * 1.42f, 2.24f, 3.1f), new Vector3(0.3f, 0.05f, 0.05f), Palette.Chassis);
            trim.Box(new Vector3(x * 1.16f, 1.12f, -Wheelbase * 0.5f), new Vector3(0.5f, 0.08f, 1.3f), Palette.Chassis);
            trim.Box(new Vector3(x * 0.62f, 0.86f, -0.1f), new Vector3(0.18f, 0.3f, 6.4f), Palette.Chassis);
            trim.Box(new Vector3(x * 1.0f, 1.05f, 1.7f), new Vector3(0.3f, 0.1f, 0.5f), Palette.MetalDark);
        }
        // The bumper bends with the body: it is the first thing a head-on hit meets.
        trim.Add(MeshFactory.CelledBox(new Vector3(2.3f, 0.3f, 0.26f), DentCell, Palette.Chassis), Matrix4x4.CreateTranslation(0f, 1.0f, 3.53f));
        trim.Box(new Vector3(0f, 0.85f, -3.25f), new Vector3(2.1f, 0.2f, 0.12f), Palette.Chassis);
        trim.Box(new Vector3(0f, 1.12f, 2.3f), new Vector3(2.24f, 0.12f, 2.24f), Palette.Chassis);
        trim.Cylinder(new Vector3(-1.0f, 0.85f, 0.3f), 0.26f, 1.0f, Palette.Chrome, Transform.FromEuler(90f, 0f, 0f), 10);
        trim.Cylinder(new Vector3(1.02f, 2.2f, 1.08f), 0.07f, 2.3f, Palette.Chrome, 8);
        trim.Cylinder(new Vector3(1.02f, 1.6f, 1.08f), 0.11f, 0.7f, Palette.MetalDark, 8);
        AddDetails(trim);
        // The roof fairing and the bonnet, the panel round the grille, take the cab's paint.
        var painted = new ModelBuilder("CabPanels");
        painted.Add(Fairing(), Matrix4x4.CreateTranslation(0f, 3.0f, 2.3f));
        painted.Add(MeshFactory.CelledBox(new Vector3(2.1f, 0.8f, 0.06f), DentCell, Color.White), Matrix4x4.CreateTranslation(0f, 1.65f, 3.43f));
        parts.CabTrim = MeshRenderer.Attach(new GameObject("Trim", root), TwoSlots(trim.BuildOne(), painted.BuildOne(), "Trim"),
            new Material(Color.White, "Trim") { FlatShading = true }, new Material(Color.White, "CabPaint") { FlatShading = true });

        BuildCabInside(root);

        var wheel = new GameObject("SteeringWheel", root);
        wheel.Transform.LocalPosition = new Vector3(-0.5f, 2.1f, 2.95f);
        wheel.Transform.LocalRotation = Transform.FromEuler(10f, 0f, 0f);
        // A rim of short segments round a hub on three spokes, so the instruments show through it.
        var rim = new ModelBuilder("SteeringWheel");
        const int Segments = 16;
        for (int k = 0; k < Segments; k++)
        {
            var around = Transform.FromEuler(0f, 0f, k * 360f / Segments);
            rim.Box(Vector3.Transform(new Vector3(0f, 0.2f, 0f), around), new Vector3(0.085f, 0.035f, 0.035f), Palette.Chassis, around);
        }
        rim.Cylinder(Vector3.Zero, 0.055f, 0.05f, Palette.Spoke, Transform.FromEuler(90f, 0f, 0f), 10);
        foreach (float angle in new[] { 90f, 270f, 180f })
        {
            var spoke = Transform.FromEuler(0f, 0f, angle);
            rim.Box(Vector3.Transform(new Vector3(0f, 0.12f, 0f), spoke), new Vector3(0.04f, 0.16f, 0.025f), Palette.Spoke, spoke);
        }
        MeshRenderer.Attach(wheel, rim.BuildOne(), new Material(Color.White, "SteeringWheel"));
        parts.SteeringWheel = wheel.Transform;

        var column = new ModelBuilder("SteeringColumn");
        column.Cylinder(new Vector3(-0.5f, 2.02f, 3.12f), 0.04f, 0.42f, Palette.Chassis, Transform.FromEuler(80f, 0f, 0f), 8);
        MeshRenderer.Attach(new GameObject("SteeringColumn", root), column.BuildOne(), new Material(Color.White, "SteeringColumn"));

        var smoke = new GameObject("ExhaustSmoke", root);
        smoke.Transform.LocalPosition = new Vector3(1.02f, 3.38f, 1.08f);
        smoke.Transform.LocalRotation = Transform.FromEuler(-90f, 0f, 0f);
        var emitter = smoke.AddComponent<ParticleEmitter>();
        emitter.Emission.RateOverTime = 14f;
        emitter.StartSize = 0.18f;
        emitter.EndSize = 0.9f;
        emitter.StartSpeed = 1.6f;
        emitter.Lifetime = 1.4f;
        emitter.StartColor = new Color(0.45f, 0.45f, 0.47f, 0.5f);
        parts.Smoke = emitter;
    }

    /// <summary>
    /// The roof fairing: a wedge on the cab roof, low at the front and rising to 0.6 m at the back, standing on its
    /// base. Its top slopes gently enough for the chase camera to look down on it, so a head-on dent that pushes its
    /// front back shows from behind.
    /// </summary>
    static Mesh Fairing()
    {
        const float Length = 2.1f, Rear = 0.6f, Front = 0.06f;
        var wedge = MeshFactory.CelledBox(new Vector3(2.0f, 1f, Length), DentCell, Color.White);
        var v = wedge.Vertices;
        for (int i = 0; i < v.Length; i++)
        {
            float toFront = (v[i].Z / Length) + 0.5f;
            v[i].Y = (v[i].Y + 0.5f) * float.Lerp(Rear, Front, toFront);
        }
        wedge.SetVertices(v);
        wedge.RecalculateNormals();
        return wedge;
    }

    /// <summary>
    /// What the cab view sees of the cab: panels lining its walls round the windows (the cab's outer faces are
    /// not drawn from inside), the pillars and roof, the dashboard with its instruments, the seats, and the
    /// mirrors' glass. The cab runs x ±1.1, y 1.2 to 3.0, z 1.2 to 3.4.
    /// </summary>
    static void BuildCabInside(Transform root)
    {
        const float Wall = 0.04f;
        var inside = new ModelBuilder("CabInside");
        void Panel(float x0, float x1, float y0, float y1, float z0, float z1, Color color) =>
            inside.Box(new Vector3((x0 + x1) * 0.5f, (y0 + y1) * 0.5f, (z0 + z1) * 0.5f), new Vector3(x1 - x0, y1 - y0, z1 - z0), color);

        // Front wall round the windscreen: below it, the header above, and the two pillars.
        Panel(-1.08f, 1.08f, 1.22f, 2.12f, 3.34f, 3.34f + Wall, Palette.CabInside);
        Panel(-1.08f, 1.08f, 2.88f, 2.98f, 3.3f, 3.38f, Palette.Chassis);
        foreach (float side in new[] { -1f, 1f })
        {
            Panel(side < 0 ? -1.08f : 0.94f, side < 0 ? -0.94f : 1.08f, 2.1f, 2.9f, 3.28f, 3.38f, Palette.Chassis);
            // Side wall round its window: below, above, ahead and behind.
            float x0 = side < 0 ? -1.08f : 1.08f - Wall, x1 = x0 + Wall;
            Panel(x0, x1, 1.22f, 2.12f, 1.22f, 3.38f, Palette.CabInside);
            Panel(x0, x1, 2.78f, 2.98f, 1.22f, 3.38f, Palette.CabInside);
            Panel(x0, x1, 2.1f, 2.8f, 3.08f, 3.38f, Palette.Chassis);
            Panel(x0, x1, 2.1f, 2.8f, 1.22f, 2.02f, Palette.CabInside);
            // A door pull and the mirror's glass, facing the driver from behind its housing.
            Panel(side * 1.02f - 0.02f, side * 1.02f + 0.02f, 1.9f, 1.95f, 2.3f, 2.7f, Palette.MetalDark);
            Panel(side * 1.3f - 0.03f, side * 1.3f + 0.03f, 2.3f, 2.6f, 3.03f, 3.05f, Palette.Chrome);
            // Seat and backrest.
            Panel(side * 0.5f - 0.26f, side * 0.5f + 0.26f, 1.55f, 1.7f, 1.75f, 2.3f, Palette.Seat);
            inside.Box(new Vector3(side * 0.5f, 2.05f, 1.62f), new Vector3(0.52f, 0.7f, 0.12f), Palette.Seat, Transform.FromEuler(-10f, 0f, 0f));
        }
        // Rear wall round its window, roof lining and floor.
        Panel(-1.08f, 1.08f, 1.22f, 2.26f, 1.22f, 1.22f + Wall, Palette.CabInside);
        Panel(-1.08f, 1.08f, 2.74f, 2.98f, 1.22f, 1.22f + Wall, Palette.CabInside);
        Panel(-1.08f, -0.6f, 2.24f, 2.76f, 1.22f, 1.22f + Wall, Palette.CabInside);
        Panel(0.6f, 1.08f, 2.24f, 2.76f, 1.22f, 1.22f + Wall, Palette.CabInside);
        Panel(-1.08f, 1.08f, 2.96f, 2.98f, 1.22f, 3.38f, Palette.Lining);
        Panel(-1.08f, 1.08f, 1.22f, 1.26f, 1.22f, 3.38f, Palette.Chassis);

        // Dashboard across the cab, the instrument hood before the driver with two dials, and a centre panel.
        Panel(-1.06f, 1.06f, 1.8f, 2.1f, 2.9f, 3.34f, Palette.Dashboard);
        Panel(-0.8f, -0.2f, 2.1f, 2.3f, 3.02f, 3.24f, Palette.Dashboard);
        foreach (float x in new[] { -0.64f, -0.36f })
        {
            inside.Cylinder(new Vector3(x, 2.19f, 3.01f), 0.085f, 0.02f, Palette.Dial, Transform.FromEuler(75f, 0f, 0f), 14);
            inside.Box(new Vector3(x + 0.02f, 2.21f, 2.995f), new Vector3(0.012f, 0.07f, 0.01f), Palette.Taillight, Transform.FromEuler(-15f, 0f, -35f));
        }
        Panel(-0.12f, 0.12f, 1.5f, 1.98f, 2.86f, 2.9f, Palette.Chassis);

        MeshRenderer.Attach(new GameObject("CabInside", root), inside.BuildOne(), new Material(Color.White, "CabInside") { FlatShading = true });
    }
}
