using Xunit.Sdk;

namespace Hauler.Tests.Desktop;

/// <summary>A table of cases that each open a real window: skipped where there is no display.</summary>
[XunitTestCaseDiscoverer("Hauler.Tests.Desktop.WindowTheoryDiscoverer", "Hauler.Tests")]
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.NoScreen;
}
