using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Tests.Platform;
using Raylib_cs;

namespace Hauler.Tests.Desktop;

[Collection("Engine")]
public class ShareSheetWindowTests
{
    [WindowFact]
    public void TheSheet_ShowsThePicture_AndItsButtons_OverTheGame()
    {
        using var session = Sessions.Open(static () => TestScenes.AddCamera(new Vector3(0, 1, -8), Vector3.Zero));
        session.Frame(1f / 60f);
        using var folder = new TempFolder();
        string picture = folder.File("Hauler.png");
        var red = Raylib.GenImageColor(128, 72, new Raylib_cs.Color(220, 30, 30, 255));
        Raylib.ExportImage(red, picture);
        Raylib.UnloadImage(red);
        Device.ShareSheet.Share(new ShareRequest([new ShareFile(picture)], "Hauler", "Deliver the logs!\n", "https://example.com/hauler"), null);
        string shot = Shots.Fresh("share-sheet");
        session.Renderer.ScreenshotPath = shot;
        session.Frame(1f / 60f);

        var image = Raylib.LoadImage(shot);
        Shots.Keep(shot, "share-sheet");
        try
        {
            var frame = ShareSheetLayout.Picture(image.Width, image.Height);
            var inPicture = At(image, frame.X + frame.Width / 2, frame.Y + frame.Height / 2);
            Assert.True(inPicture.R > 180 && inPicture.G < 80, $"picture {inPicture}");
            var copy = ShareSheetLayout.Button(ShareChoice.CopyMessage, image.Width, image.Height);
            var focused = At(image, copy.X + 12, copy.Y + copy.Height / 2);
            Assert.True(focused.R > 230 && focused.G > 160 && focused.B < 80, $"focused button {focused}");
            var cancel = ShareSheetLayout.Button(ShareChoice.Cancel, image.Width, image.Height);
            var plain = At(image, cancel.X + 12, cancel.Y + cancel.Height / 2);
            Assert.True(plain.B > 180, $"other button {plain}");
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
