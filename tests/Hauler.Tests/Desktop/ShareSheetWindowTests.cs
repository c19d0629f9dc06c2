/*
 * Draws the in-game share sheet in a real window and judges it by the colours of sampled pixels
 * and by how far whole pictures differ. One test shares a plain red picture over a scene with only
 * a camera, in normal and then large text; the other shares from the home menu and compares the
 * written file with the renderer's own screenshot. Both get their sample points from
 * ShareSheetLayout for the image's own size and read them through At, which turns the layout's
 * upward y into the image's downward one.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Hauler.Services;
using Hauler.Tests.Platform;
using Raylib_cs;

namespace Hauler.Tests.Desktop;

[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class ShareSheetWindowTests
{
    [WindowFact]
    public void TheSheet_ShowsThePicture_AndItsButtons_OverTheGame()
    {
        using var session = Sessions.Open(static () => TestScenes.AddCamera(new Vector3(0, 1, -8), Vector3.Zero));
        session.Frame(1f / 60f);
        using var folder = new TempFolder();
        string picture = folder.File("Hauler.png");
        // A flat red fill makes the sample at the picture's centre hold at whatever scale the
        // sheet draws it.
        var red = Raylib.GenImageColor(128, 72, new Raylib_cs.Color(220, 30, 30, 255));
        Raylib.ExportImage(red, picture);
        Raylib.UnloadImage(red);
        Device.ShareSheet.Share(new ShareRequest([new ShareFile(picture)], "Hauler", "Deliver the logs!\n", "https://example.com/hauler"), null);
        using var shots = new PictureSeries(session, "");
        var image = shots.Shoot("share-sheet").Image;
        var frame = ShareSheetLayout.Picture(image.Width, image.Height);
        var inPicture = At(image, frame.X + frame.Width / 2, frame.Y + frame.Height / 2);
        Assert.True(inPicture.R > 180 && inPicture.G < 80, $"picture {inPicture}");
        var copy = ShareSheetLayout.Button(ShareChoice.CopyMessage, image.Width, image.Height);
        // No input has been sent, so the copy button must hold the focus from the start. Its
        // yellow (high red and green, low blue) is told from the cancel button by blue alone:
        // under 80 here, over 180 there.
        var focused = At(image, copy.X + 12, copy.Y + copy.Height / 2);
        Assert.True(focused.R > 230 && focused.G > 160 && focused.B < 80, $"focused button {focused}");
        var cancel = ShareSheetLayout.Button(ShareChoice.Cancel, image.Width, image.Height);
        var plain = At(image, cancel.X + 12, cancel.Y + cancel.Height / 2);
        Assert.True(plain.B > 180, $"other button {plain}");

        // In large text the texts grow inside the same card.
        Ui.TextScale = 1.3f;
        var large = shots.Shoot("share-sheet-large");
        var panel = ShareSheetLayout.Panel(image.Width, image.Height);
        // Difference takes image coordinates, so the panel's top edge is measured down from the
        // image's top: in a 720 high image, a panel at y 100 and 400 high starts at 720 - 100 -
        // 400 = 220.
        var card = new Rectangle(panel.X, image.Height - panel.Y - panel.Height, panel.Width, panel.Height);
        float grown = large.Difference(shots["share-sheet"], card);
        Assert.True(grown > 2f, $"the card looks the same in large text ({grown:0.00} apart)");
        // Four bands that cover the rest of the picture without overlapping: full width above and
        // below the card, and only the card's height at its sides.
        var around = new[]
        {
            new Rectangle(0, 0, image.Width, card.Y),
            new Rectangle(0, card.Y + card.Height, image.Width, image.Height - card.Y - card.Height),
            new Rectangle(0, card.Y, card.X, card.Height),
            new Rectangle(card.X + card.Width, card.Y, image.Width - card.X - card.Width, card.Height),
        };
        foreach (var area in around)
            Assert.True(large.Difference(shots["share-sheet"], area) < 0.5f, $"large text reaches out of the card at {area.X},{area.Y}");
    }

    [WindowFact]
    public void ShareFromTheHomeMenu_WritesTheWholeDrawnFrame_AndTheSheetShowsIt()
    {
        using var session = Sessions.Open(HomeScene.Build);
        session.Frame(1f / 60f);
        var tools = SocialTools.Instance!;
        // The title becomes the file name in the temporary folder, so the process id keeps test
        // runs side by side from sharing one file.
        tools.shareTitle = $"hauler-share-test-{Environment.ProcessId}";
        string frame = Shots.Fresh("share-frame");
        tools.ShareIt();
        // Set after ShareIt but before the frame, so that the shared picture and the screenshot
        // come from the same frame; the exact comparison below depends on it.
        session.Renderer.ScreenshotPath = frame;
        session.Frame(1f / 60f);

        var sheet = (InGameShareSheet)Device.ShareSheet;
        string picture = Path.Combine(Device.TemporaryCachePath, tools.shareTitle + ".png");
        Assert.Equal(picture, sheet.Picture);
        var shared = Raylib.LoadImage(picture);
        var drawn = Raylib.LoadImage(frame);
        try
        {
            Assert.Equal((Screen.Width, Screen.Height), (shared.Width, shared.Height));
            Assert.Equal((drawn.Width, drawn.Height), (shared.Width, shared.Height));
            // Samples a grid instead of each pixel: at 1280 × 720, 20 rows of 32 points. Alpha is
            // left out of the comparison.
            for (int y = 0; y < shared.Height; y += 37)
            {
                for (int x = 0; x < shared.Width; x += 41)
                {
                    var a = Raylib.GetImageColor(shared, x, y);
                    var b = Raylib.GetImageColor(drawn, x, y);
                    Assert.True((a.R, a.G, a.B) == (b.R, b.G, b.B), $"({x}, {y}): shared {a}, drawn {b}");
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(shared);
            Raylib.UnloadImage(drawn);
            File.Delete(frame);
        }

        string shot = Shots.Fresh("share-home");
        session.Renderer.ScreenshotPath = shot;
        session.Frame(1f / 60f);
        // Deleted only once the frame with the sheet is drawn, so the file is there for as long as
        // the sheet may read it.
        File.Delete(picture);
        var image = Raylib.LoadImage(shot);
        try
        {
            // The menu's sky, high in the picture, where the sheet without a picture would be dark.
            var r = ShareSheetLayout.Picture(image.Width, image.Height);
            var sky = At(image, r.X + r.Width / 2, r.Y + r.Height * 0.9f);
            Assert.True(sky.B > 150 && sky.B > sky.R, $"sky in the picture {sky}");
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
