namespace Bluelight.Engine.UI;

/// <summary>Text in a rectangle, at a size in reference pixels.</summary>
public sealed class Label : Widget
{
    public string text = "";
    public float fontSize = 24f;
    public TextAlignment alignment = TextAlignment.Center;

    public Label() => raycastTarget = false;

    internal override void Draw(UiDrawList list, Rect area, float opacity)
    {
        if (text.Length == 0)
            return;
        var scale = GameRuntime.Current?.Ui.Scale ?? 1f;
        list.Add(new UiDrawCommand(UiDrawKind.Text, area, color.WithAlpha(color.a * opacity), text, fontSize * scale, alignment));
    }
}
