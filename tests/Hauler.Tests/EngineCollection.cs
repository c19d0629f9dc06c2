using Hauler.Tests.Desktop;

namespace Hauler.Tests;

// Game code reaches the running engine through static facades, and behaviours' Instance slots are static, so
// every test that runs an engine shares this collection. Window tests are among them: they never open windows
// side by side, and the display stays held between them.
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection : ICollectionFixture<DisplayFixture>;
