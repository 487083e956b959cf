namespace Bluelight.Engine.UI;

public enum UiDrawKind
{
    Rectangle,
    RectangleOutline,
    Text,
}
