using Hauler.Platform;

namespace Hauler.Tests.Platform;

/// <summary>
/// The layers, held on the built game: only the desktop backend uses raylib and only the Jitter backend uses
/// Jitter2; the backends are named only by one another and by the program's wiring (namespace Hauler), never by
/// the engine core and its public API (Hauler.Platform) or by the game.
/// </summary>
public class LayerTests
{
    static readonly string[] Backends = ["Hauler.Platform.Desktop", "Hauler.Platform.Jitter", "Hauler.Platform.Headless"];

    static readonly Dictionary<(string Namespace, string Type), HashSet<string>> References =
        NamespaceReferences.Read(typeof(Engine).Assembly.Location);

    static bool In(string ns, string root) => ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);

    /// <summary>Types outside the namespaces that may use something, each with what it uses of it.</summary>
    static List<string> Users(Func<string, bool> isUsed, Func<string, bool> mayUse) => References
        .Where(r => !mayUse(r.Key.Namespace) && r.Value.Any(isUsed))
        .Select(r => $"{r.Key.Namespace}.{r.Key.Type} uses {string.Join(", ", r.Value.Where(isUsed).Order())}")
        .Order()
        .ToList();

    [Theory]
    [InlineData("Raylib_cs", "Hauler.Platform.Desktop")]
    [InlineData("Jitter2", "Hauler.Platform.Jitter")]
    public void ALibrary_IsUsedOnlyByItsBackend(string library, string backend)
    {
        Assert.Contains(References, r => r.Key.Namespace == backend && r.Value.Any(ns => In(ns, library)));
        var users = Users(ns => In(ns, library), ns => ns == backend);
        Assert.True(users.Count == 0, $"{library} is for {backend} alone:\n{string.Join("\n", users)}");
    }

    [Fact]
    public void TheBackends_AreNamedOnlyByEachOtherAndTheProgram()
    {
        Assert.Contains(References, r => r.Key == ("Hauler", "Program") && r.Value.Contains("Hauler.Platform.Desktop"));
        var users = Users(ns => Backends.Contains(ns), ns => ns == "Hauler" || Backends.Contains(ns));
        Assert.True(users.Count == 0, $"only the backends and the program may name a backend:\n{string.Join("\n", users)}");
    }
}
