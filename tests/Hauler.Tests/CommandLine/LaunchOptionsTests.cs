/*
 * Checks how LaunchOptions turns command-line words into settings, within the test process. Parse
 * reads the words and refuses malformed ones with a LaunchOptionsException, while a start scene is
 * only looked up later, when ResolveScene gets the scene registry. A wrong scene name therefore
 * passes the first step and fails in the second.
 */
using Hauler.Platform;
using Hauler.Scenes;

namespace Hauler.Tests.CommandLine;

public class LaunchOptionsTests
{
    [Fact]
    public void EveryOption_IsRead()
    {
        // Flags without a value stand between options that take one, so an option that consumed
        // too many or too few words would upset those after it.
        var o = LaunchOptions.Parse([
            "--windowed", "--touch", "--no-ads", "--prefs-dir", "/tmp/p", "--scene", "Driving", "--frames", "600",
            "--fixed-dt", "0.0166667", "--screenshot", "/tmp/s.png", "--headless", "--input", "/tmp/i.txt", "--record", "/tmp/r.txt", "--quality", "low", "--dump", "/tmp/d.json", "--help"]);

        Assert.True(o.Windowed && o.Touch && o.NoAds && o.Headless && o.Help);
        Assert.Equal("/tmp/p", o.PrefsDir);
        // "Driving" is given by name and comes back as its index, 2.
        Assert.Equal(2, o.ResolveScene(GameScenes.CreateRegistry()));
        Assert.Equal(600, o.Frames);
        // The text and the literal round to the same nearest float, so no tolerance is needed.
        Assert.Equal(0.0166667f, o.FixedDt);
        Assert.Equal("/tmp/s.png", o.Screenshot);
        Assert.Equal("/tmp/i.txt", o.InputFile);
        Assert.Equal("/tmp/r.txt", o.RecordFile);
        Assert.Equal("/tmp/d.json", o.Dump);
        Assert.Equal(Quality.Low, o.Quality);
    }

    [Fact]
    public void NoOptions_StartWindowedOffAtSceneZero()
    {
        var o = LaunchOptions.Parse([]);
        Assert.Equal(0, o.ResolveScene(GameScenes.CreateRegistry()));
        Assert.False(o.Headless || o.Windowed);
        Assert.Null(o.Frames);
        Assert.Equal(Quality.Auto, o.Quality);
    }

    /// <summary>
    /// NaN fails every comparison, so a test for "zero or less" alone would let it through. "0,5"
    /// must not pass as a decimal in any culture.
    /// </summary>
    [Theory]
    [InlineData("--fly")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--fixed-dt", "0")]
    [InlineData("--fixed-dt", "NaN")]
    [InlineData("--fixed-dt", "0,5")]
    [InlineData("--quality", "medium")]
    [InlineData("--prefs-dir", "")]
    [InlineData("--dump", "")]
    [InlineData("--record")]
    [InlineData("--scene")]
    public void ABadOptionOrValue_IsRefusedWithOneLine(params string[] args)
    {
        var e = Assert.Throws<LaunchOptionsException>(() => LaunchOptions.Parse(args));
        Assert.DoesNotContain('\n', e.Message);
    }

    [Theory]
    [InlineData("3")]
    [InlineData("Nowhere")]
    [InlineData("-1")]
    public void AnUnknownStartScene_IsRefused(string scene)
    {
        // Parse stands outside Assert.Throws: if it refused the scene itself, the test would fail.
        // Index 3 is refused although 2 is valid.
        var o = LaunchOptions.Parse(["--scene", scene]);
        Assert.Throws<LaunchOptionsException>(() => o.ResolveScene(GameScenes.CreateRegistry()));
    }
}
