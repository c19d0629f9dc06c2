/*
 * Exercises the share sheet drawn inside the game, with lists standing in for the clipboard, the
 * folder opener and the caller's callback. The sheet is added to the engine's input layers, so
 * pointer and key input sent through the host reaches it before the game. Tests open it with
 * Share, then answer by click, by key or by calling Choose, and read the lists. Layout and focus
 * depend on the screen size and on whether the picture's folder may be offered.
 */
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Tests.Platform;

namespace Hauler.Tests.Services;

public sealed class InGameShareSheetTests : IDisposable
{
    /// <summary>
    /// The tests name no frame time of their own; the scene builder is empty because the sheet
    /// needs no game objects.
    /// </summary>
    readonly HeadlessHost host = TestScenes.Host(0.02f, () => { });
    readonly TempFolder elsewhere = new();
    readonly List<string> copied = new();
    readonly List<string> opened = new();
    readonly List<(ShareResult, string)> results = new();
    readonly InGameShareSheet sheet;

    public InGameShareSheetTests()
    {
        // The sheet gets the cache folder as well, since it decides from it which folders may be
        // opened.
        sheet = new InGameShareSheet(copied.Add, opened.Add, host.CacheFolder);
        host.Engine.InputLayers.Add(sheet);
        host.Load(0);
        // The picture has to exist, or the sheet would not offer its folder and the folder tests
        // would fail.
        File.WriteAllBytes(Cached("Hauler.png"), [1, 2, 3]);
    }

    public void Dispose()
    {
        host.Dispose();
        elsewhere.Dispose();
    }

    string Cached(string file) => Path.Combine(host.CacheFolder.Path, file);

    ShareRequest Request(string file = "Hauler.png") => RequestFor(Cached(file));

    static ShareRequest RequestFor(string path) =>
        new([new ShareFile(path)], "Hauler", "Deliver the logs!\n", "https://example.com/hauler");

    void Share(ShareRequest request) => sheet.Share(request, (result, target) => results.Add((result, target)));

    /// <summary>
    /// Presses and releases in the middle of a button, with a frame after each so the sheet sees
    /// them as two events. The y is turned over because the layout counts from the top and the
    /// pointer from the bottom.
    /// </summary>
    void Click(ShareChoice choice)
    {
        var r = ShareSheetLayout.Button(choice, Screen.Width, Screen.Height);
        float x = r.X + r.Width / 2, y = Screen.Height - (r.Y + r.Height / 2);
        host.Input.PointerDown(x, y);
        host.Step();
        host.Input.PointerUp(x, y);
        host.Step();
    }

    [Theory]
    [InlineData(ShareChoice.CopyMessage, ShareResult.Shared, InGameShareSheet.ClipboardTarget)]
    [InlineData(ShareChoice.OpenFolder, ShareResult.Shared, InGameShareSheet.FolderTarget)]
    [InlineData(ShareChoice.Cancel, ShareResult.NotShared, "")]
    public void EachButton_DoesItsWork_AndReportsTheResultAndTarget(ShareChoice choice, ShareResult result, string target)
    {
        Share(Request());
        host.Step();

        Click(choice);

        Assert.Equal([(result, target)], results);
        // The copied message is the text, a space and the link. The text ends in a line break, so
        // the space starts the second line.
        Assert.Equal(choice == ShareChoice.CopyMessage ? ["Deliver the logs!\n https://example.com/hauler"] : [], copied);
        // What gets opened is the folder that holds the picture, as a full path, not the picture
        // itself.
        Assert.Equal(choice == ShareChoice.OpenFolder ? [Path.GetFullPath(host.CacheFolder.Path)] : [], opened);
        Assert.Null(sheet.Request);
    }

    [Fact]
    public void WhileUp_TheSheetTakesEveryPointer_AndAPressThatStartedOffAButtonDoesNothing()
    {
        Share(Request());
        var copy = ShareSheetLayout.Button(ShareChoice.CopyMessage, Screen.Width, Screen.Height);
        float x = copy.X + copy.Width / 2, y = Screen.Height - (copy.Y + copy.Height / 2);

        // The press starts in a corner and is dragged onto the copy button before release. A
        // button counts only when the press began on it, so the sheet stays up with no result.
        host.Input.PointerDown(5, 5);
        host.Step();
        Assert.Equal(0, Input.TouchCount);
        host.Input.PointerMove(x, y);
        host.Step();
        host.Input.PointerUp(x, y);
        host.Step();

        Assert.Empty(results);
        Assert.NotNull(sheet.Request);
    }

