namespace Bluelight.Engine.UI;

/// <summary>One thing for the backend to draw: a filled rectangle or a piece of text.</summary>
public readonly record struct UiDrawCommand(UiDrawKind Kind, Rect Rect, Color Color, string? Text = null, float FontSize = 0f, TextAlignment Alignment = TextAlignment.Center);
