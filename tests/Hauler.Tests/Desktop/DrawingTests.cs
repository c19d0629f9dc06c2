/*
 * Builds small scenes, renders them in the real window and reads pixels back, so that savings in
 * drawing cannot change the picture unnoticed. The builder given to Open runs again on each
 * LoadScene, and tests that reload steer it through captured variables. Most tests then take a
 * picture with Shoot and read it inside With, which frees it. Renderer counters such as
 * StaticBuilds and StaticShadowDraws show whether work was really saved, while the pixels show
 * that the result is still right.
 */
using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Raylib_cs;
using static Hauler.Tests.Desktop.WindowTests;
using Color = Hauler.Platform.Color;
using Material = Hauler.Platform.Material;
using RImage = Raylib_cs.Image;
using Transform = Hauler.Platform.Transform;

namespace Hauler.Tests.Desktop;

/// <summary>What the cheaper drawing must keep: switched statics, shadows in view, facets and smooth edges.</summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class DrawingTests
{
    /// <summary>
    /// A black background lets a single colour channel tell whether an object is there.
    /// </summary>
    static Camera BlackCamera(Vector3 position, Vector3 lookAt)
    {
        var eye = TestScenes.AddCamera(position, lookAt);
        eye.ClearFlags = CameraClearFlags.SolidColor;
        eye.BackgroundColor = Color.Black;
        return eye;
    }

    /// <summary>A sun from the south, a camera looking straight down on the origin, and a white field that takes shadows.</summary>
    static void SunOverField()
    {
        // The sun stands 60 degrees high, so a shadow is height / tan 60° long: 4 m of tower
        // throws about 2.3 m to the north.
        new GameObject("Sun").AddComponent<Light>().Transform.Rotation = Transform.FromEuler(60, 0, 0);
        var eye = TestScenes.AddCamera(new Vector3(0, 30, 0), Vector3.Zero);
        // Looking straight down leaves the usual up direction parallel to the view, so Z is given
        // as up. This also puts north at the top of the picture.
        eye.Transform.LookAt(Vector3.Zero, Vector3.UnitZ);
        eye.Orthographic = true;
        // The size is half the view's height: the picture shows 10 m from top to bottom and, at
        // 16:9, 17.8 m across.
        eye.OrthographicSize = 5f;
        var ground = TestScenes.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60), new Material(Color.White), isStatic: true);
        // Leaves the boxes as the only casters, so the ground does not add to the count of shadow
        // triangles.
        ground.CastShadows = false;
    }

    /// <summary>
    /// Frees the image even when reading it throws. The callback must return values taken from the
    /// image, never the image itself, since its memory is gone afterwards.
    /// </summary>
    static T With<T>(RImage image, Func<RImage, T> read)
    {
        try
        {
            return read(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void SwitchingStaticObjects_ShowsAndHidesThemWithoutMergingTheBatchesAgain()
    {
        // Four static boxes in a row: one switched on, one off, one on an object that is later deactivated, one
        // on an object that is inactive at first (so it joins after the batches are made).
        var renderers = new MeshRenderer[4];
        float[] xs = [-4.5f, -1.5f, 1.5f, 4.5f];
        using var session = Open(() =>
        {
            BlackCamera(new Vector3(0, 0, -10), Vector3.Zero);
            var white = new Material(Color.White) { Unlit = true };
            for (int i = 0; i < 4; i++)
                renderers[i] = TestScenes.Box("Static " + i, new Vector3(xs[i], 0, 0), Vector3.One * 2f, white, isStatic: true);
            renderers[1].Enabled = false;
            renderers[3].GameObject.SetActive(false);
        });
        // Each step starts from the state the previous one left, so Shown gives the whole expected
        // row and not just the box that changed. Reordering steps means working these out again.
        var steps = new (string Change, Action Act, bool[] Shown)[]
        {
            ("as built", () => { }, [true, false, true, false]),
            ("first off", () => renderers[0].Enabled = false, [false, false, true, false]),
            ("second on", () => renderers[1].Enabled = true, [false, true, true, false]),
            ("third's object off", () => renderers[2].GameObject.SetActive(false), [false, true, false, false]),
            ("fourth's object on", () => renderers[3].GameObject.SetActive(true), [false, true, false, true]),
            ("all back", () =>
            {
                renderers[0].Enabled = true;
                renderers[1].Enabled = false;
                renderers[2].GameObject.SetActive(true);
                renderers[3].GameObject.SetActive(false);
            }, [true, false, true, false]),
            ("third no longer static", () => renderers[2].IsStatic = false, [true, false, true, false]),
        };
        // The batches are made in this frame, before any switch is touched.
        session.Frame(1f / 60f);
        foreach (var (change, act, shown) in steps)
        {
            act();
            var seen = With(Shoot(session, "statics"), image =>
            {
                var result = new bool[4];
                // About 20.5 m is visible across at the boxes' distance of 10 m, so x = -4.5 lands
                // at 0.5 - 4.5 / 20.5 ≈ 0.28 of the width.
                for (int i = 0; i < 4; i++)
                    result[i] = Pixel(image, 0.5f + xs[i] / 20.5f, 0.5f).R > 200;
                return result;
            });
            Assert.True(shown.SequenceEqual(seen), $"{change}: expected {string.Join(",", shown)}, saw {string.Join(",", seen)}");
        }
        // Still the one build from the first frame, even though a box joined late and another
        // stopped being static.
        Assert.Equal(1, session.Renderer.StaticBuilds);
    }

    [WindowFact]
    public void AReloadWithTheSameStatics_TakesOverTheBatches_WithItsOwnSwitchesAndMaterials()
    {
        // Three static boxes, loaded four times: as built; the same in red with the middle one off (taken over);
        // white again (taken over, all shown); the last one moved out of view (merged anew).
        float[] xs = [-4.5f, -1.5f, 1.5f];
        // Builds and Reuses are running totals for the session: the second and third loads add a
        // reuse each, and the moved box in the fourth forces a second build.
        var loads = new (bool Red, bool MiddleOff, bool Moved, int Builds, int Reuses)[]
        {
            (false, false, false, 1, 0), (true, true, false, 1, 1), (false, false, false, 1, 2), (false, false, true, 2, 2),
        };
        int load = 0;
        using var session = Open(() =>
        {
            BlackCamera(new Vector3(0, 0, -10), Vector3.Zero);
            var paint = new Material(loads[load].Red ? new Color(1f, 0f, 0f) : Color.White) { Unlit = true };
            for (int i = 0; i < 3; i++)
            {
                float x = loads[load].Moved && i == 2 ? 40f : xs[i];
                var box = TestScenes.Box("Static " + i, new Vector3(x, 0, 0), Vector3.One * 2f, paint, isStatic: true);
                box.Enabled = i != 1 || !loads[load].MiddleOff;
            }
        });
        // The scene builder reads this same variable, so it must already hold the new index when
        // LoadScene runs.
        for (load = 0; load < loads.Length; load++)
        {
            if (load > 0)
                session.Engine.LoadScene(Sessions.SceneIndex);
            session.Frame(1f / 60f);
            var (red, middleOff, moved, builds, reuses) = loads[load];
            var seen = With(Shoot(session, "statics-reload"), image => xs.Select(x => Pixel(image, 0.5f + x / 20.5f, 0.5f)).ToArray());
            for (int i = 0; i < 3; i++)
            {
                bool shown = !(i == 1 && middleOff) && !(i == 2 && moved);
                // The comparison binds tighter than ==, so this reads shown == (R > 200). Red and
                // white are both high in red, which makes that channel a test of presence; green
                // then tells the two colours apart.
                Assert.True(shown == seen[i].R > 200, $"load {load}, box {i}: shown {shown}, saw {seen[i].R}");
                if (shown)
                    Assert.True(red == seen[i].G < 60, $"load {load}, box {i}: red {red}, saw green {seen[i].G}");
            }
            Assert.Equal((builds, reuses), (session.Renderer.StaticBuilds, session.Renderer.StaticReuses));
        }
    }

    [WindowFact]
    public void APictureKeptFromTheLastLoad_IsNotDrawnAgain()
    {
        // A picture camera draws its subject into a texture in its scene's second frame: red in the first load; the
        // next load shares the texture and has a green subject, which must not be drawn over the kept picture.
        var picture = new RenderTexture(32, 32);
        // Reassigned by the builder on each load, so the loop below watches the current scene's
        // camera.
        Camera painter = null!;
        int load = 0;
        using var session = Open(() =>
        {
            load++;
            BlackCamera(new Vector3(0, 0, -10), Vector3.Zero);
            var subject = TestScenes.Box("Subject", Vector3.Zero, new Vector3(20, 20, 1), new Material(load == 1 ? new Color(1f, 0f, 0f) : new Color(0f, 1f, 0f)) { Unlit = true });
            subject.Layer = 8;
            painter = TestScenes.AddCamera(new Vector3(0, 0, -10), Vector3.Zero);
            painter.TargetTexture = picture;
            // The painter sees layer 8 alone, which holds just the subject.
            painter.CullingMask = 1 << 8;
            var once = painter.GameObject.AddComponent<PictureCamera>();
            once.pictureCamera = painter;
            once.subject = subject.GameObject;
        });
        for (int reload = 0; reload < 2; reload++)
        {
            if (reload > 0)
                session.Engine.LoadScene(Sessions.SceneIndex);
            bool drew = false;
            for (int frame = 0; frame < 4; frame++)
            {
                session.Frame(1f / 60f);
                // The camera is enabled only for the frame in which it draws, so the frames are
                // combined; looking once at the end would miss it.
                drew |= painter.Enabled;
            }
            // Only the first load may draw. The reload finds the shared texture already filled.
            Assert.Equal(reload == 0, drew);
            Assert.True(picture.IsCreated);
            // The subject fills the view, so the middle of the 32 × 32 texture gives its colour
            // whichever way up the image is stored.
            var middle = With(Raylib.LoadImageFromTexture(session.Renderer.TextureOf(picture)!.Value), image => Raylib.GetImageColor(image, 16, 16));
            Assert.True(middle.R > 200 && middle.G < 60, $"load {reload + 1}: the picture should still be the first load's red, saw {middle.R},{middle.G},{middle.B}");
        }
    }

    [WindowFact]
    public void TheShadowPass_DrawsOnlyCastersInTheSunsBox_AndTheirShadowsStillFall()
    {
        // Seen from straight above: a tower at the origin under a sun from the south, and a far field of boxes.
        using var session = Open(() =>
        {
            SunOverField();
            TestScenes.Box("Tower", new Vector3(0, 2, 0), new Vector3(2, 4, 2), new Material(Color.White), isStatic: true);
            var grey = new Material(new Color(0.5f, 0.5f, 0.5f));
            // These stand 400 m and more to the east, outside the view and far from the tower's
            // shadow.
            for (int i = 0; i < 50; i++)
                TestScenes.Box("Far", new Vector3(400 + (i % 10) * 4, 1, (i / 10) * 4), Vector3.One * 2f, grey, isStatic: true);
        }, Quality.High);
        session.Frame(1f / 60f);
        // With 10 m from top to bottom, 0.28 and 0.72 lie 2.2 m north and south of the centre. The
        // tower ends at 1 m and its shadow at about 3.3 m, so the first point is shaded and the
        // second sunlit.
        var (behind, before) = With(Shoot(session, "shadow-box"), image => (Pixel(image, 0.5f, 0.28f), Pixel(image, 0.5f, 0.72f)));
        // Fifty far boxes of at least 12 triangles each would come to 600, so a limit of 100
        // proves they were left out, and the lower bound that the tower was not.
        Assert.InRange(session.Renderer.ShadowTriangles, 1, 100);
        Assert.True(behind.R + 40 < before.R, $"the ground north of the tower should lie in its shadow: {behind.R} against {before.R} in the sun");
    }

    [WindowFact]
    public void TheStaticsShadowsAreDrawnOnce_YetAMovedCasterAndASwitchedStaticShowAtOnce()
    {
        // From straight above under a sun from the south: a static tower west, a movable box east, each 4 m tall.
        MeshRenderer tower = null!;
        MeshRenderer box = null!;
        using var session = Open(() =>
        {
            SunOverField();
            tower = TestScenes.Box("Tower", new Vector3(-4, 2, 0), new Vector3(2, 4, 2), new Material(Color.White), isStatic: true);
            box = TestScenes.Box("Box", new Vector3(4, 2, 0), new Vector3(2, 4, 2), new Material(Color.White));
        }, Quality.High);
        // Ground 2.2 m north of each (in a shadow 2.3 m long) and 1.3 m south of the box, in screen fractions.
        float west = 0.5f - 4f / 17.8f, east = 0.5f + 4f / 17.8f, north = 0.28f, south = 0.63f;
        session.Frame(1f / 60f);
        // Taken after the first frame, so the initial drawing of the statics' depth is not counted
        // against the steps.
        int draws = session.Renderer.StaticShadowDraws;
        // Moved 3.5 m south, the box ends at z = -2.5 and its shadow reaches about z = -0.2. That
        // covers the point 1.3 m south and uncovers the one to the north.
        var steps = new (string Change, Action Act, bool TowerShadow, bool BoxNorth, bool BoxSouth)[]
        {
            ("as built", () => { }, true, true, false),
            ("box moved 3.5 m south", () => box.Transform.Position = new Vector3(4, 2, -3.5f), true, false, true),
            ("tower off", () => tower.Enabled = false, false, false, true),
        };
        foreach (var (change, act, towerShadow, boxNorth, boxSouth) in steps)
        {
            act();
            session.Frame(1f / 60f);
            // The reference for sunlit ground is 4 m south on the centre line, between the two
            // objects and clear of both shadows.
            var (lit, t, n, s) = With(Shoot(session, "static-shadows-" + change.Replace(' ', '-')), image =>
                (Pixel(image, 0.5f, 0.9f).R, Pixel(image, west, north).R, Pixel(image, east, north).R, Pixel(image, east, south).R));
            // Reads as towerShadow == (t + 40 < lit): the point must be darker than sunlit ground
            // by more than 40 exactly when a shadow is expected.
            Assert.True(towerShadow == t + 40 < lit, $"{change}: north of the tower {t} against {lit} in the sun");
            Assert.True(boxNorth == n + 40 < lit, $"{change}: north of the box {n} against {lit} in the sun");
            Assert.True(boxSouth == s + 40 < lit, $"{change}: south of the box {s} against {lit} in the sun");
        }
        // Only the switched tower drew the statics' depth again; the box's move did not.
        Assert.Equal(draws + 1, session.Renderer.StaticShadowDraws);
    }

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFlatShadedBall_ShowsOneShadePerFacet_ASmoothOneAGradient(bool flat)
    {
        using var session = Open(() =>
        {
            new GameObject("Sun").AddComponent<Light>().Transform.Rotation = Transform.FromEuler(20, 40, 0);
            BlackCamera(new Vector3(0, 0, -6), Vector3.Zero);
            var ball = new GameObject("Ball");
            MeshRenderer.Attach(ball, MeshFactory.Sphere(2f, 8, 12), new Material(Color.White) { FlatShading = flat });
        });
        session.Frame(1f / 60f);
        // Counts the different red values along a row of 300 pixels that stays inside the ball's
        // outline. Flat shading gives one value per facet crossed, smooth shading a new one every
        // few pixels.
        int shades = With(Shoot(session, flat ? "flat" : "smooth"), image =>
        {
            var seen = new HashSet<int>();
            for (int x = image.Width / 2 - 150; x < image.Width / 2 + 150; x++)
            {
                var c = Raylib.GetImageColor(image, x, image.Height / 2 + 20);
                seen.Add(c.R);
            }
            return seen.Count;
        });
        if (flat)
            Assert.InRange(shades, 3, 14);
        else
            Assert.True(shades > 30, $"{shades} shades across a smooth ball");
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGroundOfOneWideQuad_IsFoggedByTheDistanceOfEachPoint_NotOfItsCorners(bool isStatic)
    {
        // The ground's corners are hundreds of metres away. Fog worked out there and interpolated
        // would cover the whole quad almost evenly, even at the camera's feet.
        using var session = Open(() =>
        {
            TestScenes.AddCamera(new Vector3(0, 30, 0), new Vector3(0, 0, 100));
            var ground = new GameObject("Ground");
            MeshRenderer.Attach(ground, MeshFactory.Plane(900, 900), new Material(new Color(0.3f, 0.7f, 0.2f))).IsStatic = isStatic;
        });
        session.Frame(1f / 60f);
        // From 30 m up, the lower point meets the ground roughly 30 m ahead and the upper one,
        // just under the horizon, some 280 m ahead.
        var (near, far) = With(Shoot(session, "wide-ground"), image => (Pixel(image, 0.5f, 0.97f), Pixel(image, 0.5f, 0.34f)));
        // The ground is green with little blue and the fog is bluish, so the gap between the two
        // channels measures how much fog there is.
        Assert.True(near.G > near.B + 60, $"the ground at the camera's feet shows fog: {near.R},{near.G},{near.B}");
        Assert.True(far.B > far.G - 20, $"the ground near the horizon shows no fog: {far.R},{far.G},{far.B}");
    }

    [WindowTheory]
    [InlineData(Quality.Low, false)]
    [InlineData(Quality.High, true)]
    public void HighQuality_SmoothsEdges_LowLeavesThemHard(Quality quality, bool smoothed)
    {
        using var session = Open(() =>
        {
            BlackCamera(new Vector3(0, 0, -6), Vector3.Zero);
            // Unlit red on black gives a red channel of either full or nothing, so a value in
            // between can only come from blending at an edge.
            var box = TestScenes.Box("Red", Vector3.Zero, new Vector3(3, 3, 0.2f), new Material(Color.Red) { Unlit = true });
            // Turned by 25 degrees, the edges cut through pixels at a slant; upright edges could
            // fall on pixel borders and leave nothing to smooth.
            box.Transform.Rotation = Transform.FromEuler(0, 0, 25);
        }, quality);
        session.Frame(1f / 60f);
        int between = With(Shoot(session, "edges-" + quality), image =>
        {
            int n = 0;
            // Every second pixel in both directions, a quarter of the picture, is enough to find
            // the edges.
            for (int y = 0; y < image.Height; y += 2)
                for (int x = 0; x < image.Width; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (c.R is > 40 and < 215)
                        n++;
                }
            return n;
        });
        // On a software renderer the window is expected to go without multisampling, yet the edges
        // must still come out blended, as the check below applies there too.
        if (quality == Quality.High)
            Assert.Equal(!GlInfo.IsSoftware(GlInfo.RendererName()), session.Window.Multisampled);
        if (smoothed)
            Assert.True(between > 100, $"{between} blended edge pixels");
        else
            Assert.Equal(0, between);
    }
}
