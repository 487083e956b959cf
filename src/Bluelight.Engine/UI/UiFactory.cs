using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Engine.UI;

/// <summary>
/// Makes widget objects under a parent: in a scene, or inside a template when the parent is one.
/// Callers place them with <see cref="RectTransform.Place"/> or <see cref="RectTransform.Stretch"/>.
/// </summary>
public static class UiFactory
{
    // A toggle's box is as tall as its row, less this inset on each side; the check mark sits inside it.
    const float ToggleBoxInset = 4f;
    const float CheckmarkInset = 6f;
    const float ToggleCaptionGap = 14f;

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

    /// <summary>A picture tinted by <paramref name="tint"/>, optionally filled (a gauge, a progress ring).</summary>
    public static Image CreateImage(Transform parent, string name, Texture2D sprite, Color tint, ImageFill fill = ImageFill.None, float fillAmount = 1f)
    {
        var image = CreatePanel(parent, name, tint);
        image.sprite = sprite;
        image.fill = fill;
        image.fillAmount = fillAmount;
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

    /// <summary>
    /// A row that works as a check box: a square box at its left with a check mark inside, and the
    /// caption beside it. The whole row takes clicks and the focus ring; place the row.
    /// </summary>
    public static Toggle CreateToggle(Transform parent, string name, string caption, bool isOn, Color box, Color check, Color captionColor, float fontSize, float rowHeight)
    {
        var toggle = CreateChild(parent, name).AddComponent<Toggle>();
        toggle.color = Color.Clear;
        var boxSize = rowHeight - 2f * ToggleBoxInset;
        var frame = CreatePanel(toggle.transform, name + "Box", box);
        frame.raycastTarget = false;
        frame.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(boxSize, boxSize), new Vector2(ToggleBoxInset, 0f));
        var mark = CreatePanel(frame.transform, name + "Checkmark", check);
        mark.raycastTarget = false;
        mark.rectTransform.Stretch(CheckmarkInset);
        var label = CreateLabel(toggle.transform, name + "Caption", caption, fontSize, captionColor, TextAlignment.Left);
        var captionLeft = ToggleBoxInset + boxSize + ToggleCaptionGap;
        label.rectTransform.Stretch();
        label.rectTransform.anchoredPosition = new Vector2(captionLeft / 2f, 0f);
        label.rectTransform.sizeDelta = new Vector2(-captionLeft, 0f);
        toggle.checkmark = mark;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A scroll view with a content object that stacks its children; add items under <see cref="ScrollList.content"/>.</summary>
    public static ScrollList CreateScrollList(Transform parent, string name, Color background, float spacing = 8f, float padding = 8f)
    {
        var list = CreateChild(parent, name).AddComponent<ScrollList>();
        list.color = background;
        var content = CreateChild(list.transform, name + "Content");
        var stack = content.AddComponent<VerticalLayout>();
        stack.spacing = spacing;
        stack.padding = padding;
        list.content = content.GetComponent<RectTransform>();
        return list;
    }
}
