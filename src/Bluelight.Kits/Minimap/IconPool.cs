using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Kits.Minimap;

/// <summary>
/// Images under one parent handed out afresh each frame: the ones asked for are shown, the rest
/// hidden, and new ones are made only when a frame needs more than ever before.
/// </summary>
internal sealed class IconPool(Transform parent, string name)
{
    readonly List<Image> images = [];
    int used;

    public int Used => used;

    public void Begin() => used = 0;

    /// <summary>The next image, centred at <paramref name="position"/> (reference pixels from the parent's top left).</summary>
    public Image Next(Vector2 position, Vector2 size)
    {
        if (used == images.Count)
            images.Add(Create());
        var image = images[used++];
        if (!image.gameObject.activeSelf)
            image.gameObject.SetActive(true);
        var rect = image.rectTransform;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return image;
    }

    public void End()
    {
        for (var i = used; i < images.Count; i++)
            if (images[i].gameObject.activeSelf)
                images[i].gameObject.SetActive(false);
    }

    Image Create()
    {
        var image = UiFactory.CreateChild(parent, name).AddComponent<Image>();
        image.raycastTarget = false;
        image.rectTransform.Place(Vector2.Zero, Vector2.One, pivotPoint: new Vector2(0.5f, 0.5f));
        return image;
    }
}
