using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>
/// Makes widget objects under a parent: in a scene, or inside a template when the parent is one.
/// Callers place them with <see cref="RectTransform.Place"/> or <see cref="RectTransform.Stretch"/>.
/// </summary>
public static class UiFactory
{
    /// <summary>A canvas as a new root in the scene being built, or a template root.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0, bool asTemplate = false)
    {
        var go = asTemplate ? GameObject.CreateTemplate(name) : new GameObject(name);
        go.AddComponent<RectTransform>().Stretch();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    public static GameObject CreateChild(Transform parent, string name)
    {
        var go = GameObject.CreateTemplate(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<RectTransform>();
        return go;
    }

    public static Image CreatePanel(Transform parent, string name, Color color)
    {
        var image = CreateChild(parent, name).AddComponent<Image>();
        image.color = color;
        return image;
    }

    public static Label CreateLabel(Transform parent, string name, string text, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var label = CreateChild(parent, name).AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.rectTransform.Stretch();
        return label;
    }

    /// <summary>A button with its caption as a child label filling it.</summary>
    public static Button CreateButton(Transform parent, string name, string caption, Color color, Color captionColor, float fontSize, Action? onClick = null)
    {
        var button = CreateChild(parent, name).AddComponent<Button>();
        button.color = color;
        CreateLabel(button.transform, name + "Caption", caption, fontSize, captionColor);
        if (onClick is not null)
            button.onClick.AddListener(onClick);
        return button;
    }

    public static Slider CreateSlider(Transform parent, string name, Color background, Color fill, Vector2 size)
    {
        var slider = CreateChild(parent, name).AddComponent<Slider>();
        slider.color = background;
        slider.fillColor = fill;
        slider.rectTransform.Place(new Vector2(0.5f, 0.5f), size);
        return slider;
    }
}
