namespace Bluelight.Engine.UI;

public enum UiDrawKind
{
    /// <summary>A filled rectangle, with rounded corners when it has a corner radius.</summary>
    Rectangle,

    /// <summary>The edge of a rectangle, <see cref="UiDrawCommand.LineWidth"/> pixels wide, inside it.</summary>
    RectangleOutline,

    /// <summary>One run of laid-out text with its top left at the rectangle's; the font size is in pixels.</summary>
    TextRun,

    /// <summary>The region <see cref="UiDrawCommand.Source"/> (0..1) of a texture stretched over the rectangle, tinted.</summary>
    Sprite,

    /// <summary>A convex fan from the list's vertices (the first is the centre), textured by where it lies in the rectangle.</summary>
    Polygon,

    /// <summary>From here on, draw only inside the rectangle (replacing any earlier clip).</summary>
    ClipBegin,

    /// <summary>Draw anywhere again.</summary>
    ClipEnd,
}
