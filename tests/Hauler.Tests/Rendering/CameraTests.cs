/*
 * Builds small headless scenes and checks where the camera puts world points on a 1280 by 720
 * screen, and which camera counts as the main one. Make serves the projection tests with one
 * tagged camera, while the last test builds its own scene because it needs two. The expected
 * pixels follow from that screen size.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;

namespace Hauler.Tests.Rendering;

public class CameraTests
{
    static Camera Make(Action<Camera> setUp)
    {
        // Filled in by the scene callback, so it is usable only once Load has run.
        Camera camera = null!;
        HeadlessHost.ForScene(() =>
        {
            camera = new GameObject("Eye") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            setUp(camera);
        }).Load(0);
        return camera;
    }

    [Fact]
    public void WorldToScreen_PutsPlusXRightAndUpUp_InPixelsFromTheBottomLeft()
    {
        var camera = Make(static _ => { });
        Assert.Same(camera, Camera.Main);
        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(new Vector3(640, 360, 10), centre);
        var p = camera.WorldToScreenPoint(new Vector3(1, 1, 10));
        Assert.True(p.X > 640 && p.Y > 360);
        // The top edge of a 60° view at distance 10 is tan 30° × 10 up.
        var top = camera.WorldToScreenPoint(new Vector3(0, 10 * MathF.Tan(MathF.PI / 6), 10));
        Assert.Equal(720f, top.Y, 2);
    }

    [Fact]
    public void AForcedAspectAndAViewport_ChangeWhereAPointLands()
    {
        var camera = Make(static c =>
        {
            c.Rect = new ViewRect(0.5f, 0f, 0.5f, 0.5f);
            c.Orthographic = true;
            c.OrthographicSize = 10;
        });
        Assert.Equal(16f / 9f, camera.Aspect, 4);
        camera.Aspect = 1f;
        // The viewport is the right half and lower half, x 640 to 1280 and y 0 to 360. With aspect
        // 1 and size 10 the view reaches 10 units each way, so (10, -10) lands on its corner
        // (1280, 0); at 16:9 x would be about 1140.
        var edge = camera.WorldToScreenPoint(new Vector3(10, -10, 5));
        Assert.Equal(new Vector2(1280, 0), new Vector2(edge.X, edge.Y));
        camera.ResetAspect();
        Assert.Equal(16f / 9f, camera.Aspect, 4);
    }

    [Fact]
    public void ACameraDrawingIntoATexture_IsNeverTheMainCamera()
    {
        Camera screen = null!;
        HeadlessHost.ForScene(() =>
        {
            new GameObject("Minimap").AddComponent<Camera>().TargetTexture = new RenderTexture(64, 64);
            screen = new GameObject("Cab").AddComponent<Camera>();
        }).Load(0);
        Assert.Same(screen, Camera.Main);
        // With the screen camera off only the texture camera is left, and Main must be null, not
        // fall back to it.
        screen.Enabled = false;
        Assert.Null(Camera.Main);
    }
}
