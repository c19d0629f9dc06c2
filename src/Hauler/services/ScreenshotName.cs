using System.Text;

namespace Hauler.Services;

/// <summary>
/// The share screenshot's file name, made from the share's title: always a plain name, so the file stays in the
/// cache folder whatever the title holds, and never a hidden one.
/// </summary>
public static class ScreenshotName
{
    public const string Fallback = "screenshot";
    public const int MaxLength = 100;

    public static string Of(string title)
    {
        var name = new StringBuilder(title.Length);
        foreach (char c in title)
            name.Append(Plain(c) ? c : '_');
        if (name.Length > MaxLength)
            name.Length = char.IsHighSurrogate(name[MaxLength - 1]) ? MaxLength - 1 : MaxLength;
        // A leading dot hides the file; trailing dots and spaces are dropped by some systems.
        string stem = name.ToString().Trim(' ', '.');
        return (stem.Length == 0 ? Fallback : stem) + ".png";
    }

    // Folder separators, drive marks and the characters some systems refuse in a file name.
    static bool Plain(char c) => !char.IsControl(c) && c is not ('/' or '\\' or ':' or '*' or '?' or '"' or '<' or '>' or '|');
}
