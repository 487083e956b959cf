using Bluelight.Engine;

namespace Bluelight.Kits.Web;

/// <summary>
/// The one way the game opens a link. Links outside the policy are refused and logged; the link
/// itself is never written to the log (it may carry account values).
/// </summary>
public static class UrlOpener
{
    /// <summary>Who opens allowed links; tests put a recorder here.</summary>
    public static IUrlLauncher Launcher
    {
        get => launcher.Value;
        set => launcher.Value = value;
    }

    static readonly RuntimeSlot<IUrlLauncher> launcher = new(() => new DesktopUrlLauncher());

    public static bool Open(string? url)
    {
        if (!UrlPolicy.IsAllowed(url, out var allowed))
        {
            Log.Error("Refused to open a link: only http, https and store links are opened");
            return false;
        }
        try
        {
            Launcher.Launch(allowed!);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"Could not open a link: {e.Message}");
            return false;
        }
    }
}