    [Fact]
    public void TheKeys_MoveThroughTheButtons_PickOne_OrCloseTheSheet()
    {
        Share(Request());
        // One Down from the opening focus lands on the folder button, and Enter picks it. The
        // second sheet is closed by Escape, which reports the same as Cancel.
        host.Input.Tap(Key.Down);
        host.Step();
        host.Input.Tap(Key.Enter);
        host.Step();
        Share(Request());
        host.Input.Tap(Key.Escape);
        host.Step();

        Assert.Equal([(ShareResult.Shared, InGameShareSheet.FolderTarget), (ShareResult.NotShared, "")], results);
    }

    [Fact]
    public void WithoutAPicture_TheFolderIsNotOffered_AndTheMessageAndLinkCanStillBeCopied()
    {
        Share(Request("missing.png"));
        // Choosing a button that is not offered is ignored: it gives no result and leaves the
        // sheet up.
        sheet.Choose(ShareChoice.OpenFolder);
        host.Input.Tap(Key.Down);
        host.Step();

        Assert.False(sheet.Offers(ShareChoice.OpenFolder));
        // Down passed over the missing folder button and went straight on to Cancel.
        Assert.Equal(ShareChoice.Cancel, sheet.Focus);
        Assert.Empty(results);
        sheet.Choose(ShareChoice.CopyMessage);
        Assert.Equal(["Deliver the logs!\n https://example.com/hauler"], copied);
    }

    /// <summary>
    /// The check must work on the resolved path: the second case starts with the cache folder's
    /// path as text, yet its dots lead out to the parent folder.
    /// </summary>
    [Theory]
    [InlineData("shots/Hauler.png", true)]
    [InlineData("../Hauler.png", false)]
    [InlineData("elsewhere", false)]
    [InlineData("beside", false)]
    public void TheFolder_IsOpenedOnlyWhenItIsTheCacheFolderOrUnderIt(string where, bool offered)
    {
        string cache = host.CacheFolder.Path;
        string picture = where switch
        {
            "elsewhere" => elsewhere.File("Hauler.png"),
            // A folder whose name starts with the cache folder's is not under it.
            "beside" => Path.Combine(cache + "-beside", "Hauler.png"),
            _ => Path.Combine(cache, where),
        };
        // The picture is really written in each case, so a refusal comes from where it lies and
        // not from its absence.
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.WriteAllBytes(picture, [1, 2, 3]);
        try
        {
            Share(RequestFor(picture));
            Assert.Equal(offered, sheet.Offers(ShareChoice.OpenFolder));
            sheet.Choose(ShareChoice.OpenFolder);

            Assert.Equal(offered ? [Path.GetDirectoryName(Path.GetFullPath(picture))!] : [], opened);
        }
        finally
        {
            // The picture goes first, because Directory.Delete without the recursive flag fails on
            // a folder that still holds something.
            File.Delete(picture);
            if (where == "beside")
                Directory.Delete(cache + "-beside");
        }
    }

    [Fact]
    public void ASecondRequest_ClosesTheFirstAsNotShared_AndAFailingCallbackDoesNotStopPlay()
    {
        var log = new List<string>();
        host.Engine.Log = log.Add;
        Share(Request());
        // Opening the second sheet answers the first request at once. This callback throws instead
        // of recording, so the list below can hold only the first request's answer.
        sheet.Share(Request(), (_, _) => throw new InvalidOperationException("boom"));

        sheet.Choose(ShareChoice.Cancel);
        host.Step();

        Assert.Equal([(ShareResult.NotShared, "")], results);
        // The exception ends up in the engine's log instead of leaving Choose or Step, and the
        // sheet is closed all the same.
        Assert.Contains(log, line => line.Contains("boom", StringComparison.Ordinal));
        Assert.Null(sheet.Request);
    }
}
