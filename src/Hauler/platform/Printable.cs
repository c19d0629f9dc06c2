using System.Globalization;
using System.Text;

namespace Hauler.Platform;

/// <summary>Text from outside the game (a file, a stored key) made fit for one log line.</summary>
internal static class Printable
{
    /// <summary>How much of a path a line shows: enough to tell it, never a screenful.</summary>
    public const int PathLength = 160;

    /// <summary>At most <paramref name="max"/> characters, cut with "…", with control and formatting characters
    /// written as escapes so that nothing in the text can move or recolour the terminal.</summary>
    public static string Of(string? text, int max = 40)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        int length = Math.Min(text.Length, max);
        if (length < text.Length && char.IsHighSurrogate(text[length - 1]))
            length--;
        var line = new StringBuilder(length + 8);
        for (int i = 0; i < length; i++)
        {
            char c = text[i];
            if (c == '\n')
                line.Append("\\n");
            else if (c == '\t')
                line.Append("\\t");
            else if (c < 0x100 && char.IsControl(c))
                line.Append("\\x").Append(((int)c).ToString("X2", CultureInfo.InvariantCulture));
            else if (Hidden(text, i) && char.IsSurrogatePair(text, i))
                line.Append("\\U").Append(char.ConvertToUtf32(c, text[++i]).ToString("X8", CultureInfo.InvariantCulture));
            else if (Hidden(text, i))
                line.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else
                line.Append(c);
        }
        if (length < text.Length)
            line.Append('…');
        return line.ToString();
    }

    /// <summary>Characters that draw nothing of their own but change what the terminal shows: direction marks,
    /// line separators, and half of a character whose other half is missing.</summary>
    static bool Hidden(string text, int i) => char.GetUnicodeCategory(text, i) switch
    {
        UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => true,
        UnicodeCategory.Surrogate => !char.IsSurrogatePair(text, i) && !(i > 0 && char.IsSurrogatePair(text, i - 1)),
        _ => false,
    };
}
