using System.Globalization;
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Frontend;

/// <summary>What the front end's dialogs share: the card with its siren stripe, the title, buttons and sliders.</summary>
public static class DialogLook
{
    public const float CardRadius = 22f;
    public const float ButtonRadius = 14f;
    public const float StripeHeight = 6f;

    // The stripe runs inside the card's rounded top, clear of its corners.
    const float StripeInset = 14f;
    public const float TitleSize = 44f;
    public const float ButtonFontSize = 26f;
    public const float CloseSize = 48f;
    public const float SliderHeight = 16f;

    public static readonly Color Secondary = Color.FromBytes(52, 72, 112);
    public static readonly Color Positive = Color.FromBytes(40, 170, 90);
    public static readonly Color Gold = Color.FromBytes(255, 200, 60);
    public static readonly Color Track = Color.FromBytes(10, 18, 36);

    static readonly Vector2 TopLeft = Vector2.Zero;
    static readonly Vector2 TopCentre = new(0.5f, 0f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A 0..1 value as the player reads it.</summary>
    public static string Percent(float value) => MathF.Round(value * 100f).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>A rounded card at the centre of <paramref name="parent"/>, with the red-and-blue stripe along its top.</summary>
    public static Image Card(Transform parent, string name, Vector2 size)
    {
        // Opaque: the menu behind must not show through the text.
        var card = UiFactory.CreatePanel(parent, name, Palette.Panel.WithAlpha(1f));
        card.cornerRadius = CardRadius;
        card.rectTransform.Place(Centre, size);
        var stripe = new Vector2(size.X / 2f - CardRadius - StripeInset, StripeHeight);
        var down = new Vector2(0f, StripeInset);
        var red = UiFactory.CreatePanel(card.transform, name + "Red", Palette.Siren);
        red.cornerRadius = StripeHeight / 2f;
        red.rectTransform.Place(TopCentre, stripe, down, new Vector2(1f, 0f));
        var blue = UiFactory.CreatePanel(card.transform, name + "Blue", Palette.Accent);
        blue.cornerRadius = StripeHeight / 2f;
        blue.rectTransform.Place(TopCentre, stripe, down, TopLeft);
        return card;
    }

    public static Label Title(Transform card, string name, string text, float top, float width)
    {
        var label = UiFactory.CreateLabel(card, name, text, TitleSize, Palette.Text);
        label.rectTransform.Place(TopCentre, new Vector2(width, TitleSize + 16f), new Vector2(0f, top));
        return label;
    }

    /// <summary>A button at <paramref name="offset"/> from the card's top centre (its own top centre).</summary>
    public static Button Button(Transform card, string name, string caption, Color colour, Vector2 size, Vector2 offset, Action onClick)
    {
        var button = UiFactory.CreateButton(card, name, caption, colour, Palette.Text, ButtonFontSize, onClick);
        button.cornerRadius = ButtonRadius;
        button.rectTransform.Place(TopCentre, size, offset);
        return button;
    }

    /// <summary>The round "X" in the card's top right corner.</summary>
    public static Button CloseButton(Transform card, string name, Action onClick)
    {
        var button = UiFactory.CreateButton(card, name, "X", Palette.Siren, Palette.Text, ButtonFontSize, onClick);
        button.cornerRadius = CloseSize / 2f;
        button.rectTransform.Place(new Vector2(1f, 0f), new Vector2(CloseSize, CloseSize), new Vector2(-18f, 18f));
        return button;
    }

    public static Slider Slider(Transform parent, string name, float min, float max, Vector2 size)
    {
        var slider = UiFactory.CreateSlider(parent, name, Track, Palette.Accent, size);
        slider.minValue = min;
        slider.maxValue = max;
        slider.cornerRadius = size.Y / 2f;
        slider.knobColor = Palette.Text;
        return slider;
    }
}
