using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Tests.Platform;

namespace Hauler.Tests.Services;

[Collection("Engine")]
public sealed class InGameShareSheetTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HeadlessHost host = TestScenes.Host(0.02f, () => { });
    readonly List<string> copied = new();
    readonly List<string> opened = new();
    readonly List<(ShareResult, string)> results = new();
    readonly InGameShareSheet sheet;

    public InGameShareSheetTests()
    {
        sheet = new InGameShareSheet(copied.Add, opened.Add);
        host.Engine.InputLayers.Add(sheet);
        host.Load(0);
        File.WriteAllBytes(folder.File("Hauler.png"), [1, 2, 3]);
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    ShareRequest Request(string file = "Hauler.png") =>
        new([new ShareFile(folder.File(file))], "Hauler", "Deliver the logs!\n", "https://example.com/hauler");

    void Share(ShareRequest request) => sheet.Share(request, (result, target) => results.Add((result, target)));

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
        Assert.Equal(choice == ShareChoice.CopyMessage ? ["Deliver the logs!\n https://example.com/hauler"] : [], copied);
        Assert.Equal(choice == ShareChoice.OpenFolder ? [Path.GetFullPath(folder.Path)] : [], opened);
        Assert.Null(sheet.Request);
    }

    [Fact]
    public void WhileUp_TheSheetTakesEveryPointer_AndAPressThatStartedOffAButtonDoesNothing()
    {
        Share(Request());
        var copy = ShareSheetLayout.Button(ShareChoice.CopyMessage, Screen.Width, Screen.Height);
        float x = copy.X + copy.Width / 2, y = Screen.Height - (copy.Y + copy.Height / 2);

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
        sheet.Choose(ShareChoice.OpenFolder);
        host.Input.Tap(Key.Down);
        host.Step();

        Assert.False(sheet.Offers(ShareChoice.OpenFolder));
        Assert.Equal(ShareChoice.Cancel, sheet.Focus);
        Assert.Empty(results);
        sheet.Choose(ShareChoice.CopyMessage);
        Assert.Equal(["Deliver the logs!\n https://example.com/hauler"], copied);
    }

    [Fact]
    public void ASecondRequest_ClosesTheFirstAsNotShared_AndAFailingCallbackDoesNotStopPlay()
    {
        var log = new List<string>();
        host.Engine.Log = log.Add;
        Share(Request());
        sheet.Share(Request(), (_, _) => throw new InvalidOperationException("boom"));

        sheet.Choose(ShareChoice.Cancel);
        host.Step();

        Assert.Equal([(ShareResult.NotShared, "")], results);
        Assert.Contains(log, line => line.Contains("boom", StringComparison.Ordinal));
        Assert.Null(sheet.Request);
    }
}
