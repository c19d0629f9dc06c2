/*
 * Puts a damaged, unreadable or unusual `prefs.json` into a temporary folder, opens a
 * `PreferenceStore` on it and checks three things: the values it gives, the lines it logs and the
 * files it leaves behind. Stores are usually closed by a using block before the file is read back,
 * since changes are on disk by then. Several tests then open a second store, to see that the first
 * run left a file that reads without complaint. `Good` and `AssertGoodEntries` belong together and
 * must change together.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Hauler.Platform;

namespace Hauler.Tests.Platform;

/// <summary>What the store does with a preference file it finds damaged, cannot read, or cannot write: the player's
/// progress is never written over, and nothing waits on a file that is not one.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PreferenceFileFaultTests : IDisposable
{
    /// <summary>
    /// The outer braces are left out so that a test can add members before or after, or slip an
    /// entry into a section by replacing the section's opening.
    /// </summary>
    const string Good = "\"int\": {\"Balance\": 1234, \"HasBuyDump\": 1}, \"float\": {\"TruckFuel\": 0.5}, \"string\": {\"savedSceneBeforePromotion\": \"Home\"}";

    readonly TempFolder folder = new();
    /// <summary>
    /// The store can log while the test thread is only waiting, so the queue must accept lines from
    /// another thread.
    /// </summary>
    readonly ConcurrentQueue<string> logged = new();

    string Prefs => folder.File("prefs.json");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The end of the name varies, hence the pattern. It looks for entries of all kinds, because a
    /// directory or a link can be set aside as well as a file.
    /// </summary>
    string[] SetAside(string inFolder) => Directory.GetFileSystemEntries(inFolder, "prefs.json.damaged-*");

    static void AssertGoodEntries(PreferenceStore store)
    {
        Assert.Equal(1234, store.GetInt("Balance"));
        Assert.Equal(1, store.GetInt("HasBuyDump"));
        Assert.Equal(0.5f, store.GetFloat("TruckFuel"));
        Assert.Equal("Home", store.GetString("savedSceneBeforePromotion"));
    }

    /// <summary>
    /// 2147483648 is one more than `int.MaxValue`, and 1e400 is beyond even a double, so numbers
    /// that are valid JSON still fail to fit.
    /// </summary>
    [Theory]
    [InlineData("int", "Balance", "\"700\"")]
    [InlineData("int", "Balance", "2147483648")]
    [InlineData("int", "Balance", "12.5")]
    [InlineData("int", "Balance", "1e400")]
    [InlineData("int", "Balance", "null")]
    [InlineData("float", "TruckFuel", "\"nan\"")]
    [InlineData("float", "TruckFuel", "1e400")]
    [InlineData("float", "TruckFuel", "[0.5]")]
    [InlineData("string", "savedSceneBeforePromotion", "null")]
    [InlineData("string", "savedSceneBeforePromotion", "7")]
    public void ABadEntry_IsDroppedAndNamed_TheOthersAreKept_AndTheFileAsItWasIsSetAside(string section, string key, string value)
    {
        string bad = $"\"Bad{key}\": {value}";
        // For int, Balance and 12.5 the section becomes `"int": {"BadBalance": 12.5, "Balance":
        // 1234, ...`. The bad entry stands first, so the good ones prove that reading went on
        // after it.
        string content = "{" + Good.Replace($"\"{section}\": {{", $"\"{section}\": {{{bad}, ", StringComparison.Ordinal) + "}";
        File.WriteAllText(Prefs, content);

        using (var store = PreferenceStore.Open(folder.Path, logged.Enqueue))
        {
            AssertGoodEntries(store);
            Assert.False(store.HasKey("Bad" + key));
            Assert.Contains($"{section} \"Bad{key}\"", Assert.Single(logged), StringComparison.Ordinal);
            // Read while the store is still open: the copy is made on opening, not on closing.
            Assert.Equal(content, File.ReadAllText(Assert.Single(SetAside(folder.Path))));
        }

        // What was kept is in the file at once, so a second run loses nothing more.
        logged.Clear();
        using var reopened = PreferenceStore.Open(folder.Path, logged.Enqueue);
        AssertGoodEntries(reopened);
        // Silence on the second run shows that the bad entry is gone from the file.
        Assert.Empty(logged);
    }

    /// <summary>Text the reader cannot decode, written into a good file: a byte that is not UTF-8 (written here as
    /// ÿ, stored as the single byte 0xFF) or half of a surrogate pair.</summary>
    [Theory]
    [InlineData("string", "\"Bad\": \"ÿ\"", "string \"Bad\"")]
    [InlineData("string", "\"Bad\": \"\\ud800\"", "string \"Bad\"")]
    [InlineData("int", "\"Baÿd\": 5", "int entry whose name is not valid")]
    [InlineData("float", "\"\\udc00\": 0.5", "float entry whose name is not valid")]
    [InlineData("float", "\"Bad\": \"\\ud800\"", "float \"Bad\"")]
    public void AnEntryThatCannotBeDecoded_IsDroppedAndNamed_TheOthersAreKept(string section, string bad, string said)
    {
        string content = "{" + Good.Replace($"\"{section}\": {{", $"\"{section}\": {{{bad}, ", StringComparison.Ordinal) + "}";
        // Written as bytes, because writing the string as UTF-8 text would turn ÿ into the valid
        // pair C3 BF.
        File.WriteAllBytes(Prefs, WithLoneFF(content));

        using (var store = PreferenceStore.Open(folder.Path, logged.Enqueue))
        {
            AssertGoodEntries(store);
            Assert.Contains(said, Assert.Single(logged), StringComparison.Ordinal);
            // Compared as bytes, since decoding to text would replace the lone 0xFF and hide a
            // difference.
            Assert.Equal(WithLoneFF(content), File.ReadAllBytes(Assert.Single(SetAside(folder.Path))));
        }

        logged.Clear();
        using var reopened = PreferenceStore.Open(folder.Path, logged.Enqueue);
        AssertGoodEntries(reopened);
        Assert.Empty(logged);
    }

    [Theory]
    [InlineData("\"extra\": {\"deep\": [\"\\ud800\"]}")]
    [InlineData("\"Ext\\udc00ra\": 1")]
    public void AnUnknownMemberThatCannotBeDecoded_IsDropped_SoEveryLaterWriteStillWorks(string member)
    {
        File.WriteAllBytes(Prefs, WithLoneFF("{" + Good + ", " + member + "}"));

        using (var store = PreferenceStore.Open(folder.Path, logged.Enqueue))
        {
            store.SetInt("Balance", 99);
            // Forces the write now, so that a failure would already be counted when `FailedWrites`
            // is read.
            store.Flush();
            Assert.Equal(0, store.FailedWrites);
        }

        Assert.Single(logged);
        using var reopened = PreferenceStore.Open(folder.Path, logged.Enqueue);
        Assert.Equal(99, reopened.GetInt("Balance"));
        // The queue was not cleared, so still one line means that the second opening added none.
        Assert.Single(logged);
    }

    /// <summary>The text as UTF-8, but each ÿ as the lone byte 0xFF, which no UTF-8 text holds.</summary>
    static byte[] WithLoneFF(string text)
    {
        // Every part after the first had a ÿ before it, so `aÿb` becomes the bytes of a, then
        // 0xFF, then those of b. Text without a ÿ is plain UTF-8.
        string[] parts = text.Split('ÿ');
        var bytes = new List<byte>(System.Text.Encoding.UTF8.GetBytes(parts[0]));
        for (int i = 1; i < parts.Length; i++)
            bytes.AddRange([0xFF, .. System.Text.Encoding.UTF8.GetBytes(parts[i])]);
        return bytes.ToArray();
    }

    [Fact]
    public void ALeadingByteOrderMark_IsReadAsNone()
    {
        // EF BB BF is the UTF-8 byte order mark.
        File.WriteAllBytes(Prefs, [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes("{" + Good + "}")]);

        using var store = PreferenceStore.Open(folder.Path, logged.Enqueue);

        AssertGoodEntries(store);
        Assert.Empty(logged);
        Assert.Empty(SetAside(folder.Path));
    }

    [Fact]
    public void ANewerGamesMemberNestedDeep_IsKept()
    {
        // 100 levels is more than the 64 that System.Text.Json allows by default, yet below the
        // 300 that another test here expects to be refused.
        string deep = new string('[', 100) + new string(']', 100);
        File.WriteAllText(Prefs, "{" + Good + ", \"deep\": " + deep + "}");

        using (var store = PreferenceStore.Open(folder.Path, logged.Enqueue))
            store.SetInt("Balance", 1234);

        Assert.Empty(logged);
        // Blanks and line breaks are removed first, so the check does not depend on how the store
        // lays out the arrays.
        Assert.Contains(deep, File.ReadAllText(Prefs).Replace(" ", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    /// <summary>
    /// The second row repeats the key in another section: a key must be unique across the whole
    /// file, not just within its type.
    /// </summary>
    [Theory]
    [InlineData("\"int\": {\"Balance\": 1234, \"HasBuyDump\": 1, \"Balance\": 5}", "int \"Balance\" twice")]
    [InlineData("\"int\": {\"Balance\": 1234, \"HasBuyDump\": 1}, \"string\": {\"Balance\": \"5\"}", "string \"Balance\" twice")]
    public void AKeyThatAppearsTwice_IsNamed_AndTheFirstValueKept(string ints, string said)
    {
        // In the second row this gives the file two `string` members. The entries of both must be
        // read, or `savedSceneBeforePromotion` would be missing below.
        string content = "{" + ints + ", \"float\": {\"TruckFuel\": 0.5}, \"string\": {\"savedSceneBeforePromotion\": \"Home\"}}";
        File.WriteAllText(Prefs, content);

        using var store = PreferenceStore.Open(folder.Path, logged.Enqueue);

        AssertGoodEntries(store);
        Assert.Contains(said, Assert.Single(logged), StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllText(Assert.Single(SetAside(folder.Path))));
    }

    /// <summary>Whole-file damage after a run that read the file cleanly.</summary>
    [Theory]
    [InlineData("syntax")]
    [InlineData("truncated")]
    [InlineData("nested too deep")]
    [InlineData("directory")]
    public void AFileThatCannotBeReadAtAll_IsReplacedByTheLastGoodCopy_WithOneLine(string damage)
    {
        string good = "{" + Good + "}";
        File.WriteAllText(Prefs, good);
        // Opening and closing on a clean file is all it takes to make the last good copy.
        using (PreferenceStore.Open(folder.Path, logged.Enqueue))
        {
        }
        Assert.Equal(good, File.ReadAllText(Prefs + ".last-good"));

        // Halving the text leaves braces unclosed, and swapping colons for semicolons breaks every
        // member. The directory case uses no text, so its value is never written.
        string damaged = damage switch
        {
            "syntax" => good.Replace(":", ";", StringComparison.Ordinal),
            "truncated" => good[..(good.Length / 2)],
            "nested too deep" => "{" + Good + ", \"deep\": " + new string('[', 300) + new string(']', 300) + "}",
            _ => "",
        };
        // The path must be free before a directory can be created there.
        File.Delete(Prefs);
        if (damage == "directory")
            Directory.CreateDirectory(Prefs);
        else
            File.WriteAllText(Prefs, damaged);

        using (var store = PreferenceStore.Open(folder.Path, logged.Enqueue))
        {
            AssertGoodEntries(store);
            Assert.Contains("last good copy", Assert.Single(logged), StringComparison.Ordinal);
            Assert.Single(SetAside(folder.Path));
            // The damaged file never becomes the last good copy.
            Assert.Equal(good, File.ReadAllText(Prefs + ".last-good"));
        }

        logged.Clear();
        using var reopened = PreferenceStore.Open(folder.Path, logged.Enqueue);
        AssertGoodEntries(reopened);
        // The restored content was put in place of the damaged file, so the second run has nothing
        // to report.
        Assert.Empty(logged);
    }

    [Fact]
    public void TheLastGoodCopy_IsOnlyReplacedAfterACleanRead()
    {
        string good = "{" + Good + "}";
        File.WriteAllText(Prefs, good);
        using (PreferenceStore.Open(folder.Path))
        {
        }
        // Readable except for one entry, which is enough to make the read unclean.
        File.WriteAllText(Prefs, "{\"int\": {\"Balance\": 5, \"Bad\": \"x\"}}");

        using (var store = PreferenceStore.Open(folder.Path, logged.Enqueue))
            Assert.Equal(5, store.GetInt("Balance"));

        // Balance 5 was accepted, but the copy still holds the earlier 1234.
        Assert.Equal(good, File.ReadAllText(Prefs + ".last-good"));
    }

    /// <summary>
    /// A decimal point or exponent is fine as long as the value is whole and fits, up to both ends
    /// of the int range; 12.5 is refused in the test of bad entries.
    /// </summary>
    [Theory]
    [InlineData("12345.0", 12345)]
    [InlineData("1.2345e4", 12345)]
    [InlineData("-2147483648.0", int.MinValue)]
    [InlineData("2.147483647E9", int.MaxValue)]
    public void AWholeNumberWrittenAsADecimal_ReadsAsThatInt(string written, int value)
    {
        File.WriteAllText(Prefs, $"{{\"int\": {{\"Balance\": {written}}}}}");

        using var store = PreferenceStore.Open(folder.Path, logged.Enqueue);

        Assert.Equal(value, store.GetInt("Balance"));
        Assert.Empty(logged);
        Assert.Empty(SetAside(folder.Path));
    }

    [Fact]
    public void MembersOfANewerGame_AreKeptOnTheNextWrite()
    {
        File.WriteAllText(Prefs, "{\"version\": 2, " + Good + ", \"bool\": {\"Sound\": true}}");

        using (var store = PreferenceStore.Open(folder.Path, logged.Enqueue))
        {
            AssertGoodEntries(store);
            // The change makes the store write the file again, which is when unknown members could
            // get lost.
            store.SetInt("Balance", 99);
        }

        Assert.Empty(logged);
        Assert.Empty(SetAside(folder.Path));
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Prefs));
        Assert.Equal(2, json.RootElement.GetProperty("version").GetInt32());
        Assert.True(json.RootElement.GetProperty("bool").GetProperty("Sound").GetBoolean());
        Assert.Equal(99, json.RootElement.GetProperty("int").GetProperty("Balance").GetInt32());
    }

    /// <summary>Makes the file unreadable: no permissions, or (for root, whom permissions do not stop) a file whose
    /// every read fails.</summary>
    static void MakeUnreadable(string path)
    {
        File.SetUnixFileMode(path, UnixFileMode.None);
        // A trial read tells the two cases apart: an ordinary user is refused and the mode is
        // enough, while root reads on and gets the link instead.
        try
        {
            File.ReadAllBytes(path);
        }
        catch (UnauthorizedAccessException)
        {
            return;
        }
        File.Delete(path);
        File.CreateSymbolicLink(path, "/proc/self/mem");
    }

    /// <summary>
    /// Counterpart of `MakeUnreadable`. In the link case the content was deleted with the file, so
    /// only the link's target can show that the entry is the same one.
    /// </summary>
    static void AssertIsTheOriginal(string aside, string content)
    {
        var info = new FileInfo(aside);
        if (info.LinkTarget != null)
        {
            Assert.Equal("/proc/self/mem", info.LinkTarget);
            return;
        }
        // The moved file kept its mode without permissions, so its owner must be given read access
        // before comparing.
        File.SetUnixFileMode(aside, UnixFileMode.UserRead);
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void AFileThatCannotBeRead_IsSetAside_NeverWrittenOver()
    {
        string content = "{" + Good + "}";
        File.WriteAllText(Prefs, content);
        MakeUnreadable(Prefs);

        using (var store = PreferenceStore.Open(folder.Path, logged.Enqueue))
        {
            // Nothing could be read and there is no last good copy, so the store starts empty.
            Assert.False(store.HasKey("Balance"));
            store.SetInt("Balance", 700);
        }

        Assert.Contains("cannot be read", Assert.Single(logged), StringComparison.Ordinal);
        AssertIsTheOriginal(Assert.Single(SetAside(folder.Path)), content);
        using var reopened = PreferenceStore.Open(folder.Path);
        // The new value went into a fresh file at the normal path, beside the one set aside.
        Assert.Equal(700, reopened.GetInt("Balance"));
    }

    [Fact]
    public void AFileThatCanBeNeitherReadNorSetAside_IsLeftAlone_AndTheRunSavesNothing()
    {
        // A folder so deep that the set-aside name no longer fits in a path while prefs.json and its temporary
        // file still do: setting aside fails where writing would not, and root is stopped by it too.
        string deep = folder.Path;
        // Each name stays at 200 characters, within the usual limit of 255, and the separators
        // bring the path to 4060 or 4061. With `/prefs.json` that is at most 4072 and with `.tmp`
        // 4076, still under Linux's limit of 4096.
        while (deep.Length < 4060)
            deep = Path.Combine(deep, new string('d', Math.Min(200, 4060 - deep.Length)));
        Directory.CreateDirectory(deep);
        string prefs = Path.Combine(deep, "prefs.json");
        string content = "{" + Good + "}";
        File.WriteAllText(prefs, content);
        MakeUnreadable(prefs);

        using (var store = PreferenceStore.Open(deep, logged.Enqueue))
        {
            store.SetInt("Balance", 700);
            store.Flush();
            // The value lives on in memory for this run, although the flush wrote nothing.
            Assert.Equal(700, store.GetInt("Balance"));
        }

        Assert.Contains("without saving", Assert.Single(logged), StringComparison.Ordinal);
        AssertIsTheOriginal(prefs, content);
        // Neither a temporary file nor a copy may appear beside the original.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(deep).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("fifo", "not a regular file")]
    [InlineData("directory", "not a regular file")]
    [InlineData("link to /dev/zero", "not a regular file")]
    [InlineData("too large", "larger than")]
    public async Task OnlyARegularFileOfAFewMegabytesIsRead_AnythingElseIsSetAsideAsDamaged(string what, string said)
    {
        switch (what)
        {
            case "fifo":
                // Opening a FIFO for reading blocks until a writer appears, so a store that simply
                // opened the path would hang.
                using (var mkfifo = Process.Start("mkfifo", [Prefs]))
                    mkfifo.WaitForExit();
                break;
            case "directory":
                // The inner folder keeps the directory from being empty, so it cannot simply be
                // deleted or replaced by a renamed file.
                Directory.CreateDirectory(Path.Combine(Prefs, "inside"));
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(Prefs, "/dev/zero");
                break;
            default:
                using (var big = File.Create(Prefs))
                    big.SetLength(64L << 20);
                break;
        }

        PreferenceStore opened;
        try
        {
            // Opened on another thread so that a hang ends in a `TimeoutException` after 20
            // seconds. `WaitAsync` only stops waiting and leaves the task running, which is why
            // the FIFO case below has to release it.
            opened = await Task.Run(() => PreferenceStore.Open(folder.Path, logged.Enqueue)).WaitAsync(TimeSpan.FromSeconds(20));
        }
        catch (TimeoutException) when (what == "fifo")
        {
            // A reader stuck opening the FIFO is let go by a writer.
            File.WriteAllText(Prefs, "");
            // The hang must still fail the test once the reader has been let go.
            throw;
        }
        using (var store = opened)
        {
            Assert.False(store.HasKey("Balance"));
            store.SetInt("Balance", 700);
        }

        Assert.Contains(said, Assert.Single(logged), StringComparison.Ordinal);
        Assert.Single(SetAside(folder.Path));
        using var reopened = PreferenceStore.Open(folder.Path);
        Assert.Equal(700, reopened.GetInt("Balance"));
    }

    [Fact]
    public void AFailedWrite_LeavesNoTemporaryFile_BacksOff_AndSaysWhenWritingWorksAgain()
    {
        using var store = PreferenceStore.Open(folder.Path, logged.Enqueue);
        store.RetryInterval = TimeSpan.FromMilliseconds(400);
        // Created after the store was opened, so reading goes well and only the writes fail, as a
        // file cannot replace a non-empty directory.
        Directory.CreateDirectory(Path.Combine(Prefs, "inside"));

        var clock = Stopwatch.StartNew();
        // Makes a change about every 10 ms for 1.2 seconds, over a hundred in all, so that a write
        // for each change would show in the count.
        for (int i = 0; clock.Elapsed < TimeSpan.FromSeconds(1.2); i++)
        {
            store.SetInt("Balance", i);
            Thread.Sleep(10);
        }

        // With 400 ms between attempts, about four fit into 1.2 seconds, near 0, 0.4, 0.8 and 1.2;
        // five leaves some slack.
        Assert.InRange(store.FailedWrites, 1, 5);
        // A retry may be half-way through when the loop ends: a file left behind would stay for good.
        Assert.True(SpinWait.SpinUntil(() => !File.Exists(Prefs + ".tmp"), TimeSpan.FromSeconds(2)), "the temporary file was removed");
        // Repeated failures share a single line.
        Assert.Contains("cannot write", Assert.Single(logged), StringComparison.Ordinal);

        Directory.Delete(Prefs, recursive: true);
        store.SetInt("Balance", 700);
        clock.Restart();
        // The file can appear before the line about it is logged, so both are awaited, for five
        // seconds at most.
        while ((!File.Exists(Prefs) || logged.Count < 2) && clock.Elapsed < TimeSpan.FromSeconds(5))
            Thread.Sleep(10);

        Assert.True(File.Exists(Prefs), "the file was written once it could be");
        Assert.Equal(2, logged.Count);
        Assert.Contains("written again", logged.ElementAt(1), StringComparison.Ordinal);
    }
}
