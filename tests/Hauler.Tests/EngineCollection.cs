using Hauler.Tests.Desktop;

namespace Hauler.Tests;

// Scenes run against static engine state, so every test that loads one shares this collection. Window tests
// are among them: they never open windows side by side, and the display stays held between them.
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection : ICollectionFixture<DisplayFixture>;
