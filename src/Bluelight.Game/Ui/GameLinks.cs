using Bluelight.Kits.Web;

namespace Bluelight.Game.Ui;

/// <summary>Opens a link for a tap, and tells the player when nothing on this machine could open it.</summary>
public static class GameLinks
{
    public const string CannotOpenText = "CAN'T OPEN LINKS HERE  -  NO BROWSER OR STORE APP FOUND";

    public static bool Open(string? url)
    {
        if (UrlOpener.Open(url))
            return true;
        ScreenNotice.Show(CannotOpenText);
        return false;
    }
}
