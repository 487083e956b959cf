using System.Diagnostics;

namespace Bluelight.Kits.Web;

/// <summary>
/// Opens links with the desktop's own opener. The link goes as one argument to the program, never
/// through a shell, so nothing in it can be read as a command.
/// </summary>
public sealed class DesktopUrlLauncher : IUrlLauncher
{
    public void Launch(Uri url)
    {
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            // rundll32 takes the link as its own argument; no command interpreter is involved.
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        start.ArgumentList.Add(url.AbsoluteUri);
        using var process = Process.Start(start);
    }

    static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "rundll32"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";
}
