using Hauler.Platform;

namespace Hauler.Tests.Desktop;

/// <summary>The cache folder of a window test: in its picture folder, so it goes with the test's pictures.</summary>
internal sealed class TestCacheFolder : ICacheFolder
{
    public string Path => Directory.CreateDirectory(System.IO.Path.Combine(PictureFolder.Here, "cache")).FullName;
}
