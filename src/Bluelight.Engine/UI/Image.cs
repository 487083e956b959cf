namespace Bluelight.Engine.UI;

/// <summary>A filled rectangle: a panel, a backdrop, a bar.</summary>
public class Image : Widget
{
    internal override void Draw(UiDrawList list, Rect area, float opacity) =>
        list.Add(new UiDrawCommand(UiDrawKind.Rectangle, area, color.WithAlpha(color.a * opacity)));
}
