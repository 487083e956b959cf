namespace Bluelight.Engine.UI;

/// <summary>
/// Widths close to the desktop's bold sans-serif, for layout without a window (headless runs and
/// tests): narrow, wide and capital letters differ, everything else is an average letter.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    const float SpaceWidth = 0.35f;
    const float NarrowWidth = 0.38f;
    const float LetterWidth = 0.68f;
    const float CapitalWidth = 0.76f;
    const float WideWidth = 1.0f;
    const float AscentRatio = 0.76f;
    const string Narrow = "iljtfr.,:;'!|()[]";
    const string Wide = "mwMW@";

    public static readonly ApproximateTextMeasurer Instance = new();

    ApproximateTextMeasurer()
    {
    }

    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        var ems = 0f;
        foreach (var c in text)
            ems += c == ' ' ? SpaceWidth
                : Narrow.Contains(c) ? NarrowWidth
                : Wide.Contains(c) ? WideWidth
                : char.IsUpper(c) ? CapitalWidth
                : LetterWidth;
        return ems * fontSize;
    }

    public float Ascent(float fontSize) => fontSize * AscentRatio;
}
