namespace Hauler.Platform;

public sealed partial class PreferenceStore
{
    /// <summary>Every key held, in order, without its value: what a crash report may say of the store.</summary>
    public IReadOnlyList<string> Keys()
    {
        lock (gate)
            return ints.Keys.Concat(floats.Keys).Concat(strings.Keys).Concat(others.Select(o => o.Key)).Order(StringComparer.Ordinal).ToList();
    }
}
