using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Ui;

/// <summary>
/// A card screen: a title, a line under it, and its ways out as a column of buttons that the mouse,
/// the keyboard and a gamepad can work. Scenes whose content comes later use it, and the city's menu.
/// </summary>
public sealed class PlaceholderScreen
{
    const float CardWidth = 560f;
    const float CardPadding = 36f;
    const float HeaderHeight = 206f;
    const float ButtonWidth = 440f;
    const float ButtonHeight = 60f;
    const float ButtonGap = 14f;
    // A menu laid over play has more ways out and a one-line header: it packs tighter to fit 720 pixels.
    const float OverlayHeaderHeight = 140f;
    const float OverlayButtonHeight = 52f;
    const float OverlayButtonGap = 10f;
    const float DescriptionTop = 80f;
    const float DescriptionHeight = 64f;
    const float OverlayDescriptionHeight = 32f;
    const float OverlayDescriptionTop = 64f;
    const float CardRadius = 22f;
    const float ButtonRadius = 14f;
    const float StripeHeight = 6f;

    readonly Transform root;
    readonly Image card;
    readonly Label descriptionLabel;
    readonly float headerHeight;
    readonly float buttonHeight;
    readonly float buttonGap;
    int buttons;

    /// <param name="name">Names its canvas, "<paramref name="name"/>Canvas".</param>
    public PlaceholderScreen(string name, string title, string description, int sortingOrder = 0, bool overlay = false)
    {
        var canvas = UiFactory.CreateCanvas(name + "Canvas", sortingOrder);
        root = canvas.transform;
        UiFactory.CreatePanel(root, "Backdrop", overlay ? Palette.Overlay : Palette.Backdrop).rectTransform.Stretch();
        if (!overlay)
        {
            UiFactory.CreatePanel(root, "SirenRed", Palette.Siren).rectTransform
                .Place(Vector2.Zero, new Vector2(Canvas.ReferenceWidth / 2f, StripeHeight), pivotPoint: Vector2.Zero);
            UiFactory.CreatePanel(root, "SirenBlue", Palette.Accent).rectTransform
                .Place(new Vector2(1f, 0f), new Vector2(Canvas.ReferenceWidth / 2f, StripeHeight), pivotPoint: new Vector2(1f, 0f));
            UiFactory.CreateLabel(root, "GameTitle", "BLUELIGHT", 22f, Palette.AccentLight, TextAlignment.TopLeft)
                .rectTransform.Place(Vector2.Zero, new Vector2(300f, 40f), new Vector2(32f, 28f));
        }

        headerHeight = overlay ? OverlayHeaderHeight : HeaderHeight;
        buttonHeight = overlay ? OverlayButtonHeight : ButtonHeight;
        buttonGap = overlay ? OverlayButtonGap : ButtonGap;
        var descriptionTop = overlay ? OverlayDescriptionTop : DescriptionTop;

        card = UiFactory.CreatePanel(root, "Card", Palette.Panel);
        card.cornerRadius = CardRadius;
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(CardWidth, headerHeight + CardPadding));
        UiFactory.CreateLabel(card.transform, "SceneTitle", title, 52f, Palette.Text)
            .rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(CardWidth - 2f * CardPadding, 72f), new Vector2(0f, CardPadding), new Vector2(0.5f, 0f));
        descriptionLabel = UiFactory.CreateLabel(card.transform, "SceneDescription", description, 22f, Palette.TextDim);
        descriptionLabel.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(CardWidth - 2f * CardPadding, overlay ? OverlayDescriptionHeight : DescriptionHeight), new Vector2(0f, CardPadding + descriptionTop), new Vector2(0.5f, 0f));
    }

    public Transform Root => root;

    /// <summary>The line under the title.</summary>
    public string Description
    {
        get => descriptionLabel.text;
        set => descriptionLabel.text = value;
    }

    /// <summary>Adds a button on the object <paramref name="objectName"/> (scripts click it by that name).</summary>
    public Button AddButton(string objectName, string caption, Action onClick)
    {
        var button = UiFactory.CreateButton(card.transform, objectName, caption, Palette.Accent, Palette.Text, 26f, onClick);
        button.cornerRadius = ButtonRadius;
        var y = headerHeight + buttons * (buttonHeight + buttonGap);
        button.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(ButtonWidth, buttonHeight), new Vector2(0f, y), new Vector2(0.5f, 0f));
        buttons++;
        card.rectTransform.sizeDelta = new Vector2(CardWidth, headerHeight + buttons * (buttonHeight + buttonGap) - buttonGap + CardPadding);
        return button;
    }

    /// <summary>Esc or pad B closes this screen (for dialogs laid over another).</summary>
    public BackHandler CloseOnBack()
    {
        var handler = root.gameObject.AddComponent<BackHandler>();
        return handler;
    }
}
