/*
 * Looks up the path of a regular or bold font file for the interface. Find asks the fc-match
 * program first and walks a fixed list of folders only when that gives null. AskFontconfig turns a
 * missing program, a slow exit or an unusable answer into null, so that the search goes on to the
 * folders.
 */
using System.Diagnostics;

namespace Hauler.Platform.Desktop;

/// <summary>Finds a sans-serif TTF on the system: fontconfig first, then the usual folders; null when there is none.</summary>
internal static class FontFinder
{
    static readonly string[] RegularFiles = ["DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "FreeSans.ttf", "Arial.ttf", "arial.ttf"];
    static readonly string[] BoldFiles = ["DejaVuSans-Bold.ttf", "NotoSans-Bold.ttf", "LiberationSans-Bold.ttf", "FreeSansBold.ttf", "Arial Bold.ttf", "arialbd.ttf"];
    static readonly string[] Folders =
    [
        "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/dejavu", "/usr/share/fonts/TTF",
        "/usr/share/fonts/truetype/noto", "/usr/share/fonts/noto", "/usr/share/fonts/truetype/liberation",
        "/usr/share/fonts/truetype/freefont", "/Library/Fonts", "/System/Library/Fonts/Supplemental",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts"),
    ];

    public static string? Find(bool bold)
    {
        // fc-match answers with its nearest match, so the path can belong to another family when
        // DejaVu Sans is not installed.
        var viaFontconfig = AskFontconfig(bold ? "DejaVu Sans:style=Bold" : "DejaVu Sans:style=Book");
        if (viaFontconfig != null)
            return viaFontconfig;
        // Folder order outranks file order: a later name in an earlier folder wins over the first
        // name in a later folder.
        foreach (var folder in Folders)
            foreach (var name in bold ? BoldFiles : RegularFiles)
            {
                var path = Path.Combine(folder, name);
                if (File.Exists(path))
                    return path;
            }
        return null;
    }

    /// <summary>fc-match with an argument list (no shell); only a TrueType or OpenType file that exists counts.</summary>
    static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null)
                return null;
            string path = process.StandardOutput.ReadToEnd().Trim();
            // The output has been read to its end by now, so the two seconds limit only the wait
            // for the exit that follows.
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return null;
            }
            // The nearest match may be in another format, such as a .ttc collection; that is
            // turned down here and the folders are tried instead.
            bool font = path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return process.ExitCode == 0 && font && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
