/*
 * Tests sharing, rating and the more-games link, first on a bare component and then through the
 * real buttons of the home and pause menus. ShareIt only asks for a picture; the host's next step
 * writes it to the cache folder and opens the recording share sheet, while the link methods reach
 * the recording opener within the call. Tests read those recordings, the files and the engine's
 * log. Each test that needs a host stores it in the shared field, and Dispose releases it.
 */
using System.Buffers.Binary;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes.Interface;
using Hauler.Screens;
using Hauler.Services;
using Hauler.Shared;
using Hauler.Tests.Platform;
using Hauler.Tests.Scenes;
using Hauler.Tests.Screens;

namespace Hauler.Tests.Services;

public sealed class SocialToolsTests : IDisposable
{
    const string Store = AddressPolicy.StoreWebPage;

    readonly List<string> log = new();
    /// <summary>
    /// Set by Open or taken from a driving fixture. It stays null in the test that needs no host,
    /// hence the null check in Dispose.
    /// </summary>
    HeadlessHost host = null!;

    public void Dispose() => host?.Dispose();

    /// <summary>
    /// Loads a scene that holds one configured component. The builder runs during Load, so the
    /// returned variable is filled only then, and the log is attached before it to catch lines from
    /// loading too.
    /// </summary>
    SocialTools Open(string title = "Hauler", string message = "Deliver the logs!", string id = "com.example.hauler", string moreGames = "https://example.com/games")
    {
        SocialTools tools = null!;
        host = TestScenes.Host(1f / 60f, () =>
        {
            tools = new GameObject("Social").AddComponent<SocialTools>();
            tools.shareTitle = title;
            tools.shareMessage = message;
            tools.appId = id;
            tools.moreGamesUrl = moreGames;
        });
        host.Engine.Log = log.Add;
        host.Load(0);
        return tools;
    }

