namespace Bluelight.Engine.UI;

/// <summary>
/// A piece of a laid-out label in one style: its text, where it sits (pixels from the label's top
/// left; as tall as its font size), its colour (null for the label's) and its size in pixels.
/// </summary>
public readonly record struct TextRun(string Text, Rect Rect, Color? Color, float FontSize);
