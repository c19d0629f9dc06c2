namespace Hauler.Tests;

// Scenes run against static engine state, so every test that loads one shares this collection.
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