    /// <summary>
    /// Reads the size from the PNG header: 8 signature bytes, then 4 of chunk length and 4 of chunk
    /// type put the width at offset 16 and the height at 20, both big-endian. Only the first four
    /// signature bytes are checked.
    /// </summary>
    static (int Width, int Height) PngSize(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    /// <summary>
    /// An empty title gives the default file name but stays empty as the subject. An empty message
    /// still leaves its line break, and an empty id gives the bare store address.
    /// </summary>
    [Theory]
    [InlineData("Hauler", "Deliver the logs!", "com.example.hauler", "Hauler.png", "Deliver the logs!\n", Store + "com.example.hauler")]
    [InlineData("", "Deliver the logs!", "com.example.hauler", "screenshot.png", "Deliver the logs!\n", Store + "com.example.hauler")]
    [InlineData("Hauler", "", "com.example.hauler", "Hauler.png", "\n", Store + "com.example.hauler")]
    [InlineData("Hauler", "Deliver the logs!", "", "Hauler.png", "Deliver the logs!\n", Store)]
    public void ShareIt_WritesTheScreenAtTheEndOfTheFrame_ThenOpensTheSheetWithSubjectTextAndStoreLink(
        string title, string message, string id, string file, string text, string link)
    {
        var tools = Open(title, message, id);
        tools.ShareIt();
        // The picture is taken at the end of the frame, so nothing may reach the sheet before the
        // step.
        Assert.Empty(host.ShareSheet.Requests);
        host.Step();

        var request = Assert.Single(host.ShareSheet.Requests);
        string path = Assert.Single(request.Files).Path;
        Assert.Equal(Path.Combine(host.CacheFolder.Path, file), path);
        Assert.Equal((1280, 720), PngSize(path));
        Assert.Equal(title, request.Subject);
        Assert.Equal(text, request.Text);
        Assert.Equal(link, request.Link);
        Assert.Equal(text + " " + link, request.Body);
        Assert.Equal(["Share result: Shared, selected app: headless"], log);
    }

    /// <summary>
    /// Separators, colons and control characters turn into underscores, and leading dots and blanks
    /// are removed. The first title becomes .._.._etc_passwd and then loses its first two dots.
    /// When nothing remains, the default name is used.
    /// </summary>
    [Theory]
    [InlineData("../../etc/passwd", "_.._etc_passwd.png")]
    [InlineData("/tmp/hauler", "_tmp_hauler.png")]
    [InlineData(@"C:\Users\x", "C__Users_x.png")]
    [InlineData("Hau\0ler", "Hau_ler.png")]
    [InlineData("..", "screenshot.png")]
    [InlineData(".hidden", "hidden.png")]
    [InlineData("  . ", "screenshot.png")]
    public void ATitleThatIsNotAPlainName_StillWritesAPlainFileInTheCacheFolder(string title, string file)
    {
        var tools = Open(title);
        tools.ShareIt();
        host.Step();
        string path = Assert.Single(host.ShareSheet.Requests).Files[0].Path;
        Assert.Equal(Path.Combine(host.CacheFolder.Path, file), path);
        Assert.True(File.Exists(path));
        // Only the file name is cleaned; the subject keeps the title as given.
        Assert.Equal(title, host.ShareSheet.Requests[0].Subject);
    }

    [Fact]
    public void ALongTitle_IsCutToANameEverySystemTakes()
    {
        // The emoji takes two UTF-16 units, the 100th and 101st. A cut after 100 would keep half
        // of it, so the name stops at 99 letters.
        string name = ScreenshotName.Of(new string('a', 99) + "😀" + new string('b', 200));
        Assert.Equal(new string('a', 99) + ".png", name);
    }

    [Fact]
    public void TheShot_IsTheScreensCurrentPixelSize_AndTwoQuickSharesEachWriteAndOpenTheSheet()
    {
        var tools = Open();
        // Changed after loading, so the picture must use the size at the time of the shot and not
        // one remembered from the start.
        Screen.SetResolution(900, 506, false);
        tools.ShareIt();
        tools.ShareIt();
        host.Step();

        Assert.Equal(2, host.ShareSheet.Requests.Count);
        // Both shares use the same name, so the second write replaces the first, and yet each
        // request gets its own sheet and log line.
        Assert.Equal(host.ShareSheet.Requests[0].Files[0].Path, host.ShareSheet.Requests[1].Files[0].Path);
        Assert.Equal((900, 506), PngSize(host.ShareSheet.Requests[1].Files[0].Path));
        Assert.Equal(2, log.Count);
    }

    /// <summary>A link planted where the picture goes, to a file of the player's or to one not there yet.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALinkAtThePicturesName_IsReplaced_NeverWrittenThrough(bool targetExists)
    {
        var tools = Open();
        using var elsewhere = new TempFolder();
        string victim = elsewhere.File("notes.txt");
        if (targetExists)
            File.WriteAllText(victim, "mine");
        string shot = Path.Combine(host.CacheFolder.Path, "Hauler.png");
        // Writing straight to this name would follow the link and change the target, or create it
        // when it is missing.
        File.CreateSymbolicLink(shot, victim);

        tools.ShareIt();
        host.Step();

        Assert.Single(host.ShareSheet.Requests);
        // A null link target means that a plain file now stands where the link was.
        Assert.Null(new FileInfo(shot).LinkTarget);
        Assert.Equal((1280, 720), PngSize(shot));
        if (targetExists)
            Assert.Equal("mine", File.ReadAllText(victim));
        else
            Assert.False(File.Exists(victim));
        // The picture is the sole entry, so replacing the link left no temporary file behind.
        Assert.Equal(["Hauler.png"], Directory.GetFileSystemEntries(host.CacheFolder.Path).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACacheFolderThatCannotBeWritten_StopsTheShare_WithNothingShared(bool folderIsAFile)
    {
        var tools = Open();
        string cache = host.CacheFolder.Path;
        // Two ways to make the write fail: a file standing where the cache folder should be, or a
        // folder standing at the picture's own name.
        if (folderIsAFile)
        {
            Directory.Delete(cache, recursive: true);
            File.WriteAllText(cache, "");
        }
        else
        {
            Directory.CreateDirectory(Path.Combine(cache, "Hauler.png"));
        }
        tools.ShareIt();
        host.Step();

        Assert.Empty(host.ShareSheet.Requests);
        // The failure stays inside the step and ends as a log line, without opening the sheet for
        // a picture that does not exist.
        Assert.Contains(log, static l => l.StartsWith("SocialTools: nothing was shared", StringComparison.Ordinal));
        if (folderIsAFile)
            File.Delete(cache);
    }

    [Theory]
    [InlineData(ShareResult.Shared, "clipboard", "Share result: Shared, selected app: clipboard")]
    [InlineData(ShareResult.NotShared, "", "Share result: NotShared, selected app: ")]
    [InlineData(ShareResult.Unknown, "folder", "Share result: Unknown, selected app: folder")]
    public void TheSheetsAnswer_IsLoggedInOneLine(ShareResult result, string app, string line)
    {
        var tools = Open();
        // The headless sheet answers each request with these two values, so they are set before
        // sharing.
        host.ShareSheet.Result = result;
        host.ShareSheet.Target = app;
        tools.ShareIt();
        host.Step();
        Assert.Equal([line], log);
    }

    /// <summary>
    /// The id is placed in the address as it stands, so one that could add a parameter, a path or a
    /// blank is refused. An empty id is accepted and opens the store page without naming a game.
    /// </summary>
    [Theory]
    [InlineData("com.example.hauler", Store + "com.example.hauler")]
    [InlineData("", Store)]
    [InlineData("com.example.hauler&hl=xx", null)]
    [InlineData("com.example/../../evil", null)]
    [InlineData("com.example hauler", null)]
    public void RateThisGame_OpensTheStorePage_OnlyForAPlainPackageId(string id, string? opened)
    {
        var tools = Open(id: id);
        tools.RateThisGame();
        Assert.Equal(opened == null ? [] : [opened], host.Opener.Opened);
        // A refusal is reported by one log line, so it can be told from a button that did nothing.
        Assert.Equal(opened == null, log.Count == 1);
    }

    [Fact]
    public void AShareWithAnIdThatIsNotPlain_GoesWithoutTheLink()
    {
        // Rating refuses such an id outright; sharing goes on and leaves the link empty, since the
        // picture and text are still of use.
        var tools = Open(id: "x?y");
        tools.ShareIt();
        host.Step();
        Assert.Equal("", Assert.Single(host.ShareSheet.Requests).Link);
    }

    /// <summary>
    /// The scheme is compared without regard to case, and a query is allowed. Other schemes, an
    /// empty address, text shaped like a command option, and addresses with a blank or line break
    /// are refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/games", true)]
    [InlineData("HTTPS://example.com/games?id=Hauler+Games", true)]
    [InlineData("http://example.com/games", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\nrm", false)]
    public void MoreGames_OpensOnlyAPlainHttpsAddress(string address, bool opens)
    {
        var tools = Open(moreGames: address);
        tools.MoreGames();
        Assert.Equal(opens, host.Opener.Opened.Count == 1);
        Assert.Equal(!opens, log.Count == 1);
    }

    [Fact]
    public void TheMenusButtons_ShareRateAndShowMoreGames_FromTheHomeMenuAndThePauseMenu()
    {
        var road = new DrivingSceneFixture(); // its host goes with this class's
        host = road.Host;
        host.Engine.Log = log.Add;
        var pause = PlayUi.Instance!.pausePanel;
        // The pause panel has to be open before its buttons are pressed, and the game opens it on
        // Escape.
        host.Input.Tap(Key.Escape);
        host.Step();
        Assert.True(pause.ActiveSelf);
        Press(pause, SceneIds.DrivingName);

        host.Engine.LoadScene(SceneIds.Home);
        // LoadScene takes effect with the next frame, so the menu cannot be looked up before this
        // step.
        host.Step();
        Press(HeadlessHost.Find("Menu")!, SceneIds.HomeName);
        // One line for each of the two shares. A refused store or more-games address would have
        // added another.
        Assert.Equal(2, log.Count);
    }

    /// <summary>With no browser, each button's page brings up the notice with its address; Enter copies it, Escape closes it.</summary>
    [Theory]
    [InlineData(SceneIds.Driving, "RateButton", Store + SocialButtonsBuilder.AppId)]
    [InlineData(SceneIds.Driving, "MoreGamesButton", SocialButtonsBuilder.MoreGamesUrl)]
    [InlineData(SceneIds.Home, "RateButton", Store + SocialButtonsBuilder.AppId)]
    public void APageThatCannotBeOpened_BringsUpANotice_ThatCopiesItsAddress(int scene, string button, string address)
    {
        var road = new DrivingSceneFixture(); // its host goes with this class's
        host = road.Host;
        // Makes the opener fail, which is what brings the notice up instead of a page.
        host.Opener.NoBrowser = true;
        GameObject screen;
        if (scene == SceneIds.Driving)
        {
            host.Input.Tap(Key.Escape);
            host.Step();
            screen = PlayUi.Instance!.pausePanel;
        }
        else
        {
            host.Engine.LoadScene(SceneIds.Home);
            host.Step(3);
            screen = HeadlessHost.Find("Menu")!;
        }
        var notice = HeadlessHost.Find("AddressNotice")!;
        Assert.False(notice.ActiveInHierarchy);

        PlayUiTests.ButtonOn(screen, button).Press();
        host.Step();
        Assert.True(notice.ActiveInHierarchy);
        // The instance is looked up after the scene is in place, since a scene change brings in
        // another component.
        Assert.Equal(address, SocialTools.Instance!.addressText.Value);
        host.Input.Tap(Key.Enter);
        host.Step();
        Assert.Equal([address], host.Copied);
        Assert.Equal(SocialTools.Copied, SocialTools.Instance!.addressStateText.Value);
        // Escape also closes the pause menu, so the notice has to use up this key press before the
        // screen beneath sees it.
        host.Input.Tap(Key.Escape);
        host.Step();
        Assert.False(notice.ActiveInHierarchy);
        Assert.True(screen.ActiveInHierarchy, "closing the notice closed the screen under it too");
    }

    /// <summary>
    /// Presses the three buttons on the given screen and checks what each asked for. It runs once
    /// per menu on the same host, so it compares share requests with the count before and clears
    /// the opened addresses first.
    /// </summary>
    void Press(GameObject screen, string scene)
    {
        Assert.Equal(scene, host.Engine.Scene.Name);
        int shares = host.ShareSheet.Requests.Count;
        host.Opener.Opened.Clear();
        PlayUiTests.ButtonOn(screen, "ShareButton").Press();
        // Sharing needs the end of a frame; the two link buttons below are checked without one.
        host.Step();
        Assert.Equal(shares + 1, host.ShareSheet.Requests.Count);
        Assert.Equal(SocialButtonsBuilder.ShareTitle, host.ShareSheet.Requests[^1].Subject);
        PlayUiTests.ButtonOn(screen, "RateButton").Press();
        PlayUiTests.ButtonOn(screen, "MoreGamesButton").Press();
        Assert.Equal([Store + SocialButtonsBuilder.AppId, SocialButtonsBuilder.MoreGamesUrl], host.Opener.Opened);
    }
}
