using Hauler.Platform;
using Hauler.Scenes.Interface;

namespace Hauler;

/// <summary>Writes the game's icon as a PNG (<c>--write-icon</c>), for a desktop's launchers.</summary>
public static class IconFile
{
    /// <summary>The exit code: 0 when written, 1 with a line on the error stream when it could not be.</summary>
    public static int Write(string path)
    {
        try
        {
            File.WriteAllBytes(path, TruckIcon.Draw(TruckIcon.FileSize).EncodeToPng());
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"hauler: the icon '{Printable.Of(path)}' could not be written: {Printable.Of(e.Message, Printable.PathLength)}");
            return 1;
        }
    }
}
