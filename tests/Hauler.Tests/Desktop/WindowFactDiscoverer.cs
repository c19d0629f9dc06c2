/*
 * Hands xUnit a WindowTestCase in place of its plain fact case, so the test's run goes through
 * PictureFolder, while the rest of fact discovery stays with the base class.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Hauler.Tests.Desktop;

/// <summary>Makes <see cref="WindowFactAttribute"/> and <see cref="AudioFactAttribute"/> tests <see cref="WindowTestCase"/>s.</summary>
public sealed class WindowFactDiscoverer(IMessageSink sink) : FactDiscoverer(sink)
{
    protected override IXunitTestCase CreateTestCase(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute) =>
        new WindowTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod);
}
