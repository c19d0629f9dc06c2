/*
 * Checks the splash screen's fade, its change to the Home scene and its ad set-up, using a
 * headless host with a chosen frame length. Very short or very long frames make the timing exact:
 * the fade depends on the time of a frame, while input and real time play no part. Run collects
 * the alphas and the moments Home appears, and the other tests step the host themselves to look at
 * single frames.
 */
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Screens;
using Hauler.Shared;

namespace Hauler.Tests.Screens;

public class SplashScreenTests
{
    /// <summary>
    /// Looks at the state before each step, so the first alpha is the one right after loading. An
    /// alpha is noted only when it differs from the last. Home loads are told apart by scene
    /// object, so loading Home twice would give two times.
    /// </summary>
    static (HeadlessHost Host, List<float> Alphas, List<double> HomeLoadsAt) Run(float frameTime, int frames)
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry(), frameTime, ads: new Services.RecordingAdService());
        host.Load(SceneIds.Splash);
        var image = GameObject.FindObjectOfType<SplashScreen>()!.splashImage;
        var alphas = new List<float>();
        var homeLoadsAt = new List<double>();
        Scene? seen = null;
        for (int i = 0; i < frames; i++)
        {
            if (host.Engine.Scene.BuildIndex == SceneIds.Splash && (alphas.Count == 0 || alphas[^1] != image.Color.a))
                alphas.Add(image.Color.a);
            if (host.Engine.Scene.BuildIndex == SceneIds.Home && host.Engine.Scene != seen)
            {
                seen = host.Engine.Scene;
                homeLoadsAt.Add(host.Engine.GameTime);
            }
            host.Step();
        }
        return (host, alphas, homeLoadsAt);
    }

    [Fact]
    public void Fade_WithShortFrames_StepsDownAndStopsAtItsLastPositiveAlpha()
    {
        var (_, alphas, _) = Run(0.3f, 12);
        // A frame of 0.3 s takes off 0.15, as a fade over two seconds would. After six steps 0.1
        // is left; a seventh would give -0.05, and the fade ends without setting it.
        float[] expected = [1f, 0.85f, 0.7f, 0.55f, 0.4f, 0.25f, 0.1f];
        // Each observed value is the next of the sequence (a frame may set one before it is looked at).
        int k = 0;
        // The index only moves forward, so values may be skipped but an alpha that rises again or
        // lies off the sequence runs past the end and fails.
        foreach (float a in alphas)
        {
            while (k < expected.Length && MathF.Abs(expected[k] - a) > 1e-4f)
                k++;
            Assert.True(k < expected.Length, $"unexpected alpha {a} in [{string.Join(", ", alphas)}]");
        }
        Assert.Equal(0.1f, alphas[^1], 4);
        Assert.All(alphas, a => Assert.True(a >= 0f));
    }

    [Fact]
    public void Fade_WithOneLongFrame_EndsAtOnceAtFullAlpha_AndTheMenuIsAskedForInTheNextFrame()
    {
        // A frame of 3 s is longer than the whole fade: 1 - 1.5 is already below zero, so no step
        // is applied and the image keeps its full alpha.
        var host = new HeadlessHost(GameScenes.CreateRegistry(), 3f, ads: new Services.RecordingAdService());
        host.Load(SceneIds.Splash);
        var image = GameObject.FindObjectOfType<SplashScreen>()!.splashImage;
        Assert.Equal(1f, image.Color.a);
        Assert.False(host.Engine.LoadPending);
        host.Step();
        Assert.Equal(1f, image.Color.a);
        // The load is only asked for in this frame. The scene itself changes in the next, hence
        // the second Step.
        Assert.True(host.Engine.LoadPending);
        host.Step();
        Assert.Equal(SceneIds.Home, host.Engine.Scene.BuildIndex);
    }

    [Fact]
    public void HomeMenu_LoadsOnce_AfterTwoAndAHalfSeconds_AndTheAdsAreSetUpAtCreation()
    {
        var ads = new Services.RecordingAdService();
        var host = new HeadlessHost(GameScenes.CreateRegistry(), 0.1f, ads: ads);
        host.Load(SceneIds.Splash);
        // No Step has run yet, so these calls belong to the creation of the scene. Both consents
        // have to come before Initialize.
        Assert.Equal(["SetConsent(True)", "SetConsumerPrivacyConsent(True)", "Initialize"], ads.calls);

        var homeScenes = new HashSet<Scene>();
        double firstHome = -1;
        // 200 frames of 0.1 s make 20 s, far past the change to Home, so a second load would have
        // time to appear as another scene in the set.
        for (int i = 0; i < 200; i++)
        {
            host.Step();
            if (host.Engine.Scene.BuildIndex == SceneIds.Splash)
                continue;
            if (host.Engine.Scene.BuildIndex == SceneIds.Home && homeScenes.Add(host.Engine.Scene) && firstHome < 0)
                firstHome = host.Engine.GameTime;
        }
        Assert.Single(homeScenes);
        // The range begins at the 2.5 s delay and leaves room for about two frames of 0.1 s, for
        // the request and the load.
        Assert.InRange(firstHome, 2.5, 2.75);
    }
}
