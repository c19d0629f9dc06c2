namespace Hauler.Platform.Headless;

/// <summary>A cache folder of its own under the system's temp folder, made on first use and removed by its host.</summary>
internal sealed class TempCacheFolder : ICacheFolder
{
    readonly string path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "hauler-cache-" + Guid.NewGuid().ToString("N"));

    public string Path
    {
        get
        {
            Directory.CreateDirectory(path);
            return path;
        }
    }

    public void Delete()
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }
}
