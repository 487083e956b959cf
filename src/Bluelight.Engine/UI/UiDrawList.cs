using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Engine.UI;

/// <summary>This frame's user interface as a list of draw commands, rebuilt every frame without allocating.</summary>
public sealed class UiDrawList
{
    readonly List<UiDrawCommand> commands = new(256);
    readonly List<Vector2> vertices = new(64);

    public IReadOnlyList<UiDrawCommand> Commands => commands;

    /// <summary>The points of this frame's polygons, in screen pixels.</summary>
    public IReadOnlyList<Vector2> Vertices => vertices;

    /// <summary>Reference pixels to screen pixels, for widgets that size lines and text.</summary>
    internal float Scale { get; set; } = 1f;

    internal ITextMeasurer Measurer { get; set; } = ApproximateTextMeasurer.Instance;

    internal void Clear()
    {
        commands.Clear();
        vertices.Clear();
    }

    /// <summary>Adds a command; invisible ones (no opacity) are dropped, except clips, which have no colour.</summary>
    public void Add(in UiDrawCommand command)
    {
        if (command.Color.a > 0f || command.Kind is UiDrawKind.ClipBegin or UiDrawKind.ClipEnd)
            commands.Add(command);
    }

    /// <summary>A fan polygon of <paramref name="points"/> (the first is the centre), textured over <paramref name="bounds"/>.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> points, Rect bounds, Color color, Texture2D? texture = null)
    {
        if (points.Length < 3 || color.a <= 0f)
            return;
        var first = vertices.Count;
        foreach (var point in points)
            vertices.Add(point);
        commands.Add(new UiDrawCommand(UiDrawKind.Polygon, bounds, color) { Texture = texture, FirstVertex = first, VertexCount = points.Length });
    }
}
