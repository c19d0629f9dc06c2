using Hauler.Platform.Desktop;
using Raylib_cs;

namespace Hauler.Tests.Desktop;

/// <summary>Screenshot files: written under a name of this test process, then kept under a plain one to look at.</summary>
internal static class Shots
{
    /// <summary>A path no other test run uses, so runs side by side do not delete each other's pictures.</summary>
    public static string Fresh(string name)
    {
        string path = Path.Combine(Path.GetTempPath(), $"hauler-{name}.{Environment.ProcessId}.png");
        File.Delete(path);
        return path;
    }

    /// <summary>Leaves the picture as /tmp/hauler-NAME.png.</summary>
    public static void Keep(string path, string name)
    {
        if (File.Exists(path))
            File.Move(path, Path.Combine(Path.GetTempPath(), $"hauler-{name}.png"), overwrite: true);
    }

    /// <summary>Draws one more frame into a picture kept under the name, and loads it (unload it after).</summary>
    public static Image Take(DesktopSession session, string name)
    {
        string path = Fresh(name);
        session.Renderer.ScreenshotPath = path;
        session.Frame(1f / 60f);
        Assert.True(File.Exists(path), $"no picture of {name}");
        var image = Raylib.LoadImage(path);
        Keep(path, name);
        return image;
    }

    /// <summary><see cref="Take"/>, read back as a picture to look into.</summary>
    public static Picture Shoot(DesktopSession session, string name) => new(Take(session, name));

    /// <summary>A picture only to look at by eye.</summary>
    public static void Look(DesktopSession session, string name) => Raylib.UnloadImage(Take(session, name));
}
