/*
 * Draws a small scene through the map view and checks single pixels of the screenshot. Build lays
 * out the ground, a camera that paints it into a texture, and a map view that reads the texture
 * and takes its heading from a second camera. The test opens a session on that scene, runs one
 * frame and takes the shot. With 200 pixels showing 200 units, one pixel is one unit, so every
 * checked point follows from the window's middle at (640, 360).
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Raylib_cs;
using Color = Hauler.Platform.Color;
using Material = Hauler.Platform.Material;
using Transform = Hauler.Platform.Transform;

namespace Hauler.Tests.Desktop;

/// <summary>
/// A map view over a picture of four coloured quarters of ground (north-east red, north-west green, south-west
/// blue, south-east yellow), its camera heading east, drawn in a disc in the middle of the window.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class MapViewWindowTests
{
    const int Layer = 8;
    static readonly Color LineColor = new(1f, 0f, 1f);
    static readonly Color RingColor = new(0f, 1f, 1f);

    /// <summary>
    /// The ground, the painted picture and the disc all span 200 units or pixels about the origin;
    /// change one and the pixel positions in the test no longer hold.
    /// </summary>
    static void Build()
    {
        (Vector2 Middle, Color Color)[] quarters =
        [
            (new(50, 50), Color.Red), (new(-50, 50), Color.Green), (new(-50, -50), Color.Blue), (new(50, -50), new Color(1f, 1f, 0f)),
        ];
        // Each box is 100 wide about a middle 50 from the axes, so the four meet at the origin and
        // fill -100 to 100 both ways. Unlit keeps the colours exact enough for Near.
        foreach (var (middle, color) in quarters)
            TestScenes.Box("Quarter", new Vector3(middle.X, 0f, middle.Y), new Vector3(100f, 0.1f, 100f), new Material(color) { Unlit = true }).Layer = Layer;

        var painter = Overhead("PictureCamera", 0f);
        // Overhead hands its camera back switched off; only this one must draw, to fill the
        // texture.
        painter.Enabled = true;
        painter.TargetTexture = new RenderTexture(256, 256);
        // A mask of bit 8 alone, so the picture holds the quarters and nothing from other layers.
        painter.CullingMask = 1 << Layer;
        painter.ClearFlags = CameraClearFlags.SolidColor;

        var line = new MapLine(2) { Width = 6f, Color = LineColor };
        // Runs 300 units east and west, well past the 100 the disc shows, so the rim has something
        // to cut.
        line.Set([new Vector2(-300f, 0f), new Vector2(300f, 0f)]);
        var canvas = Ui.Canvas("Canvas");
        var view = Ui.Group(canvas, "Map", Anchor.Center, Vector2.Zero, new Vector2(200f)).GameObject.AddComponent<MapView>();
        view.Picture = painter.TargetTexture;
        // The ground's south-west corner and side length, matching what the painting camera
        // covers: twice its orthographic size of 100.
        view.PictureCorner = new Vector2(-100f);
        view.PictureSide = 200f;
        view.View = Overhead("Eye", 90f);
        view.CornerRadius = 100f;
        view.Lines = [line];
        // Both targets lie 500 units off, far outside the disc, one south and one north; only the
        // ring asks to be kept in view.
        view.Marks =
        [
            new MapMark { Target = At(new Vector2(0f, -500f)), Shape = MapMarkShape.Ring, Size = 20f, Color = RingColor, KeepInView = true },
            new MapMark { Target = At(new Vector2(0f, 500f)), Shape = MapMarkShape.Dot, Size = 20f, Color = Color.White },
        ];
    }

    /// <summary>A camera looking straight down over the middle, turned by yaw, that does not draw.</summary>
    static Camera Overhead(string name, float yaw)
    {
        var o = new GameObject(name);
        o.Transform.Position = new Vector3(0f, 50f, 0f);
        o.Transform.Rotation = Transform.FromEuler(90f, yaw, 0f);
        var camera = o.AddComponent<Camera>();
        camera.Enabled = false;
        camera.Orthographic = true;
        camera.OrthographicSize = 100f;
        return camera;
    }

    static Transform At(Vector2 ground)
    {
        var o = new GameObject("Target");
        o.Transform.Position = new Vector3(ground.X, 0f, ground.Y);
        return o.Transform;
    }

    static bool Near(Raylib_cs.Color c, Color expected) =>
        MathF.Abs(c.R - (expected.r * 255f)) < 40f && MathF.Abs(c.G - (expected.g * 255f)) < 40f && MathF.Abs(c.B - (expected.b * 255f)) < 40f;

    [WindowFact]
    public void TheView_ShowsThePictureTurnedWithItsCamera_WithItsLineCutAtTheRim_AndAFarTargetKeptAtTheEdge()
    {
        using var session = Sessions.Open(Build);
        session.Frame(1f / 60f);
        var image = Shots.Take(session, "map-view");
        try
        {
            Raylib_cs.Color Pixel(int x, int y) => Raylib.GetImageColor(image, x, y);
            // Heading east: east is up, south to the right.
            (int X, int Y, Color Color, string Quarter)[] expected =
            [
                (680, 320, new Color(1f, 1f, 0f), "south-east"), (600, 320, Color.Red, "north-east"),
                (600, 400, Color.Green, "north-west"), (680, 400, Color.Blue, "south-west"),
            ];
            // South-east, for example: 40 right of the middle is 40 south and 40 up is 40 east,
            // giving (680, 320).
            foreach (var (x, y, color, quarter) in expected)
                Assert.True(Near(Pixel(x, y), color), $"the {quarter} quarter at ({x}, {y}) shows {Pixel(x, y)}");

            // The rim's top is at y = 260, so 265 is 5 pixels inside and 252 is 8 outside.
            Assert.True(Near(Pixel(640, 265), LineColor), $"the line inside the rim shows {Pixel(640, 265)}");
            Assert.False(Near(Pixel(640, 252), LineColor), "the line runs on past the rim");
            // South is to the right, so the ring belongs at the right rim, x = 740, level with the
            // middle.
            Assert.True(Near(Pixel(736, 360), RingColor), $"the far target's ring at the edge shows {Pixel(736, 360)}");
            // North is to the left: the sweep starts 20 pixels outside the rim at x = 540 and runs
            // to the middle, to catch the dot wherever it might be drawn.
            for (int x = 520; x < 640; x++)
                Assert.False(Near(Pixel(x, 360), Color.White), $"a target out of view that is not kept shows at ({x}, 360)");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
