/*
 * Builds scenes out of game objects, for use as the build action of Sessions.Open or from within
 * one. AddCamera and Box are the pieces; Handedness and Landscape put whole scenes together from
 * them. Landscape shapes its ground with Height and asks the same function where to stand each
 * object, so a change to Height moves both together.
 */
using System.Numerics;
using Hauler.Platform;

namespace Hauler.Tests.Desktop;

/// <summary>Small scenes for the window tests, built like the game's own.</summary>
internal static class TestScenes
{
    public static Camera AddCamera(Vector3 position, Vector3 lookAt)
    {
        var go = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        // The position comes before LookAt, which needs it to work out the direction.
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        return go.AddComponent<Camera>();
    }

    public static MeshRenderer Box(string name, Vector3 at, Vector3 size, Material material, bool isStatic = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var r = MeshRenderer.Attach(go, MeshFactory.Box(size), material);
        r.IsStatic = isStatic;
        return r;
    }

    /// <summary>Unlit cubes: red at +x, blue at +z, seen from behind the origin looking along +z.</summary>
    public static void Handedness()
    {
        // The camera looks level along +z, so red belongs on the right and blue in the middle; a
        // mirrored view would put red on the left. The scene has no light, hence the unlit
        // materials.
        AddCamera(new Vector3(0, 1, -8), new Vector3(0, 1, 0));
        Box("Red", new Vector3(3, 1, 0), Vector3.One * 1.5f, new Material(Color.Red) { Unlit = true });
        Box("Blue", new Vector3(0, 1, 4), Vector3.One * 1.5f, new Material(Color.Blue) { Unlit = true });
    }

    /// <summary>Rolling ground, scattered static scenery, a few moving boxes and smoke under the sun.</summary>
    public static void Landscape()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Transform.FromEuler(50, -35, 0);
        sun.AddComponent<Light>();
        AddCamera(new Vector3(0, 9, -22), new Vector3(0, 2, 12));

        var grass = new Material(new Color(0.42f, 0.68f, 0.3f)) { FlatShading = true };
        var ground = new GameObject("Ground");
        MeshRenderer.Attach(ground, MeshFactory.Terrain(600, 600, 120, 120, Height), grass).IsStatic = true;

        var bark = new Material(new Color(0.45f, 0.3f, 0.18f));
        var leaves = new Material(new Color(0.2f, 0.52f, 0.22f)) { FlatShading = true };
        var trunk = MeshFactory.Cylinder(0.25f, 2f, 8);
        var crown = MeshFactory.Cone(1.4f, 3.2f, 8);
        // The fixed seed gives the same scenery on each run. Trees and rocks draw from one
        // sequence, so an added or removed draw shifts everything placed after it.
        var random = new Random(7);
        for (int i = 0; i < 260; i++)
        {
            float x = random.NextSingle() * 240 - 120, z = random.NextSingle() * 280 - 20;
            // Keeps trees off the road, which reaches 3 to either side of x = 0. Both numbers are
            // already drawn, so a skipped tree does not shift the next; fewer than 260 may stand.
            if (MathF.Abs(x) < 6)
                continue;
            float y = Height(x, z);
            var t = new GameObject("Trunk");
            t.Transform.Position = new Vector3(x, y + 1f, z);
            MeshRenderer.Attach(t, trunk, bark).IsStatic = true;
            var c = new GameObject("Crown");
            c.Transform.Position = new Vector3(x, y + 3.4f, z);
            MeshRenderer.Attach(c, crown, leaves).IsStatic = true;
        }
        // Enough rocks of one material to pass the 16-bit vertex limit of a single batch.
        var stone = new Material(new Color(0.55f, 0.53f, 0.5f)) { FlatShading = true };
        // 380 rocks pass 65,536 vertices only if each has at least 173, so less detail in the
        // sphere or fewer rocks can lose the case.
        var rock = MeshFactory.Sphere(0.5f, 10, 16);
        for (int i = 0; i < 380; i++)
        {
            float x = random.NextSingle() * 160 - 80, z = random.NextSingle() * 160;
            var r = new GameObject("Rock");
            r.Transform.Position = new Vector3(x, Height(x, z), z);
            MeshRenderer.Attach(r, rock, stone).IsStatic = true;
        }
        var road = new Material(new Color(0.32f, 0.32f, 0.34f));
        // Pieces 8.2 long every 8 units overlap by 0.2, which leaves no gap between them along z.
        for (int i = 0; i < 40; i++)
            Box("Road", new Vector3(0, Height(0, i * 8f) + 0.05f, i * 8f), new Vector3(6, 0.1f, 8.2f), road, true);

        var red = new Material(new Color(0.85f, 0.15f, 0.1f));
        Box("Crate", new Vector3(-2, Height(-2, 4) + 1f, 4), new Vector3(2, 2, 2), red);
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(3, Height(3, 6) + 1.2f, 6);
        MeshRenderer.Attach(ball, MeshFactory.Sphere(1.2f, 10, 16), new Material(new Color(0.95f, 0.8f, 0.2f)));
        var smoke = new GameObject("Smoke");
        smoke.Transform.Position = new Vector3(-2, Height(-2, 4) + 2.2f, 4);
        // Turns the forward axis straight up; the position must be set first, as the target is
        // taken from it.
        smoke.Transform.LookAt(smoke.Transform.Position + Vector3.UnitY);
        smoke.AddComponent<ParticleEmitter>();
    }

    /// <summary>
    /// Stays within ±2.2, the sum of the two amplitudes. At x = 0 the first term vanishes, so the
    /// road rises and falls by at most 0.6.
    /// </summary>
    public static float Height(float x, float z) => 1.6f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f) + 0.6f * MathF.Sin(z * 0.11f + x * 0.03f);
}
