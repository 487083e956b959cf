namespace Bluelight.Window.Tests;

/// <summary>A test that opens a real window, so it runs only where there is a display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs a display";
    }
}
