namespace Bluelight.Engine.UI;

/// <summary>
/// Text in a rectangle, at a size in reference pixels, with rich-text tags (see <see cref="RichText"/>)
/// and word wrap inside the rectangle. The text is parsed and laid out again only when it changes.
/// </summary>
public sealed class Label : Widget
{
    public string text = "";
    public float fontSize = 24f;
    public TextAlignment alignment = TextAlignment.Center;
    public bool wordWrap = true;

    /// <summary>Reads the tags; off shows the text exactly as written.</summary>
    public bool richText = true;

    readonly LabelCache cache = new();

    public Label() => raycastTarget = false;

    internal override void Draw(UiDrawList list, Rect area, float opacity)
    {
        if (text.Length == 0)
            return;
        var runs = cache.Runs(this, area.size, list.Scale, list.Measurer);
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            // A tagged colour keeps its own opacity and still fades with the label's.
            var tint = run.Color is { } own ? own.WithAlpha(own.a * color.a) : color;
            var placed = run.Rect with { x = area.x + run.Rect.x, y = area.y + run.Rect.y };
            list.Add(UiDrawCommand.Run(placed, tint.WithAlpha(tint.a * opacity), run.Text, run.FontSize));
        }
    }
}
