using Bluelight.Engine.Rendering;

namespace Bluelight.Engine.UI;

/// <summary>One thing for the backend to draw; see <see cref="UiDrawKind"/> for what each kind uses.</summary>
public readonly record struct UiDrawCommand(UiDrawKind Kind, Rect Rect, Color Color, string? Text = null, float FontSize = 0f)
{
    /// <summary>Sprites and polygons: the picture; null for plain colour.</summary>
    public Texture2D? Texture { get; init; }

    /// <summary>Sprites: the region of the texture drawn, in 0..1 of its width and height.</summary>
    public Rect Source { get; init; }

    /// <summary>Polygons: where their points start in <see cref="UiDrawList.Vertices"/>, and how many.</summary>
    public int FirstVertex { get; init; }

    public int VertexCount { get; init; }

    /// <summary>Rectangles: the corner radius in pixels.</summary>
    public float CornerRadius { get; init; }

    /// <summary>Outlines: the line width in pixels.</summary>
    public float LineWidth { get; init; }

    public static UiDrawCommand Fill(Rect rect, Color color, float cornerRadius = 0f) =>
        new(UiDrawKind.Rectangle, rect, color) { CornerRadius = cornerRadius };

    public static UiDrawCommand Outline(Rect rect, Color color, float lineWidth, float cornerRadius = 0f) =>
        new(UiDrawKind.RectangleOutline, rect, color) { LineWidth = lineWidth, CornerRadius = cornerRadius };

    public static UiDrawCommand Run(Rect rect, Color color, string text, float fontSize) =>
        new(UiDrawKind.TextRun, rect, color, text, fontSize);

    public static UiDrawCommand Sprite(Rect rect, Color tint, Texture2D texture, Rect source) =>
        new(UiDrawKind.Sprite, rect, tint) { Texture = texture, Source = source };

    public static UiDrawCommand ClipTo(Rect rect) => new(UiDrawKind.ClipBegin, rect, Color.White);

    public static UiDrawCommand Unclip() => new(UiDrawKind.ClipEnd, default, Color.White);
}
