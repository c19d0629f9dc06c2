/*
 * Pins the text format of input scripts by passing lines straight to InputScript.Parse, with no
 * file on disk and no running game. One test compares a whole script with the exact events it must
 * yield. The others hand over a bad line and inspect the InputScriptException: the file name and
 * one-based line number it opens with, and how it quotes the offending word. The quoted word comes
 * from the script, so it has to stay short and free of raw control characters.
 */
using Hauler.Platform;
using static Hauler.Platform.ScriptedInput;

namespace Hauler.Tests.CommandLine;

public class InputScriptTests
{
    [Fact]
    public void EveryEvent_IsRead_CommentsAndBlankLinesSkipped()
    {
        // Besides one line per kind of event, the list holds a comment, a blank line, padded
        // spacing with a trailing comment, and "dpadup" in lower case, which must read the same as
        // "DpadUp".
        string[] lines =
        [
            "# drive a bit",
            "0 key-down Up",
            "",
            "  30   key-up   Up   # let go",
            "31 pointer-down 640 360",
            "32 pointer-move 650.5 361",
            "33 pointer-up 650.5 361",
            "34 right-down",
            "35 right-up",
            "40 tilt -0.25",
            "41 key-down Escape",
            "42 pad-down dpadup",
            "43 pad-up DpadUp",
            "44 pad-axes -0.5 1",
            "90 quit",
        ];

        // Order and count are compared as well as values. The fractions 650.5, -0.25 and -0.5 are
        // exact in binary, so plain equality works on the floats.
        Assert.Equal(
            [
                new Event(0, Kind.KeyDown, Key.Up),
                new Event(30, Kind.KeyUp, Key.Up),
                new Event(31, Kind.PointerDown, X: 640, Y: 360),
                new Event(32, Kind.PointerMove, X: 650.5f, Y: 361),
                new Event(33, Kind.PointerUp, X: 650.5f, Y: 361),
                new Event(34, Kind.RightDown),
                new Event(35, Kind.RightUp),
                new Event(40, Kind.Tilt, X: -0.25f),
                new Event(41, Kind.KeyDown, Key.Escape),
                new Event(42, Kind.PadDown, Button: PadButton.DpadUp),
                new Event(43, Kind.PadUp, Button: PadButton.DpadUp),
                new Event(44, Kind.PadAxes, X: -0.5f, Y: 1f),
                new Event(90, Kind.Quit),
            ],
            InputScript.Parse(lines, "drive.txt"));
    }

    /// <summary>
    /// Enum.TryParse on its own accepts numbers and comma lists, so "3", "Up,Down" and "A,B" show
    /// that key names are checked more strictly than that. Surplus words are refused just like
    /// missing ones.
    /// </summary>
    [Theory]
    [InlineData("x key-down Up")]
    [InlineData("-1 key-down Up")]
    [InlineData("5")]
    [InlineData("5 key-down")]
    [InlineData("5 key-down Warp")]
    [InlineData("5 key-down None")]
    [InlineData("5 key-down 3")]
    [InlineData("5 key-down Up,Down")]
    [InlineData("5 key-down A,B")]
    [InlineData("5 pointer-down 10")]
    [InlineData("5 pointer-move 10 y")]
    [InlineData("5 tilt")]
    [InlineData("5 quit now")]
    [InlineData("5 right-down 10 10")]
    [InlineData("5 jump")]
    [InlineData("5 pad-down")]
    [InlineData("5 pad-down None")]
    [InlineData("5 pad-up Turbo")]
    [InlineData("5 pad-axes 0.5")]
    public void AMalformedLine_IsReportedWithFileAndLine(string bad)
    {
        // The good line in front puts the bad one second, so a count from zero would show up as
        // "drive.txt:1: ".
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(["0 key-down Up", bad], "drive.txt"));
        Assert.StartsWith("drive.txt:2: ", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Hyperdrive", "'Hyperdrive'")]
    [InlineData("\u001b[2J\u001b]0;owned\u0007", "'\\x1B[2J\\x1B]0;owned\\x07'")]
    [InlineData("Up\u202eDown", "'Up\\u202EDown'")]
    public void TheOffendingWord_IsEchoedWithControlCharactersEscaped(string word, string echoed)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse([$"5 key-down {word}"], "drive.txt"));
        Assert.Contains(echoed, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The placeholder puts the huge word in turn where the number, the event and the key name
    /// belong, as each can be echoed.
    /// </summary>
    [Theory]
    [InlineData("{0} key-down Up")]
    [InlineData("5 {0}")]
    [InlineData("5 key-down {0}")]
    public void AHugeWord_IsEchoedAsAShortPrefix(string line)
    {
        string word = "Q" + new string('x', 1_000_000);
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse([string.Format(System.Globalization.CultureInfo.InvariantCulture, line, word)], "drive.txt"));
        Assert.True(e.Message.Length < 200, $"the message is {e.Message.Length} characters long");
        Assert.Contains("'Qxxxx", e.Message, StringComparison.Ordinal);
    }
}
