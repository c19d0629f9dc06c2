/*
 * Gives xUnit a WindowTestCase for each row known at discovery, or one WindowTheoryTestCase for a
 * table whose rows wait until run time.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Hauler.Tests.Desktop;

/// <summary>Makes the rows of a <see cref="WindowTheoryAttribute"/> table <see cref="WindowTestCase"/>s.</summary>
public sealed class WindowTheoryDiscoverer(IMessageSink sink) : TheoryDiscoverer(sink)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod,
        IAttributeInfo theoryAttribute, object[] dataRow) =>
        [new WindowTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod, dataRow)];

    /// <summary>
    /// The base class comes here when rows cannot be listed beforehand, for example with data that
    /// cannot be serialised or with pre-enumeration turned off.
    /// </summary>
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForTheory(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod,
        IAttributeInfo theoryAttribute) =>
        [new WindowTheoryTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod)];
}
