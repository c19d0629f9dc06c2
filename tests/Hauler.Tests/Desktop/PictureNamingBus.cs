using Xunit.Abstractions;
using Xunit.Sdk;

namespace Hauler.Tests.Desktop;

/// <summary>Passes a test's messages on, adding to a failure's output where its pictures were kept.</summary>
internal sealed class PictureNamingBus(IMessageBus inner, string folder) : IMessageBus
{
    public bool QueueMessage(IMessageSinkMessage message)
    {
        if (message is ITestFailed failed && Directory.Exists(folder))
        {
            string output = failed.Output + $"pictures kept in {folder}{Environment.NewLine}";
            message = new TestFailed(failed.Test, failed.ExecutionTime, output, failed.ExceptionTypes, failed.Messages, failed.StackTraces, failed.ExceptionParentIndices);
        }
        return inner.QueueMessage(message);
    }

    public void Dispose()
    {
    }
}
