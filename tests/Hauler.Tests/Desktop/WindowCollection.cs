namespace Hauler.Tests.Desktop;

/// <summary>
/// Tests that open a window in this process, marked <c>[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]</c>.
/// The window library keeps one window per process, so they run one at a time, after every other test (a
/// collection without parallelisation runs alone, last) and with the display held between them; the trait lets
/// a run pick them out (<c>--filter Needs=Window</c>, or <c>Needs!=Window</c> for the rest). Every other test
/// runs in parallel with the rest, each on an engine of its own thread.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<DisplayFixture>
{
    public const string Name = "Window";
    public const string Trait = "Needs";
}
