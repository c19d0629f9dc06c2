/*
 * Opens real desktop sessions, draws a few frames of a small scene and checks the pixels, counters
 * and screen state that come out. A test builds its scene through Open, moves time on with Frame,
 * and calls Shoot, which draws one more frame and loads the picture it wrote. Colours are judged
 * by wide thresholds rather than exact values. The images live in native memory, so the tests
 * unload them in a finally block, and the session ends with its using. Sharing one xUnit
 * collection keeps these tests from running beside each other.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Raylib_cs;
using Color = Hauler.Platform.Color;
using Material = Hauler.Platform.Material;
using RImage = Raylib_cs.Image;

namespace Hauler.Tests.Desktop;

[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class WindowTests
{
    internal static DesktopSession Open(Action build, Quality quality = Quality.Auto, bool windowed = true) => Sessions.Open(build, quality, windowed);

    /// <summary>
    /// Draws one further frame of 1/60 s, so counters such as re-uploads and draw calls include it.
    /// The caller owns the returned image and must pass it to Raylib.UnloadImage.
    /// </summary>
    internal static RImage Shoot(DesktopSession session, string name)
    {
        string path = Shots.Fresh(name);
        // The path has to be set before the frame, since it is that frame which writes the
        // picture.
        session.Renderer.ScreenshotPath = path;
        session.Frame(1f / 60f);
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        var image = Raylib.LoadImage(path);
        return image;
    }

    /// <summary>
    /// Takes fractions of the width and height, measured from the top left and cut down to whole
    /// pixels: 0.375 of 1280 is column 480. Both must stay below 1, which would name the column or
    /// row past the last.
    /// </summary>
    internal static Raylib_cs.Color Pixel(RImage image, float fx, float fy) =>
        Raylib.GetImageColor(image, (int)(fx * image.Width), (int)(fy * image.Height));

    [WindowFact]
    public void LookingAlongZ_ShowsPlusXOnTheRight()
    {
        using var session = Open(TestScenes.Handedness);
        session.Frame(1f / 60f);
        var image = Shoot(session, "handedness");
        try
        {
            Assert.Equal(1280, image.Width);
            Assert.Equal(720, image.Height);
            // Every fourth pixel each way is looked at, 320 by 180 samples for a 1280 by 720
            // picture, so 100 red samples stand for about 1600 red pixels. A mirrored X axis would
            // put them in redLeft, which must stay at zero.
            int redRight = 0, redLeft = 0;
            for (int x = 0; x < image.Width; x += 4)
                for (int y = 0; y < image.Height; y += 4)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (c.R > 200 && c.G < 60 && c.B < 60)
                    {
                        if (x > image.Width / 2)
                            redRight++;
                        else
                            redLeft++;
                    }
                }
            Assert.True(redRight > 100, $"red right {redRight}");
            Assert.Equal(0, redLeft);
            var middle = Pixel(image, 0.5f, 0.45f);
            Assert.True(middle.B > 200 && middle.R < 60, $"the blue cube should be in the middle, saw {middle.R},{middle.G},{middle.B}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void ASharedMaterialPaintedOnOneObject_DrawsTheOtherUnchanged()
    {
        var shared = new Material(Color.Green) { Unlit = true };
        MeshRenderer left = null!;
        using var session = Open(() =>
        {
            TestScenes.AddCamera(new Vector3(0, 0, -6), Vector3.Zero);
            left = TestScenes.Box("Left", new Vector3(-1.5f, 0, 0), Vector3.One, shared);
            TestScenes.Box("Right", new Vector3(1.5f, 0, 0), Vector3.One, shared);
        });
        // Both boxes are drawn with the shared material once before the paint, so the new colour
        // also has to reach an object that has already been on screen.
        session.Frame(1f / 60f);
        // Painting through the left renderer's Material must not write to the shared one: the
        // right box, built from the same object, is still expected to be green.
        left.Material.SetColor("_Color", Color.Red);
        var image = Shoot(session, "materials");
        try
        {
            var l = Pixel(image, 0.5f - 0.125f, 0.5f);
            var r = Pixel(image, 0.5f + 0.125f, 0.5f);
            Assert.True(l.R > 200 && l.G < 60, $"left {l.R},{l.G},{l.B}");
            Assert.True(r.G > 200 && r.R < 60, $"right {r.R},{r.G},{r.B}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Runs with smooth and with flat shading, as both must follow a change to the vertices. The
    /// material is unlit white, so the plate shows as near 255 in all channels whatever its normals
    /// are.
    /// </summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADentedMesh_IsSentAgainOncePerChange_AndDrawsDented(bool flat)
    {
        MeshFilter filter = null!;
        using var session = Open(() =>
        {
            TestScenes.AddCamera(new Vector3(0, 0, -5), Vector3.Zero);
            var box = TestScenes.Box("Body", Vector3.Zero, new Vector3(2, 2, 0.2f), new Material(Color.White) { Unlit = true, FlatShading = flat });
            filter = box.GetComponent<MeshFilter>()!;
            filter.Mesh!.MarkDynamic();
        });
        session.Frame(1f / 60f);
        var mesh = filter.Mesh!;
        // The upload can only be looked up after a frame has drawn the mesh. That first sending is
        // not counted in Reuploads, and a second frame without changes must leave the count at
        // zero.
        var gpu = session.Renderer.Uploaded(mesh)!;
        session.Frame(1f / 60f);
        Assert.Equal(0, gpu.Reuploads);

        // Push the whole right half of the plate far back: the right of the screen goes empty.
        var v = mesh.Vertices;
        for (int i = 0; i < v.Length; i++)
            if (v[i].X > 0.01f)
                v[i].Z += 50f;
        // The new vertices, normals and bounds are three changes to one mesh before the next
        // frame, and together they may cost only one re-upload.
        mesh.Vertices = v;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        var image = Shoot(session, "dent");
        // A frame with nothing changed follows the dented one; a mesh still marked as changed
        // after its upload would be sent again here and make the count two.
        session.Frame(1f / 60f);
        try
        {
            Assert.Equal(1, gpu.Reuploads);
            var left = Pixel(image, 0.5f - 0.05f, 0.5f);
            var right = Pixel(image, 0.5f + 0.05f, 0.5f);
            Assert.True(left.R > 240 && left.G > 240 && left.B > 240, $"left {left.R},{left.G},{left.B}");
            Assert.False(right.R > 240 && right.G > 240 && right.B > 240, "the dented half still shows in front");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void ACameraDrawingIntoATexture_CanBeShownByAnOverlay_AndSeeingAnObjectTellsItOnce()
    {
        var map = new RenderTexture(256, 128);
        Watcher watcher = null!;
        Camera front = null!;
        using var session = Open(() =>
        {
            // This camera draws the red cube into the map and not to the screen. It looks along +Z
            // from z -6, so the box at z -40 is behind it and cannot be counted as seen through
            // it.
            var eye = TestScenes.AddCamera(new Vector3(0, 0, -6), Vector3.Zero);
            eye.GameObject.Tag = "Untagged";
            eye.TargetTexture = map;
            eye.ClearFlags = CameraClearFlags.SolidColor;
            eye.BackgroundColor = Color.Black;
            TestScenes.Box("Red", Vector3.Zero, Vector3.One * 3, new Material(Color.Red) { Unlit = true });
            // The camera for the screen starts turned away from the box at z -40, so neither
            // camera has it in view and the watcher must still read zero after the first frame.
            front = TestScenes.AddCamera(new Vector3(0, 0, -6), new Vector3(20, 0, -6));
            front.ClearFlags = CameraClearFlags.SolidColor;
            front.BackgroundColor = Color.Black;
            var behind = TestScenes.Box("Behind", new Vector3(0, 0, -40), Vector3.One, new Material(Color.Blue) { Unlit = true });
            watcher = behind.GameObject.AddComponent<Watcher>();
        });
        session.Engine.Overlays.Add(new TextureOverlay(session.Renderer, map));
        session.Frame(1f / 60f);
        Assert.Equal(0, watcher.seen);
        front.Transform.LookAt(new Vector3(0, 0, -40));
        // Two frames with the box in view must raise the count once: the call marks the change
        // from unseen to seen, not each frame in which the box is drawn.
        session.Frame(1f / 60f);
        session.Frame(1f / 60f);
        Assert.Equal(1, watcher.seen);

        var image = Shoot(session, "texture");
        try
        {
            // The overlay draws the 256 by 128 map unscaled from the top left corner, so (128, 64)
            // is the middle of the map, where the red cube stands.
            var corner = Raylib.GetImageColor(image, 128, 64);
            Assert.True(corner.R > 200 && corner.G < 60, $"the overlay should show the red cube, saw {corner.R},{corner.G},{corner.B}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public sealed class Watcher : Behaviour
    {
        public int seen;

        protected override void OnBecameVisible() => seen++;
    }

    sealed class TextureOverlay(DesktopRenderer renderer, RenderTexture texture) : IOverlay
    {
        /// <summary>
        /// Draws nothing while the renderer has no texture for the map. The negative source height
        /// flips the picture, because OpenGL keeps render textures with the bottom row first, and
        /// the white tint leaves the colours as they are.
        /// </summary>
        public void Draw()
        {
            if (renderer.TextureOf(texture) is { } t)
                Raylib.DrawTextureRec(t, new Rectangle(0, 0, t.Width, -t.Height), Vector2.Zero, new Raylib_cs.Color(255, 255, 255, 255));
        }
    }

    [WindowFact]
    public void FullScreen_DrawsTheRequestedSizeScaledToTheDisplay_AndTogglesBackToAWindow()
    {
        using var session = Open(TestScenes.Handedness, windowed: false);
        session.Frame(1f / 60f);
        // The request is checked only after the next frame. From then on Screen and the screenshot
        // must both have the requested 1920 by 1080, with the window reporting that it scales.
        Screen.SetResolution(1920, 1080, true);
        session.Frame(1f / 60f);
        Assert.True(Screen.FullScreen);
        Assert.Equal((1920, 1080), (Screen.Width, Screen.Height));
        Assert.True(session.Window.Scaled);
        var image = Shoot(session, "fullscreen");
        try
        {
            Assert.Equal((1920, 1080), (image.Width, image.Height));
            var red = Pixel(image, 0.75f, 0.5f);
            Assert.True(red.R > 200 && red.G < 60, $"red cube {red.R},{red.G},{red.B}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        session.Window.ToggleFullScreen();
        session.Frame(1f / 60f);
        Assert.False(Screen.FullScreen);
        // Back in a window, the size the game sees must be the window's real one, no longer the
        // 1920 by 1080 asked for earlier.
        Assert.Equal((Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), (Screen.Width, Screen.Height));
    }

    [WindowFact]
    public void ThePlayersFullScreenChoice_ActsAtOnce_AndLaterResolutionRequestsKeepToIt()
    {
        using var session = Open(TestScenes.Handedness, windowed: false);
        session.Frame(1f / 60f);
        Assert.True(session.Window.FullScreen);

        // Only the stored setting is written here; the next frame has to notice it and change the
        // window, with no call to Screen or Window.
        Hauler.State.PlayerSettings.FullScreen = false;
        session.Frame(1f / 60f);
        Assert.False(session.Window.FullScreen);
        // As the driving scene asks when it starts: a window the player chose stays a window.
        Screen.SetResolution(1280, 720, true);
        session.Frame(1f / 60f);
        Assert.False(Screen.FullScreen);

        Hauler.State.PlayerSettings.FullScreen = true;
        session.Frame(1f / 60f);
        Assert.True(session.Window.FullScreen && Screen.FullScreen);
    }

    [WindowFact]
    public void TheLandscape_DrawsLitShadowedAndFoggedUnderTheSky()
    {
        using var session = Open(TestScenes.Landscape, Quality.High);
        // Gives the scene 1.5 seconds of frames before the picture is taken.
        for (int i = 0; i < 90; i++)
            session.Frame(1f / 60f);
        var image = Shoot(session, "landscape");
        try
        {
            var ground = Pixel(image, 0.5f, 0.95f);
            // Compares a point near the top with one lower down at the left edge, middle and right
            // edge, so the change from blue sky to paler haze must span the whole width. The
            // channels are bytes, but the sums are done as int and cannot wrap.
            foreach (float x in new[] { 0.02f, 0.5f, 0.98f })
            {
                var sky = Pixel(image, x, 0.03f);
                var haze = Pixel(image, x, 0.3f);
                Assert.True(sky.B > sky.R + 60 && haze.R > sky.R + 30, $"sky at {x}: {sky.R},{sky.G},{sky.B} over {haze.R},{haze.G},{haze.B}");
            }
            Assert.True(ground.G > ground.B, $"ground {ground.R},{ground.G},{ground.B}");
            // About 940 static objects in five materials, merged per material and 200 m cell of the 600 m ground.
            Assert.InRange(session.Renderer.StaticBatchCount, 5, 50);
            // The batch limit above follows from 600 / 200 = 3 cells a side: nine cells of five
            // materials make 45 when the cells line up with the ground. Drawing the 940 objects
            // one by one would go far past 60 calls.
            Assert.True(session.Renderer.DrawCalls < 60, $"{session.Renderer.DrawCalls} draw calls");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
