using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Engine.UI;

/// <summary>A rectangle in a colour, or a picture tinted by it: a panel, a backdrop, a bar, a gauge.</summary>
public class Image : Widget
{
    /// <summary>The picture stretched over the rectangle; null for plain colour.</summary>
    public Texture2D? sprite;

    public ImageFill fill = ImageFill.None;

    /// <summary>How much shows (0..1) when the image is filled.</summary>
    public float fillAmount = 1f;

    /// <summary>Rounded corners, in reference pixels; plain-colour images without a radial fill only.</summary>
    public float cornerRadius;

    /// <summary>The part of the sprite shown, in 0..1 of its width and height (a window onto a map).</summary>
    public Rect uvRect = new(0f, 0f, 1f, 1f);

    internal override void Draw(UiDrawList list, Rect area, float opacity) => DrawImage(list, area, color.WithAlpha(color.a * opacity));

    internal void DrawImage(UiDrawList list, Rect area, Color tint)
    {
        switch (fill)
        {
            case ImageFill.Radial360:
                Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxRadialPoints];
                var count = FillGeometry.Radial(area, fillAmount, points);
                list.AddPolygon(points[..count], area, tint, sprite);
                return;
            case ImageFill.Horizontal:
                var amount = Math.Clamp(fillAmount, 0f, 1f);
                if (amount > 0f)
                    DrawRect(list, FillGeometry.Horizontal(area, amount), tint, uvRect with { width = uvRect.width * amount });
                return;
            default:
                DrawRect(list, area, tint, uvRect);
                return;
        }
    }

    void DrawRect(UiDrawList list, Rect area, Color tint, Rect source)
    {
        if (sprite is not null)
            list.Add(UiDrawCommand.Sprite(area, tint, sprite, source));
        else
            list.Add(UiDrawCommand.Fill(area, tint, cornerRadius * list.Scale));
    }
}
