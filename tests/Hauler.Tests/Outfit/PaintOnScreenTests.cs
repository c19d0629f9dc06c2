using System.Numerics;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes.Truck;
using Hauler.Shared;
using Hauler.State;
using Hauler.Tests.Desktop;
using Raylib_cs;
using Color = Hauler.Platform.Color;
using Material = Hauler.Platform.Material;
using RColor = Raylib_cs.Color;
using RImage = Raylib_cs.Image;

namespace Hauler.Tests.Outfit;

/// <summary>
/// Both trucks (fixed back, dump back) drawn close in each of the nine colours on all four parts, each part's
/// colour read back from the frame; the frames side by side make a contact sheet to look at, kept with the test's
/// pictures (HAULER_TEST_KEEP=1 keeps them when it passes).
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class PaintOnScreenTests
{
    static readonly string[] Keys = [PrefKeys.BackColor, PrefKeys.GlassColor, PrefKeys.HeadColor, PrefKeys.RimsColor];

    // Points on the fixed-back truck, in its own frame: the cab's flank, the left window, through which the cab's inside is seen, the
    // outer face of the front-left rim, the left toolbox.
    static readonly Vector3 CabFlank = new(-1.1f, 1.7f, 2.0f);
    static readonly Vector3 SideWindow = new(-1.13f, 2.25f, 2.15f);
    static readonly Vector3 Rim = new(-1.175f, 0.7f, 2.05f);
    static readonly Vector3 Toolbox = new(-1.22f, 0.9f, -0.72f);

    [WindowFact]
    public void EveryColour_ShowsOnEveryPart_AndTheGlassStaysSeeThrough()
    {
        TruckParts flatbed = null!, tipper = null!;
        Camera camera = null!;
        using var session = Sessions.Open(() =>
        {
            RenderSettings.Reset();
            var sun = new GameObject("Sun").AddComponent<Light>();
            sun.Transform.EulerAngles = new Vector3(50, 150, 0);
            MeshRenderer.Attach(new GameObject("Ground"), MeshFactory.Plane(200, 200), new Material(Color.FromBytes(104, 150, 86), "Grass"));
            flatbed = TruckBuilder.BuildModel(new Vector3(-1.5f, 0f, 0f), 0f);
            flatbed.FixedBack.SetActive(true);
            tipper = TruckBuilder.BuildModel(new Vector3(-8f, 0f, -5f), -70f);
            tipper.DumpBack.SetActive(true);
            camera = TestScenes.AddCamera(new Vector3(-10f, 3.6f, 8f), new Vector3(-3.5f, 1.4f, -3f));
            camera.FieldOfView = 50f;
            TruckBuilder.Paint(flatbed);
            TruckBuilder.Paint(tipper);
        });
        session.Frame(1f / 60f);

        var cab = new RColor[9];
        var glass = new RColor[9];
        var rim = new RColor[9];
        var toolbox = new RColor[9];
        using (var sheet = new ContactSheet(9))
        {
            for (int index = 0; index < 9; index++)
            {
                foreach (var key in Keys)
                    Prefs.SetInt(key, index);
                foreach (var truck in new[] { flatbed, tipper })
                {
                    var paint = truck.Root.GetComponent<VehicleColor>()!;
                    paint.BackColorStatus();
                    paint.GlassColorStatus();
                    paint.HeadColorStatus();
                    paint.RimsColorStatus();
                }
                var shot = Shoot(session);
                cab[index] = At(shot, camera, flatbed, CabFlank);
                glass[index] = At(shot, camera, flatbed, SideWindow);
                rim[index] = At(shot, camera, flatbed, Rim);
                toolbox[index] = At(shot, camera, flatbed, Toolbox);
                sheet.Add(shot, index);
                Raylib.UnloadImage(shot);
            }
            sheet.Save("paint-sheet");
        }

        for (int index = 0; index < 9; index++)
        {
            var color = PaintColors.ColorOf(index);
            foreach (var (part, seen) in new[] { ("cab", cab[index]), ("rim", rim[index]), ("toolbox", toolbox[index]) })
                Assert.True(Follows(color, seen), $"colour {index} on the {part}: saw {seen.R},{seen.G},{seen.B}");
            Assert.True(Tints(color, glass[index], glass[0]), $"colour {index} on the glass: saw {glass[index].R},{glass[index].G},{glass[index].B}, white glass {glass[0].R},{glass[0].G},{glass[0].B}");
        }
        // The glass shows its tint over what lies behind it: take the cab's inside away and the window changes.
        flatbed.Root.Transform.Find("CabInside")!.GameObject.SetActive(false);
        var hollow = Shoot(session);
        var through = At(hollow, camera, flatbed, SideWindow);
        Raylib.UnloadImage(hollow);
        Assert.True(Math.Abs(Brightness(through) - Brightness(glass[8])) > 25, $"yellow glass over the cab's inside {Brightness(glass[8])}, over nothing {Brightness(through)}");
    }

    static RImage Shoot(DesktopSession session)
    {
        string path = Shots.Fresh("paint");
        session.Renderer.ScreenshotPath = path;
        session.Frame(1f / 60f);
        var shot = Raylib.LoadImage(path);
        File.Delete(path);
        return shot;
    }

    static RColor At(RImage shot, Camera camera, TruckParts truck, Vector3 local)
    {
        var screen = camera.WorldToScreenPoint(truck.Root.Transform.TransformPoint(local));
        return Raylib.GetImageColor(shot, (int)screen.X, shot.Height - 1 - (int)screen.Y);
    }

    /// <summary>
    /// Whether see-through glass shows the paint as a tint: against white glass, each channel the colour lacks
    /// drops and each it has fully stays.
    /// </summary>
    static bool Tints(Color paint, RColor seen, RColor white)
    {
        float[] want = [paint.r, paint.g, paint.b];
        int[] drop = [white.R - seen.R, white.G - seen.G, white.B - seen.B];
        for (int c = 0; c < 3; c++)
        {
            if (want[c] < 0.1f && drop[c] < 20)
                return false;
            if (want[c] > 0.9f && Math.Abs(drop[c]) > 12)
                return false;
        }
        return true;
    }

    static int Brightness(RColor c) => (c.R + c.G + c.B) / 3;

    /// <summary>
    /// Whether a lit pixel shows the paint: each channel the colour has fully is clearly above each it lacks, and
    /// channels it holds alike stay alike. White, gray and black, which hold all three alike, pass on that alone.
    /// </summary>
    internal static bool Follows(Color paint, RColor seen)
    {
        float[] want = [paint.r, paint.g, paint.b];
        int[] got = [seen.R, seen.G, seen.B];
        for (int a = 0; a < 3; a++)
            for (int b = 0; b < 3; b++)
            {
                if (want[a] > 0.9f && want[b] < 0.1f && got[a] < got[b] + 40)
                    return false;
                if (MathF.Abs(want[a] - want[b]) < 0.1f && Math.Abs(got[a] - got[b]) > 45)
                    return false;
            }
        return true;
    }
}
