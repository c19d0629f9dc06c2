/*
 * Checks the preference store in three settings: in memory, across reopening the same folder, and
 * against a child process that is killed or signalled while it writes. The disk tests declare
 * their temp folder before the store, so the store is disposed first and the folder is removed
 * last. Those that pass the logged list's Add to Open use it to tell a clean load, which logs
 * nothing, from a damaged one. The process tests start PreferenceSoak, wait for its output, stop
 * it, then open the folder here and check that the values agree.
 */
using System.Diagnostics;
using Hauler.Platform;

namespace Hauler.Tests.Platform;

public class PreferenceStoreTests
{
    /// <summary>
    /// xUnit creates a new instance for each test and each theory case, so this list starts empty
    /// and holds only what the current test's stores report.
    /// </summary>
    readonly List<string> logged = new();

    [Fact]
    public void AbsentKeys_ReadAsZeroOrEmpty_AndKeysAreCaseSensitive()
    {
        var store = new PreferenceStore();
        store.SetInt("Balance", 700);

        // Only "Balance" was set, so the lower-case lookup must miss and give the zero default
        // instead of 700.
        Assert.Equal(0, store.GetInt("balance"));
        Assert.Equal(0f, store.GetFloat("TruckFuel"));
        Assert.Equal("", store.GetString("savedSceneBeforePromotion"));
        Assert.False(store.HasKey("balance"));
        Assert.True(store.HasKey("Balance"));
    }

    [Fact]
    public void SettingAKeyWithAnotherType_ReplacesIt()
    {
        var store = new PreferenceStore();
        store.SetInt("k", 3);
        // A key has one value of one type at a time: storing the float drops the int, so GetInt
        // gives the default 0 and not the earlier 3.
        store.SetFloat("k", 0.5f);
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal(0.5f, store.GetFloat("k"));

        store.SetString("k", "x");
        Assert.Equal(0f, store.GetFloat("k"));
        Assert.Equal("x", store.GetString("k"));

        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
    }

    [Fact]
    public void DeleteAll_ErasesEveryKey_AlsoOnDisk()
    {
        using var folder = new TempFolder();
        using (var store = PreferenceStore.Open(folder.Path))
        {
            store.SetInt("Balance", 700);
            store.SetString("s", "t");
            store.Flush();
            // The flush above has already put both keys on disk, so this shows that DeleteAll also
            // replaces what an earlier write left there.
            store.DeleteAll();
            Assert.False(store.HasKey("Balance"));
        }
        using var reopened = PreferenceStore.Open(folder.Path);
        Assert.False(reopened.HasKey("Balance"));
        Assert.False(reopened.HasKey("s"));
    }

