/*
 * Maps each build index to a scene's name and the action that builds it. TryFind turns a name into
 * an index, and TryGet turns an index into the name and action.
 */
namespace Hauler.Platform;

/// <summary>The scenes a game can load, by build index and by name, each built in code.</summary>
public sealed class SceneRegistry
{
    readonly Dictionary<int, (string Name, Action Build)> byIndex = new();

    public void Register(int buildIndex, string name, Action build)
    {
        if (!byIndex.TryAdd(buildIndex, (name, build)))
            throw new ArgumentException($"Scene {buildIndex} is registered twice.", nameof(buildIndex));
    }

    public bool TryGet(int buildIndex, out string name, out Action build)
    {
        if (byIndex.TryGetValue(buildIndex, out var entry))
        {
            (name, build) = entry;
            return true;
        }
        name = "";
        build = null!;
        return false;
    }

    public bool TryFind(string name, out int buildIndex)
    {
        // Register checks only the index, so two scenes may share a name; this scan returns the
        // first match it meets. Case is ignored: "MENU" finds "Menu".
        foreach (var (index, entry) in byIndex)
        {
            if (string.Equals(entry.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                buildIndex = index;
                return true;
            }
        }
        buildIndex = -1;
        return false;
    }

    public IEnumerable<int> Indices => byIndex.Keys.Order();
}
