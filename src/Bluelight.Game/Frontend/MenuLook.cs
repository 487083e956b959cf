using Bluelight.Game.Ui;

namespace Bluelight.Game.Frontend;

/// <summary>The front end's sizes and colours on top of the interface palette, in reference pixels.</summary>
public static class MenuLook
{
    public const float Margin = 40f;
    public const float CardRadius = 22f;
    public const float ButtonRadius = 16f;
    public const float ButtonHeight = 64f;
    public const float SmallButtonHeight = 52f;
    public const float ArrowSize = 76f;
    public const float StripeHeight = 6f;
    public const float TitleSize = 64f;
    public const float HeadingSize = 40f;
    public const float BodySize = 22f;
    public const float ButtonTextSize = 28f;
    public const float SmallTextSize = 18f;

    public static readonly Color Card = Palette.Panel;
    public static readonly Color Primary = Color.FromBytes(255, 196, 36);
    public static readonly Color PrimaryText = Palette.Backdrop;
    public static readonly Color Secondary = Palette.Accent;
    public static readonly Color Quiet = Color.FromBytes(255, 255, 255, 36);
    public static readonly Color Danger = Palette.Siren;
    public static readonly Color Reward = Color.FromBytes(46, 190, 110);
    public static readonly Color BarTrack = Color.FromBytes(255, 255, 255, 40);
    public static readonly Color Bar = Palette.AccentLight;
    public static readonly Color Scrim = Color.FromBytes(6, 12, 26, 150);

    /// <summary>Behind a screen's title: dark enough that the set's lights and posts do not cross the words.</summary>
    public static readonly Color TitleScrim = Color.FromBytes(6, 12, 26, 215);
    public static readonly Color Coins = Color.FromBytes(255, 214, 90);
}
