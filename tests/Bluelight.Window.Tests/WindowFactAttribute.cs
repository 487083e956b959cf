using Xunit.Sdk;

namespace Bluelight.Window.Tests;

/// <summary>A test that draws in the shared window: it runs on the window thread, and only where there is a display.</summary>
[XunitTestCaseDiscoverer("Bluelight.Window.Tests.WindowTestCaseDiscoverer", "Bluelight.Window.Tests")]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs a display";
    }
}
