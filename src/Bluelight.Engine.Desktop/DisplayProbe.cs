using System.Runtime.InteropServices;

namespace Bluelight.Engine.Desktop;

/// <summary>
/// Finds out, before raylib is touched, whether a window can open. Raylib 5.5 does not stop when
/// GLFW fails to start: InitWindow goes on into GL and the process dies. Its GLFW speaks only X11
/// (Wayland desktops serve it through XWayland), so on Linux an X server has to answer.
/// </summary>
/// <remarks>
/// An X server resets itself when its last client leaves (Xvfb does), and refuses connections
/// while it resets. Closing the probe's connection, or a window, and then opening a window could
/// land in that gap: GLFW fails to open the display and raylib crashes in GL. So the first
/// connection that answers stays open for the life of the process, and the server never resets
/// under the game's windows.
/// </remarks>
internal static partial class DisplayProbe
{
    const string Library = "libX11.so.6";
    internal const string HeadlessHint = " (run with --headless)";

    static nint held;

    /// <summary>Null when a window can open; otherwise one line that says why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "No display available: cannot open a window" + HeadlessHint
                : "Wayland without XWayland: cannot open a window, DISPLAY is not set" + HeadlessHint;
        }
        return Answers(display) ? null : $"Display {display} does not answer: cannot open a window" + HeadlessHint;
    }

    static bool Answers(string name)
    {
        try
        {
            var display = XOpenDisplay(name);
            if (display == 0)
                return false;
            if (Interlocked.CompareExchange(ref held, display, 0) != 0)
                _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
