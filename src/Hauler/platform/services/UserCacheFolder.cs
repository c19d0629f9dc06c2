/*
 * Works out the cache path afresh on each read and creates the directory if needed, so reading the
 * property touches the disk and can throw.
 */
namespace Hauler.Platform;

/// <summary>The user's cache folder for the game: $XDG_CACHE_HOME/hauler, else ~/.cache/hauler.</summary>
public sealed class UserCacheFolder : ICacheFolder
{
    public string Path
    {
        get
        {
            string? cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            // A relative value such as "cache" is passed over too, since it would depend on the
            // working directory.
            if (string.IsNullOrEmpty(cache) || !System.IO.Path.IsPathRooted(cache))
                cache = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
            string path = System.IO.Path.Combine(cache, "hauler");
            Directory.CreateDirectory(path);
            return path;
        }
    }
}
