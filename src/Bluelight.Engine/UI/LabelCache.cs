/*
 * Label.Draw asks for runs on each draw, and two checks decide the work: a changed text or
 * richText flag parses again, and that, a new measurer or a different LayoutKey lays out again.
 * Results stay in one shared list that the layout fills.
 */
using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>
/// A label's parsed text and laid-out runs, kept until the text, its size, box, alignment or the
/// measurer change, so that a steady label costs no parsing or measuring per frame.
/// </summary>
internal sealed class LabelCache : ICopiedWithInstance
{
    readonly List<TextRun> runs = [];
    string? markup;
    bool parsedRich;
    readonly RichText plain = RichText.Plain("");
    RichText parsed;
    ITextMeasurer? measurer;
    TextLayout? layout;
    LayoutKey laidOut;

    public LabelCache() => parsed = plain;

    public IReadOnlyList<TextRun> Runs(Label label, Vector2 box, float scale, ITextMeasurer textMeasurer)
    {
        // Compares references, not characters: an equal string in a new object is parsed again,
        // but a steady label costs only a pointer check.
        var reparse = !ReferenceEquals(markup, label.text) || parsedRich != label.richText;
        if (reparse)
        {
            markup = label.text;
            parsedRich = label.richText;
            if (parsedRich && RichText.MayHaveTags(markup))
            {
                parsed = RichText.Parse(markup);
            }
            else
            {
                // Reuses one object, so parsed may keep its reference while its text changes;
                // reparse must therefore force the layout.
                plain.SetPlain(markup);
                parsed = plain;
            }
        }
        if (!ReferenceEquals(measurer, textMeasurer))
        {
            measurer = textMeasurer;
            layout = new TextLayout(textMeasurer, runs);
            reparse = true;
        }
        var key = new LayoutKey(label.fontSize, scale, box, label.alignment, label.wordWrap);
        if (reparse || key != laidOut)
        {
            laidOut = key;
            layout!.Run(parsed, label.fontSize, scale, box, label.alignment, label.wordWrap);
        }
        return runs;
    }

    /// <summary>
    /// A fresh cache keeps the copy from sharing this label's run list.
    /// </summary>
    public object CopyForInstance() => new LabelCache();

    readonly record struct LayoutKey(float FontSize, float Scale, Vector2 Box, TextAlignment Alignment, bool Wrap);
}
