/*
 * Checks overlays drawn over a full-screen frame whose render size differs from the window's. The
 * test sets a 1920 × 1080 resolution, brings up either an ad card or the share sheet, and takes a
 * screenshot in the next frame. Sampled pixels then show whether the overlay uses the render size
 * and whether blending has left the frame's alpha intact.
 */
using System.Drawing;
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Raylib_cs;

namespace Hauler.Tests.Desktop;

[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class CardWindowTests
{
    [WindowTheory]
    [InlineData("ad card")]
    [InlineData("share sheet")]
    public void InAScaledFullScreen_ACardFillsTheRenderSize_AndLeavesTheFrameOpaque(string card)
    {
        using var session = Sessions.Open(TestScenes.Handedness, windowed: false);
        session.Frame(1f / 60f);
        // The new size takes effect in the frame that follows, so Scaled is read only after it.
        Screen.SetResolution(1920, 1080, true);
        session.Frame(1f / 60f);
        Assert.True(session.Window.Scaled);

        RectangleF button;
        if (card == "ad card")
        {
            var ads = (LocalAdService)Ads.Service;
            ads.Initialize();
            // Allows the service up to 4 s of game time to get an ad ready, stopping as soon as
            // one is.
            for (int i = 0; i < 40 && !ads.IsInterstitialAvailable(); i++)
                session.Frame(0.1f);
            ads.ShowInterstitial();
            // A card cannot be closed at once; 2.5 s of game time brings it to the point where
            // CanClose holds.
            for (int i = 0; i < 25; i++)
                session.Frame(0.1f);
            Assert.True(ads.CanClose);
            button = AdCardLayout.CloseControl(1920, 1080);
        }
        else
        {
            Device.ShareSheet.Share(new ShareRequest([], "Hauler", "Deliver the logs!", "https://example.com/hauler"), null);
            button = ShareSheetLayout.Button(ShareChoice.Cancel, 1920, 1080);
        }

        string name = card.Replace(' ', '-') + "-scaled";
        string shot = Shots.Fresh(name);
        // The path must be set before the frame that is to be captured.
        session.Renderer.ScreenshotPath = shot;
        session.Frame(1f / 60f);
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((1920, 1080), (image.Width, image.Height));
            // The button sits where the pointer finds it, on the render size (the window is only 1280 × 720).
            var face = At(image, button.X + 16, button.Y + button.Height / 2);
            Assert.True(face.R > 220 && face.G > 200 && face.B > 180, $"button face {face}");
            // Drawing translucent shapes can lower the frame's own alpha, so points both on and
            // off the card must still read 255.
            foreach (var (x, y) in new[] { (10, 10), (960, 540), (1910, 1070), (1300, 200), (200, 900) })
                Assert.Equal(255, Raylib.GetImageColor(image, x, y).A);
            // This point lies beyond 1280 × 720, so a veil sized to the window would miss it.
            var veil = Raylib.GetImageColor(image, 1900, 1060);
            Assert.True(veil.R < 80 && veil.G < 80 && veil.B < 100, $"the veil should cover the whole frame, saw {veil}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // Layout rectangles count from the bottom-left; images from the top-left.
    static Raylib_cs.Color At(Raylib_cs.Image image, float x, float y) =>
        Raylib.GetImageColor(image, (int)x, image.Height - 1 - (int)y);
}
