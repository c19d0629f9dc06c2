using Xunit.Abstractions;
using Xunit.Sdk;

namespace Hauler.Tests.Desktop;

/// <summary>A window test (or one row of a table of them) with a picture folder of its own.</summary>
public sealed class WindowTestCase : XunitTestCase
{
    [Obsolete("For the test runner's deserialisation only.")]
    public WindowTestCase()
    {
    }

    public WindowTestCase(IMessageSink sink, TestMethodDisplay display, TestMethodDisplayOptions options, ITestMethod method, object[]? arguments = null)
        : base(sink, display, options, method, arguments)
    {
    }

    public override Task<RunSummary> RunAsync(IMessageSink diagnosticMessageSink, IMessageBus messageBus, object[] constructorArguments,
        ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
        PictureFolder.RunAsync(this, messageBus, bus => base.RunAsync(diagnosticMessageSink, bus, constructorArguments, aggregator, cancellationTokenSource));
}
