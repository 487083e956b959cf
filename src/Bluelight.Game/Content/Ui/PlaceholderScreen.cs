using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Content.Ui;

/// <summary>
/// A stand-in screen for a scene whose content comes later: the scene's name, a line about it,
/// and its ways out as a column of buttons.
/// </summary>
public sealed class PlaceholderScreen
{
    const float ButtonWidth = 420f;
    const float ButtonHeight = 64f;
    const float ButtonGap = 16f;
    const float FirstButtonY = 300f;

    readonly Transform root;
    int buttons;

    public PlaceholderScreen(string sceneName, string description, int sortingOrder = 0, bool overlay = false)
    {
        var canvas = UiFactory.CreateCanvas(sceneName + "Canvas", sortingOrder);
        root = canvas.transform;
        UiFactory.CreatePanel(root, "Backdrop", overlay ? Palette.Overlay : Palette.Backdrop).rectTransform.Stretch();
        UiFactory.CreatePanel(root, "TitleStripe", Palette.Siren).rectTransform
            .Place(new Vector2(0.5f, 0f), new Vector2(Canvas.ReferenceWidth, 8f), new Vector2(0f, 0f), new Vector2(0.5f, 0f));
        UiFactory.CreateLabel(root, "SceneTitle", sceneName, 64f, Palette.Text)
            .rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(1000f, 90f), new Vector2(0f, 110f), new Vector2(0.5f, 0f));
        UiFactory.CreateLabel(root, "SceneDescription", description, 26f, Palette.TextDim)
            .rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(1000f, 40f), new Vector2(0f, 210f), new Vector2(0.5f, 0f));
    }

    public Transform Root => root;

    /// <summary>Adds a button on the object <paramref name="objectName"/> (scripts click it by that name).</summary>
    public Button AddButton(string objectName, string caption, Action onClick)
    {
        var button = UiFactory.CreateButton(root, objectName, caption, Palette.Accent, Palette.Text, 28f, onClick);
        var y = FirstButtonY + buttons * (ButtonHeight + ButtonGap);
        button.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(ButtonWidth, ButtonHeight), new Vector2(0f, y), new Vector2(0.5f, 0f));
        buttons++;
        return button;
    }
}
