/*
 * Checks which addresses may leave the program and how they are handed to the system's opener.
 * AddressPolicy.Resolve turns an address into the one to open, or null with a reason;
 * SystemOpener.Open is then driven through an injected start delegate, which records the start
 * info, runs a fake script or imitates a failure. Refusals and failures are observed through the
 * log delegate and the returned attempt.
 */
using System.Diagnostics;
using Hauler.Platform;
using Hauler.Tests.Platform;

namespace Hauler.Tests.Services;

public class SystemOpenerTests
{
    const string Store = AddressPolicy.StoreWebPage;

    /// <summary>
    /// Accepted web addresses come back normalised: scheme and host in lower case, a slash for a
    /// missing path, the query kept. A store link becomes the store's web page plus the id, and is
    /// refused when the id is empty, has no dot, has an empty segment, starts with a dash or
    /// carries anything further.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/hauler", "https://example.com/hauler")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/a?b=c&d=e", "https://example.com/a?b=c&d=e")]
    [InlineData("market://details?id=com.maker.hauler", Store + "com.maker.hauler")]
    [InlineData("market://details?id=com.maker.Hauler_2", Store + "com.maker.Hauler_2")]
    [InlineData("market://details?id=", null)]
    [InlineData("market://details?id=hauler", null)]
    [InlineData("market://details?id=com.maker.hauler&referrer=x", null)]
    [InlineData("market://details?id=com.maker.hauler;reboot", null)]
    [InlineData("market://details?id=-e.x", null)]
    [InlineData("market://details?id=com..hauler", null)]
    [InlineData("market://details?id=com.maker.hauler/../x", null)]
    [InlineData("market://search?q=hauler", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("ftp://example.com/", null)]
    [InlineData("steam://run/1", null)]
    [InlineData("example.com", null)]
    [InlineData("-e xterm", null)]
    [InlineData("https://example.com/ --new-window", null)]
    [InlineData("https://example.com/\nx", null)]
    [InlineData("", null)]
    public void OnlyWebPagesAndStoreLinksWithAPlainPackageIdAreOpened(string address, string? opened)
    {
        Assert.Equal(opened, AddressPolicy.Resolve(address, out string reason));
        // A refusal must give a reason, and an accepted address must leave it empty.
        Assert.Equal(opened == null, reason.Length > 0);
    }

    [Fact]
    public void TheOpenerIsStartedDirectlyWithTheAddressAsItsOneArgument()
    {
        var started = new List<ProcessStartInfo>();
        var log = new List<string>();
        var opener = new SystemOpener((info, _) =>
        {
            started.Add(info);
            return true;
        }, log.Add);

        opener.Open("market://details?id=com.maker.hauler");
        opener.Open("file:///etc/passwd");

        // Two addresses were opened but only one start is recorded, so the refused one never
        // reached the delegate.
        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal([Store + "com.maker.hauler"], info.ArgumentList);
        if (OperatingSystem.IsLinux())
            Assert.Equal("xdg-open", info.FileName);
        Assert.StartsWith("Refused to open the address 'file:///etc/passwd'", Assert.Single(log));
    }

    [Fact]
    public void ShellCharactersInAnAddressReachTheOpenerAsTextAndRunNothing()
    {
        if (OperatingSystem.IsWindows())
            return;
        using var folder = new TempFolder();
        string fake = folder.File("opener");
        string got = folder.File("got");
        // The script writes its argument count and then its arguments, a bar after each, since
        // printf repeats its format. One argument therefore gives "1|address|", while a split
        // address would give a higher count.
        File.WriteAllText(fake, $"#!/bin/sh\nprintf '%s|' \"$#\" \"$@\" > '{got}'\n");
        File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var opener = new SystemOpener((info, _) =>
        {
            // Only the program and its folder are swapped; the arguments stay as SystemOpener
            // composed them.
            info.FileName = fake;
            info.WorkingDirectory = folder.Path;
            using var process = Process.Start(info)!;
            process.WaitForExit();
            return true;
        });
        // ${IFS} takes the place of a space, because an address with a real space is refused
        // before anything starts.
        string address = "https://example.com/a;touch${IFS}x|touch$(echo${IFS}y)&touch`echo${IFS}z`'\"";

        opener.Open(address);

        Assert.Equal($"1|{AddressPolicy.Resolve(address, out _)}|", File.ReadAllText(got));
        // Had a shell run one of the touch commands, a further file would lie in this working
        // folder.
        Assert.Equal([got, fake], Directory.GetFiles(folder.Path).Order());
    }

    /// <summary>No opener on the system, one that finds no browser, an address refused: the attempt says it failed.</summary>
    [Theory]
    [InlineData("https://example.com/", "opens", false)]
    [InlineData("https://example.com/", "no opener", true)]
    [InlineData("https://example.com/", "no browser", true)]
    [InlineData("file:///etc/passwd", "opens", true)]
    public void AnAddressThatCannotBeOpened_IsReportedAsFailed(string address, string system, bool failed)
    {
        var log = new List<string>();
        var opener = new SystemOpener((_, ended) =>
        {
            // Process.Start throws this exception type when the program cannot be started.
            if (system == "no opener")
                throw new System.ComponentModel.Win32Exception("No such file or directory");
            // The opener's exit comes on another thread, after the call has returned.
            Task.Run(() => ended(system == "opens")).Wait();
            return true;
        }, log.Add);

        var attempt = opener.Open(address);

        // The delegate waited for the exit report, so the attempt's outcome can be read as soon as
        // Open returns.
        Assert.Equal(failed, attempt.Failed);
        Assert.Equal(failed, log.Count == 1);
    }
}
