using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Content.Ui;

/// <summary>
/// The screen of a scene whose content comes later: a card with the scene's name, a line about it,
/// and its ways out as a column of buttons that the mouse, the keyboard and a gamepad can work.
/// </summary>
public sealed class PlaceholderScreen
{
    const float CardWidth = 560f;
    const float CardPadding = 36f;
    const float HeaderHeight = 206f;
    const float ButtonWidth = 440f;
    const float ButtonHeight = 60f;
    const float ButtonGap = 14f;
    const float CardRadius = 22f;
    const float ButtonRadius = 14f;
    const float StripeHeight = 6f;

    readonly Transform root;
    readonly Image card;
    int buttons;

    public PlaceholderScreen(string sceneName, string description, int sortingOrder = 0, bool overlay = false)
    {
        var canvas = UiFactory.CreateCanvas(sceneName + "Canvas", sortingOrder);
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

        card = UiFactory.CreatePanel(root, "Card", Palette.Panel);
        card.cornerRadius = CardRadius;
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(CardWidth, HeaderHeight + CardPadding));
        UiFactory.CreateLabel(card.transform, "SceneTitle", sceneName, 52f, Palette.Text)
            .rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(CardWidth - 2f * CardPadding, 72f), new Vector2(0f, CardPadding), new Vector2(0.5f, 0f));
        UiFactory.CreateLabel(card.transform, "SceneDescription", description, 22f, Palette.TextDim)
            .rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(CardWidth - 2f * CardPadding, 64f), new Vector2(0f, CardPadding + 80f), new Vector2(0.5f, 0f));
    }

    public Transform Root => root;

    /// <summary>Adds a button on the object <paramref name="objectName"/> (scripts click it by that name).</summary>
    public Button AddButton(string objectName, string caption, Action onClick)
    {
        var button = UiFactory.CreateButton(card.transform, objectName, caption, Palette.Accent, Palette.Text, 26f, onClick);
        button.cornerRadius = ButtonRadius;
        var y = HeaderHeight + buttons * (ButtonHeight + ButtonGap);
        button.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(ButtonWidth, ButtonHeight), new Vector2(0f, y), new Vector2(0.5f, 0f));
        buttons++;
        card.rectTransform.sizeDelta = new Vector2(CardWidth, HeaderHeight + buttons * (ButtonHeight + ButtonGap) - ButtonGap + CardPadding);
        return button;
    }

    /// <summary>Esc or pad B closes this screen (for dialogs laid over another).</summary>
    public BackHandler CloseOnBack()
    {
        var handler = root.gameObject.AddComponent<BackHandler>();
        return handler;
    }
}
