using Xunit.Abstractions;
using Xunit.Sdk;

namespace Hauler.Tests.Desktop;

/// <summary>A table of window tests run as one case (its rows found at run time), with a picture folder of its own.</summary>
public sealed class WindowTheoryTestCase : XunitTheoryTestCase
{
    [Obsolete("For the test runner's deserialisation only.")]
    public WindowTheoryTestCase()
    {
    }

    public WindowTheoryTestCase(IMessageSink sink, TestMethodDisplay display, TestMethodDisplayOptions options, ITestMethod method)
        : base(sink, display, options, method)
    {
    }

    public override Task<RunSummary> RunAsync(IMessageSink diagnosticMessageSink, IMessageBus messageBus, object[] constructorArguments,
        ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
        PictureFolder.RunAsync(this, messageBus, bus => base.RunAsync(diagnosticMessageSink, bus, constructorArguments, aggregator, cancellationTokenSource));
}
