/*
 * Runs the inherited ScreenOverlapTests with large set to true.
 */
namespace Hauler.Tests.Interface;

public sealed class LargeTextScreenOverlapTests() : ScreenOverlapTests(large: true);
