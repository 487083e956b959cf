namespace Bluelight.Engine.UI;

/// <summary>
/// A stretch of a rich text's plain text in one style: a colour (null for the label's own) and a
/// size in reference pixels (0 for the label's own).
/// </summary>
public readonly record struct RichTextSpan(int Start, int Length, Color? Color, float Size)
{
    public int End => Start + Length;
}
