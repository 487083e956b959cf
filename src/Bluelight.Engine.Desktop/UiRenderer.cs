using System.Numerics;
using Bluelight.Engine.UI;
using Raylib_cs;

namespace Bluelight.Engine.Desktop;

/// <summary>Draws the interface's draw list over the frame.</summary>
internal sealed class UiRenderer : IDisposable
{
    const float DefaultOutlineWidth = 2f;

    // Fewer than four segments lets raylib choose enough for the corner's size.
    const int AutomaticSegments = 0;

    readonly UiFont font = new();
    readonly UiTextureCache textures = new();

    /// <summary>The font's measurements, for the engine's label layout.</summary>
    public ITextMeasurer TextMeasurer => font;

    public void Draw(UiDrawList list)
    {
        var commands = list.Commands;
        var clipped = false;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            var color = command.Color.ToRaylib();
            switch (command.Kind)
            {
                case UiDrawKind.Rectangle when command.CornerRadius > 0f:
                    Raylib.DrawRectangleRounded(command.Rect.ToRaylib(), Roundness(command.Rect, command.CornerRadius), AutomaticSegments, color);
                    break;
                case UiDrawKind.Rectangle:
                    Raylib.DrawRectangleRec(command.Rect.ToRaylib(), color);
                    break;
                case UiDrawKind.RectangleOutline:
                    DrawOutline(command, color);
                    break;
                case UiDrawKind.TextRun when !string.IsNullOrEmpty(command.Text):
                    font.DrawRun(command.Text, new Vector2(command.Rect.x, command.Rect.y), command.FontSize, color);
                    break;
                case UiDrawKind.Sprite when command.Texture is not null:
                    DrawSprite(command, color);
                    break;
                case UiDrawKind.Polygon:
                    DrawFan(list.Vertices, command, color);
                    break;
                case UiDrawKind.ClipBegin:
                    // Scissors replace each other; the engine sends the whole clip each time.
                    var r = command.Rect;
                    var left = (int)MathF.Floor(r.x);
                    var top = (int)MathF.Floor(r.y);
                    Raylib.BeginScissorMode(left, top, (int)MathF.Ceiling(r.xMax) - left, (int)MathF.Ceiling(r.yMax) - top);
                    clipped = true;
                    break;
                case UiDrawKind.ClipEnd:
                    Raylib.EndScissorMode();
                    clipped = false;
                    break;
            }
        }
        if (clipped)
            Raylib.EndScissorMode();
        textures.EndFrame();
    }

    static void DrawOutline(in UiDrawCommand command, Raylib_cs.Color color)
    {
        var width = command.LineWidth > 0f ? command.LineWidth : DefaultOutlineWidth;
        var r = command.Rect;
        if (command.CornerRadius > 0f)
        {
            // Raylib draws rounded lines outside the rectangle and square ones inside: bring them in.
            var inner = new Rect(r.x + width, r.y + width, r.width - 2f * width, r.height - 2f * width);
            Raylib.DrawRectangleRoundedLinesEx(inner.ToRaylib(), Roundness(inner, Math.Max(0f, command.CornerRadius - width)), AutomaticSegments, width, color);
        }
        else
        {
            Raylib.DrawRectangleLinesEx(r.ToRaylib(), width, color);
        }
    }

    void DrawSprite(in UiDrawCommand command, Raylib_cs.Color color)
    {
        var texture = textures.Get(command.Texture!);
        var s = command.Source;
        var source = new Rectangle(s.x * texture.Width, s.y * texture.Height, s.width * texture.Width, s.height * texture.Height);
        Raylib.DrawTexturePro(texture, source, command.Rect.ToRaylib(), Vector2.Zero, 0f, color);
    }

    // A fan, each point textured by where it lies in the command's rectangle. Sent as quads with
    // a doubled corner, as raylib draws its own triangles: text and rectangles are quads too, so the
    // batch goes on (a new mode would also drop the texture). Raylib culls clockwise shapes and the
    // engine's fans turn clockwise on screen, so each triangle goes the other way round.
    void DrawFan(IReadOnlyList<Vector2> vertices, in UiDrawCommand command, Raylib_cs.Color color)
    {
        var textureId = command.Texture is { } picture ? textures.Get(picture).Id : Rlgl.GetTextureIdDefault();
        var bounds = command.Rect;
        var first = command.FirstVertex;
        var centre = vertices[first];
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i + 1 < command.VertexCount; i++)
        {
            Vertex(centre, bounds);
            Vertex(vertices[first + i + 1], bounds);
            Vertex(vertices[first + i], bounds);
            Vertex(vertices[first + i], bounds);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector2 point, Rect bounds)
    {
        Rlgl.TexCoord2f((point.X - bounds.x) / bounds.width, (point.Y - bounds.y) / bounds.height);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    // Raylib's roundness is the radius as a fraction of half the shorter side.
    static float Roundness(Rect rect, float radius)
    {
        var shorter = Math.Min(rect.width, rect.height);
        return shorter > 0f ? Math.Clamp(2f * radius / shorter, 0f, 1f) : 0f;
    }

    public void Dispose()
    {
        textures.Dispose();
        font.Dispose();
    }
}
