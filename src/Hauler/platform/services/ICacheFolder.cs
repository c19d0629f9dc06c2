namespace Hauler.Platform;

/// <summary>The application's temporary cache folder; it exists once <see cref="Path"/> has been read.</summary>
public interface ICacheFolder
{
    string Path { get; }
}
