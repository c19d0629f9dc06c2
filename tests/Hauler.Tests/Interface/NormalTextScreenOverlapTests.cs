/*
 * Runs the inherited ScreenOverlapTests with large set to false.
 */
namespace Hauler.Tests.Interface;

public sealed class NormalTextScreenOverlapTests() : ScreenOverlapTests(large: false);
