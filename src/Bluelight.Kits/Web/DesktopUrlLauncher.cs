using System.Diagnostics;

namespace Bluelight.Kits.Web;

/// <summary>
/// Opens links with the desktop's own opener. The link goes as one argument to the program, never
/// through a shell, so nothing in it can be read as a command. An opener that is missing, or that
/// gives up at once (xdg-open with nothing for a store link), is a failure the caller hears of.
/// </summary>
public sealed class DesktopUrlLauncher(string? program = null) : IUrlLauncher
{
    // Openers hand the link on and end within a blink, or keep running with what they opened; this
    // long the tap waits to hear a refusal.
    static readonly TimeSpan verdictWait = TimeSpan.FromMilliseconds(200);

    readonly string opener = program ?? OpenerProgram();

    public void Launch(Uri url)
    {
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        if (OperatingSystem.IsWindows() && program is null)
        {
            // rundll32 takes the link as its own argument; no command interpreter is involved.
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        start.ArgumentList.Add(url.AbsoluteUri);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the link opener did not start");
        if (process.WaitForExit(verdictWait) && process.ExitCode != 0)
            throw new InvalidOperationException($"the link opener gave up (exit code {process.ExitCode})");
    }

    static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "rundll32"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";
}
