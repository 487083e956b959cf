namespace Bluelight.Game.Frontend;

/// <summary>Which of the menu's canvases draws over which.</summary>
public static class MenuLayers
{
    public const int Screens = 10;
    public const int Coins = 15;
    public const int Dialogs = 30;
    public const int Fade = 100;
}
