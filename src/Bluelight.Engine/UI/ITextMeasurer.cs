namespace Bluelight.Engine.UI;

/// <summary>How wide the interface's typeface sets a line, so that labels can wrap and align their runs.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of one line of text (no line breaks) at a size in pixels.</summary>
    float Measure(ReadOnlySpan<char> text, float fontSize);

    /// <summary>From the top of a line to its baseline, in pixels, at a size in pixels.</summary>
    float Ascent(float fontSize);
}