    [Fact]
    public void Values_SurviveANewStoreOnTheSameFolder_FloatsExactly()
    {
        // Values that are easily lost when written as text: negative zero, the smallest subnormal,
        // a repeating fraction, and NaN and the infinities, for which JSON has no number literal.
        float[] floats = [0.1f, -0f, 1e-45f, float.MaxValue, 1f / 3f, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        using var folder = new TempFolder();
        using (var store = PreferenceStore.Open(folder.Path))
        {
            store.SetInt("Balance", int.MinValue);
            store.SetString("quote", "\"line\"\n\u00e9\u4e2d");
            for (int i = 0; i < floats.Length; i++)
                store.SetFloat($"f{i}", floats[i]);
        }

        // Flush was not called, so the first store has to have written its values by the time its
        // Dispose returned.
        using var reopened = PreferenceStore.Open(folder.Path, logged.Add);
        Assert.Equal(int.MinValue, reopened.GetInt("Balance"));
        Assert.Equal("\"line\"\n\u00e9\u4e2d", reopened.GetString("quote"));
        // Comparing bits keeps the check exact: -0f equals 0f as a number, but their bit patterns
        // differ in the sign.
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat($"f{i}")));
        Assert.Empty(logged);
    }

    [Fact]
    public void TheFile_HasOneSectionPerType()
    {
        using var folder = new TempFolder();
        using (var store = PreferenceStore.Open(folder.Path))
        {
            store.SetInt("i", 1);
            store.SetFloat("f", 0.25f);
            store.SetString("s", "t");
        }
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(folder.File("prefs.json")));
        Assert.Equal(1, json.RootElement.GetProperty("int").GetProperty("i").GetInt32());
        // 0.25 has an exact binary form, so reading it back as a double needs no tolerance.
        Assert.Equal(0.25, json.RootElement.GetProperty("float").GetProperty("f").GetDouble());
        Assert.Equal("t", json.RootElement.GetProperty("string").GetProperty("s").GetString());
    }

    [Fact]
    public void SetsAreWrittenInTheBackground_WithoutAnExplicitFlush()
    {
        using var folder = new TempFolder();
        using var store = PreferenceStore.Open(folder.Path);
        store.SetInt("Balance", 42);

        // The store is still open here, so its Dispose cannot be what creates the file. If nothing
        // appears within five seconds the loop ends and ReadAllText throws, which fails the test.
        var deadline = Stopwatch.StartNew();
        while (!File.Exists(folder.File("prefs.json")) && deadline.Elapsed < TimeSpan.FromSeconds(5))
            Thread.Sleep(10);

        Assert.Contains("42", File.ReadAllText(folder.File("prefs.json")), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{\"int\": {\"Balance\": 7")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"int\": {\"Balance\": \"much\"}}")]
    [InlineData("{\"float\": {\"TruckFuel\": \"lots\"}}")]
    [InlineData("{\"int\": [1]}")]
    public void ADamagedFile_IsSetAside_AndTheStoreStartsEmptyWithOneLogLine(string content)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), content);

        using var store = PreferenceStore.Open(folder.Path, logged.Add);

        // The cases damage either the int or the float entry, or the file as a whole, so neither
        // key may survive in any of them.
        Assert.False(store.HasKey("Balance"));
        Assert.False(store.HasKey("TruckFuel"));
        Assert.Single(logged);
        // The unreadable file is renamed, not deleted: exactly one copy with the same content
        // exists under the damaged name, and prefs.json is gone.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(folder.File("prefs.json")));
    }

    [Fact]
    public void AProcessKilledWhileWriting_NeverLeavesAFileThatFailsToLoad()
    {
        using var folder = new TempFolder();
        // The fixed seed repeats the same delays on each test run, though the point in a write
        // where the kill lands still varies.
        var random = new Random(7);
        // The runs share one folder, so each later child has to open the file that the previous
        // one left when it was killed.
        for (int run = 0; run < 6; run++)
        {
            using (var child = PreferenceSoak.Start(folder.Path))
            {
                // The child prints this after its first Flush, so a complete file exists before
                // the kill timer starts.
                Assert.Equal("ready", child.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(20, 200));
                child.Kill();
                child.WaitForExit();
            }

            using var store = PreferenceStore.Open(folder.Path, logged.Add);
            Assert.Empty(logged);
            int round = store.GetInt("round");
            Assert.True(round > 0, "the child wrote more than once before it was killed");
            // The child sets round first, then half, then text, outside any frame, so a background
            // write may catch a new round beside older values. With round 10, half may be 5 or
            // still 4.5, hence the tolerance of 0.5; the text may likewise belong to round 9.
            Assert.Equal(round * 0.5f, store.GetFloat("half"), 0.5f);
            Assert.Contains(store.GetString("text"), new[] { PreferenceSoak.TextFor(round), PreferenceSoak.TextFor(round - 1) });
        }
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    [Fact]
    public void InsideAFrame_TheWriterOnlySeesWhatTheLastFrameEndedWith()
    {
        using var folder = new TempFolder();
        using var store = PreferenceStore.Open(folder.Path);
        store.SetInt("Balance", 1000);
        store.BeginFrame();
        store.EndFrame();

        store.BeginFrame();
        store.SetInt("Balance", 500);
        // A flush inside an open frame writes the state from the last EndFrame, so the file still
        // says 1000 although the store was just set to 500.
        store.Flush();
        using (var reopened = PreferenceStore.Open(folder.Path))
            Assert.Equal(1000, reopened.GetInt("Balance"));
        store.SetInt("HasBuyFixed", 1);
        // Ending the frame releases both changes together, so the next flush writes the new
        // balance and the bought flag in one go.
        store.EndFrame();
        store.Flush();

        using var after = PreferenceStore.Open(folder.Path);
        Assert.Equal(500, after.GetInt("Balance"));
        Assert.Equal(1, after.GetInt("HasBuyFixed"));
    }

    [Fact]
    public void AGameKilledRightAfterABackIsBought_NeverHasTheMoneyAndTheBackApartOnDisk()
    {
        using var folder = new TempFolder();
        var random = new Random(11);
        for (int run = 0; run < 16; run++)
        {
            using (var child = PreferenceSoak.Start(folder.Path, "--purchases"))
            {
                Assert.Equal("ready", child.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(0, 150));
                child.Kill();
                child.WaitForExit();
            }

            // A child resets its balance and flag when it starts, so what one run leaves behind
            // does not affect the sum checked in the next.
            using var store = PreferenceStore.Open(folder.Path, logged.Add);
            Assert.Empty(logged);
            int owned = store.GetInt("HasBuyFixed");
            // Money and ownership must match: with owned 0 the balance is the full Money, with
            // owned 1 it is Money less one Price. Any other pair means that half a purchase
            // reached the disk.
            Assert.Equal(BackBuyer.Money - owned * BackBuyer.Price, store.GetInt("Balance"));
        }
    }

    [Fact]
    public void AValueSetJustBeforeTheProcessIsToldToStop_IsInTheFile()
    {
        // The signal is sent with the Unix kill command, so on Windows the test returns early and
        // counts as passed.
        if (OperatingSystem.IsWindows())
            return;
        using var folder = new TempFolder();
        int set = 0;
        using (var child = PreferenceSoak.Start(folder.Path, "--coalesced"))
        {
            // Far more sets than the writer's ten files a second: only a write on the signal holds the last one.
            while (set < 300)
                set = int.Parse(child.StandardOutput.ReadLine()!, System.Globalization.CultureInfo.InvariantCulture);
            using (var kill = Process.Start("kill", ["-TERM", child.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
                kill.WaitForExit();
            // Reading to the end keeps the child from blocking on a full output pipe while it
            // shuts down.
            _ = child.StandardOutput.ReadToEnd();
            Assert.True(child.WaitForExit(30_000), "the child stopped on the signal");
        }

        using var store = PreferenceStore.Open(folder.Path, logged.Add);
        Assert.Empty(logged);
        // The child sets a counter before printing it and goes on counting until the signal
        // arrives, so the file may be ahead of the last number read but not behind it.
        Assert.True(store.GetInt("round") >= set, $"the file holds round {store.GetInt("round")}; the child had set {set} before the signal");
    }
}
