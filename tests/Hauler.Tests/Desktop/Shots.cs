using Hauler.Platform.Desktop;
using Raylib_cs;

namespace Hauler.Tests.Desktop;

/// <summary>Screenshot files, in the running test's picture folder (kept only when the test fails).</summary>
internal static class Shots
{
    /// <summary>Where a picture of that name goes; nothing is there yet.</summary>
    public static string Fresh(string name)
    {
        string path = Path.Combine(PictureFolder.Here, name + ".png");
        File.Delete(path);
        return path;
    }

    /// <summary>Draws one more frame into a picture of that name, and loads it (unload it after).</summary>
    public static Image Take(DesktopSession session, string name)
    {
        string path = Fresh(name);
        session.Renderer.ScreenshotPath = path;
        session.Frame(1f / 60f);
        Assert.True(File.Exists(path), $"no picture of {name}");
        return Raylib.LoadImage(path);
    }

    /// <summary><see cref="Take"/>, read back as a picture to look into.</summary>
    public static Picture Shoot(DesktopSession session, string name) => new(Take(session, name));
}
